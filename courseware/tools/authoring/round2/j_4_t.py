#!/usr/bin/env python3
"""Junior high, volume 4 (year 2, second term): clubs, cooking, natural disasters, dream jobs, stories, manners."""
from gen import build

CLASH = [("contest", "competition"), ("perform", "act"), ("nervous", "afraid"), ("mix", "stir"), ("pan", "pot"),
         ("earthquake", "shake"), ("storm", "flood"), ("engineer", "scientist"), ("novel", "story"),
         ("author", "writer"), ("polite", "kind"), ("rude", "mean"), ("thankful", "grateful"), ("scared", "nervous"),
         ("bake", "roast"), ("club", "team"), ("prepare", "get ready"), ("shake", "shout"), ("proud", "happy"),
         ("bowl", "plate"), ("sugar", "salt"), ("pour", "add"), ("character", "hero"), ("imagine", "dream"),
         ("pilot", "driver"), ("artist", "designer"), ("excuse me", "pardon"), ("safe", "calm")]

LESSONS = [
    dict(unit="U1", style="island_1", name="Unit 1 Join a Club", display="第一課", words="""
club | n. | - | 社團；俱樂部 | I joined the dance club this year. | 我今年參加了舞蹈社。 | Ann loves taking pictures, so she joined the photo ____. | stage；poster；drum
member | n. | - | 成員；會員 | Our club has thirty members. | 我們社團有三十個成員。 | Every ____ of the band must come to practice on Friday. | stage；poster；drum
join | v. | - | 參加；加入 | Do you want to join the chess club? | 你想加入西洋棋社嗎？ | Mark wants to ____ the basketball team because he is tall. | shout；vote；invite
contest | n. | - | 比賽；競賽 | Kelly won first place in the singing contest. | 凱莉在歌唱比賽中得到第一名。 | Our class won the English speech ____ last week. | poster；member；drum
perform | v. | - | 表演；演出 | The band will perform at the school festival. | 樂團會在校慶上表演。 | The dancers will ____ on the stage at seven o'clock. | vote；invite；shout
stage | n. | - | 舞台 | The actors are waiting behind the stage. | 演員們正在舞台後面等著。 | The singer walked onto the ____ and smiled at everyone. | member；club；poster
audience | n. | ˈɔdɪəns | 觀眾；聽眾 | The audience clapped after the show. | 表演結束後觀眾鼓掌。 | The ____ clapped their hands after the wonderful show. | stage；drum；poster
drum | n. | - | 鼓 | Jack plays the drums in the school band. | 傑克在學校樂團裡打鼓。 | Boom, boom! Leo is playing the ____ in the band. | poster；stage；member
poster | n. | - | 海報 | We made a poster for the art club. | 我們為美術社做了一張海報。 | Let's put a big ____ on the wall so everyone knows about the show. | drum；audience；member
invite | v. | - | 邀請 | I want to invite my parents to the show. | 我想邀請我爸媽來看表演。 | Let's ____ our teachers to the concert. | vote；join；shout
vote | v. | - | 投票 | We voted for a new club leader. | 我們投票選出新的社長。 | Raise your hand to ____ for the best [W09 poster]. | invite；perform；shout
shout | v. | - | 大叫；喊 | Don't shout in the library. | 不要在圖書館裡大叫。
nervous | adj. | - | 緊張的 | I always feel nervous before a test. | 考試前我總是覺得很緊張。 | Nina's hands were cold because she was ____ before her speech. | proud；famous；active
proud | adj. | - | 驕傲的；自豪的 | Mom was proud of me after the contest. | 比賽後媽媽以我為榮。 | Tim's parents are ____ of him because he won the race. | nervous；famous；active
famous | adj. | - | 有名的 | This singer is famous in Taiwan. | 這位歌手在台灣很有名。 | Everyone knows that actor. He is very ____. | nervous；proud；active
active | adj. | - | 活躍的；積極的 | Amy is an active member of the science club. | 艾咪是科學社的活躍成員。
take part in | phr.v | tek pɑrt ɪn | 參加 | Many students take part in the school festival. | 許多學生參加校慶。 | All the classes will ____ the singing contest next month. | give up；look after；hand in
give up | phr.v | gɪv ʌp | 放棄 | Don't give up. You can do it! | 不要放棄，你做得到的！
concert | n. | ˈkɑnsɚt | 音樂會；演唱會 | The school band gave a concert last night. | 學校樂團昨晚舉辦了一場音樂會。 | We listened to the band's ____ in the school hall. | drum；member；poster
clap | v. | klæp | 拍手；鼓掌 | Everyone clapped for the dancers. | 大家為舞者鼓掌。 | When the song ended, the audience began to ____. | vote；invite；join
""", sentences="""
D|Amy: Ben, which [W01 club] do you want to [W03 join]?|艾咪：班，你想加入哪個社團？
D|Ben: The music one. I can play the [W08 drums].|班：音樂社。我會打鼓。
D|Amy: Cool! Our band will [W05 perform] at the school festival.|艾咪：酷！我們的樂團會在校慶上表演。
D|Ben: Really? Will there be a big [W06 stage]?|班：真的嗎？會有大舞台嗎？
D|Amy: Yes, and a big [W07 audience], too. Are you [W13 nervous]?|艾咪：會，觀眾也很多。你緊張嗎？
D|Ben: A little. But I won't [W18 give up].|班：有一點。但是我不會放棄。
D|Amy: Good. Let's make a [W09 poster] and [W10 invite] our friends.|艾咪：很好。我們來做張海報，邀請我們的朋友。
D|Ben: Great idea. I'll ask Tom to [W17 take part in] it, too.|班：好主意。我也會請湯姆一起參加。
D|Amy: He is a [W15 famous] singer at our school!|艾咪：他可是我們學校有名的歌手呢！{S}
R|Every Wednesday afternoon, the students at our school go to their [W01 clubs].|每個星期三下午，我們學校的學生都去參加社團活動。
R|I am a [W02 member] of the drama [W01 club].|我是戲劇社的成員。
R|Our [W01 club] is very [W16 active], and we practice every week.|我們社團非常活躍，每週都練習。
R|Last month, we [W17 took part in] a drama [W04 contest].|上個月，我們參加了一場戲劇比賽。
R|Before the show, the other students [W11 voted] for the best [W09 poster].|表演之前，其他同學投票選出最好的海報。
R|On the [W06 stage], I forgot my words and wanted to [W12 shout] for help.|在舞台上，我忘了台詞，好想大聲求救。
R|But my friends smiled at me, and I went on.|但是我的朋友對我微笑，我就繼續演下去。
R|In the end, we won second place.|最後，我們得到第二名。
R|Our teacher said she was [W14 proud] of us.|我們的老師說她以我們為榮。{S}
"""),
    dict(unit="U2", style="island_2", name="Unit 2 Let's Cook", display="第二課", words="""
kitchen | n. | - | 廚房 | Dad is cooking dinner in the kitchen. | 爸爸正在廚房煮晚餐。 | Mom is washing the dishes in the ____. | sugar；flour；bowl
pan | n. | - | 平底鍋 | Fry the eggs in a pan. | 用平底鍋煎蛋。 | Put some oil in the ____ and fry the fish. | sugar；flour；spoon
bowl | n. | - | 碗 | I eat a bowl of rice every day. | 我每天吃一碗飯。 | Put the eggs and milk into a big ____ and mix them. | kitchen；salt；sugar
spoon | n. | - | 湯匙 | Eat your soup with a spoon. | 用湯匙喝你的湯。 | Use a ____ to eat your soup. | kitchen；flour；pan
flour | n. | flaʊr | 麵粉 | We need flour to make bread. | 我們需要麵粉來做麵包。 | Bread and cakes are made from ____. | spoon；kitchen；pan
sugar | n. | - | 糖 | Don't put too much sugar in your tea. | 你的茶裡不要放太多糖。 | This cake is too sweet. You put in too much ____. | kitchen；spoon；pan
salt | n. | - | 鹽 | Add a little salt to the soup. | 在湯裡加一點鹽。 | The soup doesn't taste good. Please add some ____. | kitchen；spoon；bowl
oil | n. | - | 油 | Fried chicken uses a lot of oil. | 炸雞要用很多油。
mix | v. | - | 混合；攪拌 | Mix the flour and the milk. | 把麵粉和牛奶攪拌在一起。 | ____ the eggs and sugar together in a bowl. | cut；wash；smell
cut | v. | - | 切 | Cut the tomatoes into small pieces. | 把番茄切成小塊。 | Please ____ the cake into eight pieces. | mix；pour；smell
pour | v. | por | 倒 | Pour the milk into the glass. | 把牛奶倒進杯子裡。 | Please ____ some water into the pot. | cut；smell；wash
bake | v. | - | 烘烤 | Let's bake cookies this weekend. | 我們這個週末來烤餅乾吧。 | My grandma likes to ____ cakes and cookies in the oven. | cut；pour；wash
smell | v. | - | 聞起來；聞 | The cookies smell great! | 這些餅乾聞起來好香！ | The bread ____s so good. I want to eat it now. | bake；cut；mix
wash | v. | - | 洗 | Wash your hands before you cook. | 煮飯前要洗手。
sweet | adj. | - | 甜的 | This cake is too sweet for me. | 這個蛋糕對我來說太甜了。 | Candy and cake are ____. | sour；empty；full
sour | adj. | saʊr | 酸的 | Lemons are sour. | 檸檬是酸的。 | This lemon juice is very ____. Add some sugar. | sweet；empty；hungry
empty | adj. | - | 空的 | The bottle is empty. Let's buy more milk. | 瓶子空了，我們再去買些牛奶吧。
get ready | phr.v | gɛt ˈrɛdɪ | 準備好 | Get ready! Dinner is almost done. | 準備好！晚餐快煮好了。 | Wash your hands and ____ for dinner. | give up；turn off；take out
plate | n. | plet | 盤子 | Put the fish on a big plate. | 把魚放在一個大盤子上。 | Put the fried rice on a ____ and bring it to the table. | flour；sugar；salt
taste | v. | test | 嘗起來；品嘗 | This soup tastes great! | 這碗湯嘗起來很棒！ | Can I ____ the cookies? They smell so good. | pour；wash；cut
""", sentences="""
D|Mia: Grandma, can you teach me to [W12 bake] a cake?|米雅：奶奶，妳可以教我烤蛋糕嗎？
D|Grandma: Of course. First, [W14 wash] your hands.|奶奶：當然可以。首先，洗手。
D|Mia: OK. What do we need?|米雅：好。我們需要什麼？
D|Grandma: [W05 Flour], eggs, milk and a little [W06 sugar].|奶奶：麵粉、雞蛋、牛奶和一點糖。
D|Mia: Should I put them in this big [W03 bowl]?|米雅：我應該把它們放進這個大碗裡嗎？
D|Grandma: Yes. Now [W09 mix] them with a [W04 spoon].|奶奶：對。現在用湯匙把它們攪拌在一起。
D|Mia: Can I add some [W07 salt], too?|米雅：我也可以加一點鹽嗎？
D|Grandma: Just a little. Then [W11 pour] it into the [W02 pan].|奶奶：只要一點點。然後把它倒進平底鍋。
D|Mia: Wow, the whole [W01 kitchen] [W13 smells] so good!|米雅：哇，整個廚房聞起來好香！{S}
R|Every Sunday, my family cooks dinner together.|每個星期日，我們全家一起煮晚餐。
R|Dad [W10 cuts] the vegetables, and I [W14 wash] the rice.|爸爸切菜，我洗米。
R|Mom puts some [W08 oil] in the [W02 pan] and fries the fish.|媽媽在平底鍋裡放一些油，然後煎魚。
R|My little sister likes [W15 sweet] drinks, so she makes lemon juice.|我妹妹喜歡甜的飲料，所以她做檸檬汁。
R|Lemons are very [W16 sour], so she adds a lot of [W06 sugar].|檸檬很酸，所以她加了很多糖。
R|At six o'clock, Mom says, "[W18 Get ready]! It's time to eat."|六點時，媽媽說：「準備好！該吃飯了。」
R|We sit at the table and enjoy our food.|我們坐在餐桌旁享用食物。
R|After dinner, all the [W19 plates] are [W17 empty].|晚餐後，所有的盤子都空了。
R|Cooking together makes our family happy.|一起煮飯讓我們全家很開心。{S}
"""),
    dict(unit="U3", style="island_3", name="Unit 3 When Nature Gets Angry", display="第三課", words="""
earthquake | n. | ˈɝθˌkwek | 地震 | There was a big earthquake in Hualien last year. | 去年花蓮發生了一場大地震。 | The ground began to shake. It was an ____! | thunder；flashlight；shelter
flood | n. | flʌd | 水災；洪水 | The heavy rain caused a flood. | 大雨造成了水災。 | After three days of heavy rain, there was a ____ in the village. | flashlight；radio；shelter
storm | n. | - | 暴風雨 | The storm kept us at home all day. | 暴風雨讓我們整天待在家裡。 | Dark clouds are coming. A ____ is on the way. | flashlight；radio；shelter
thunder | n. | ˈθʌndɚ | 雷聲 | The baby cried when she heard the thunder. | 寶寶聽到雷聲時哭了。 | Boom! The loud ____ scared the little dog. | shelter；flashlight；radio
lightning | n. | ˈlaɪtnɪŋ | 閃電 | Don't stand under a tree when there is lightning. | 有閃電時不要站在樹下。
flashlight | n. | ˈflæʃˌlaɪt | 手電筒 | Keep a flashlight near your bed. | 在床邊放一支手電筒。 | The lights went out, so we used a ____ to find the door. | thunder；storm；flood
radio | n. | ˈredɪˌo | 收音機 | We listened to the news on the radio. | 我們用收音機聽新聞。 | Turn on the ____ and listen to the weather news. | flood；thunder；shelter
shelter | n. | ˈʃɛltɚ | 避難所；遮蔽處 | The school became a shelter after the flood. | 水災後學校成了避難所。 | People who lost their homes stayed in a ____. | thunder；radio；storm
shake | v. | - | 搖動；震動 | The windows began to shake. | 窗戶開始震動。 | During an earthquake, the house may ____. | hide；cover；close
hide | v. | - | 躲藏 | Hide under the desk during an earthquake. | 地震時要躲到桌子底下。 | Ben, ____ under the table! The ground is shaking. | shake；cover；shout
cover | v. | ˈkʌvɚ | 遮蓋；保護 | Cover your head with your hands. | 用雙手護住你的頭。 | ____ your head with a book or your hands. | shake；hide；leave
leave | v. | - | 離開 | Leave the building after the shaking stops. | 搖晃停止後再離開建築物。 | The fire is getting bigger. We must ____ the building now. | cover；shake；hide
calm | adj. | kɑm | 冷靜的；平靜的 | Stay calm and listen to your teacher. | 保持冷靜，聽老師的話。 | Don't run and don't shout. Stay ____. | dangerous；wet；scared
wet | adj. | - | 濕的 | My shoes got wet in the rain. | 我的鞋子被雨淋濕了。 | I forgot my umbrella, and now my clothes are ____. | calm；scared；dry
scared | adj. | skɛrd | 害怕的 | My sister was scared of the thunder. | 我妹妹很怕雷聲。 | The little boy was ____ and started to cry. | calm；wet；dry
dry | adj. | - | 乾的 | Keep the batteries in a dry place. | 把電池放在乾燥的地方。
stay away from | phr.v | ste əˈwe frʌm | 遠離 | Stay away from the windows. | 遠離窗戶。 | ____ the river. The water is rising fast. | look out；put on；get up
ground | n. | graʊnd | 地面 | The ground was wet after the rain. | 雨後地面濕濕的。 | The apple fell from the tree to the ____. | radio；thunder；flashlight
rise | v. | raɪz | 上升；升起 | The water in the river began to rise. | 河水開始上漲。 | After the heavy rain, the river will ____ quickly. | hide；cover；shake
""", sentences="""
D|Mr. Wang: What should we do when an [W01 earthquake] comes?|王老師：地震來的時候，我們應該怎麼做？
D|Lily: We should [W10 hide] under our desks.|莉莉：我們應該躲到桌子底下。
D|Mr. Wang: Good. And [W11 cover] your head with your hands.|王老師：很好。還要用雙手護住頭部。
D|Lily: Should we [W12 leave] the classroom at once?|莉莉：我們應該馬上離開教室嗎？
D|Mr. Wang: No. Wait until the [W18 ground] stops [W09 shaking].|王老師：不行。要等地面停止搖晃。
D|Lily: And we should [W17 stay away from] the windows, right?|莉莉：而且我們應該遠離窗戶，對吧？
D|Mr. Wang: Right. Broken glass is dangerous. Most of all, stay [W13 calm].|王老師：對。碎玻璃很危險。最重要的是，保持冷靜。
D|Lily: I'll keep a [W06 flashlight] and a [W07 radio] at home, too.|莉莉：我也會在家裡準備一支手電筒和一台收音機。
D|Mr. Wang: Great idea, Lily.|王老師：好主意，莉莉。{S}
R|Last summer, a big [W03 storm] hit our town.|去年夏天，一場大暴風雨侵襲我們的小鎮。
R|There was loud [W04 thunder] and bright [W05 lightning] all night.|整晚都是響亮的雷聲和明亮的閃電。
R|My little brother was [W15 scared], so he held my hand.|我弟弟很害怕，所以他握著我的手。
R|The next morning, the streets were full of water.|隔天早上，街道上滿是積水。
R|The [W02 flood] came into many houses, and everything got [W14 wet].|水災淹進許多房子，所有東西都濕了。
R|Some families went to a [W08 shelter] at the school.|有些家庭去了學校的避難所。
R|People there gave them food and [W16 dry] clothes.|那裡的人們提供他們食物和乾衣服。
R|A week later, everyone helped to clean the town.|一週後，大家一起幫忙打掃小鎮。
R|Now we are ready for the next [W03 storm].|現在我們已經為下一次的暴風雨做好準備了。{S}
"""),
    dict(unit="B1", boss=True, style="boss_1", name="First Term Exam", display="第一次段考", required=["U1", "U2", "U3"]),
    dict(unit="U4", style="island_4", name="Unit 4 My Dream Job", display="第四課", words="""
dream | n. | - | 夢想；夢 | My dream is to travel around the world. | 我的夢想是環遊世界。 | Mia's ____ is to become a famous singer one day. | pilot；future；company
future | n. | ˈfjutʃɚ | 未來；將來 | What do you want to be in the future? | 你將來想做什麼？ | In the ____, I want to live near the sea. | artist；pilot；company
pilot | n. | ˈpaɪlət | 飛行員；機師 | The pilot flies the plane to Japan. | 機師把飛機開到日本。 | The ____ said, "We will land in Tokyo in ten minutes." | artist；engineer；reporter
engineer | n. | ˌɛndʒəˈnɪr | 工程師 | My aunt is an engineer. She builds bridges. | 我阿姨是工程師，她建造橋梁。 | An ____ designs machines, roads or bridges. | pilot；reporter；artist
artist | n. | ˈɑrtɪst | 藝術家；畫家 | The artist painted a picture of the sea. | 這位畫家畫了一幅海的畫。 | Van loves painting. He wants to be an ____. | pilot；engineer；reporter
reporter | n. | rɪˈportɚ | 記者 | The reporter asked the mayor some questions. | 記者問了市長一些問題。 | The TV ____ told us about the big fire. | artist；pilot；scientist
scientist | n. | ˈsaɪəntɪst | 科學家 | The scientist works in a lab. | 這位科學家在實驗室工作。 | A ____ does experiments to find new things. | reporter；pilot；artist
company | n. | ˈkʌmpənɪ | 公司 | My father works for a computer company. | 我爸爸在一家電腦公司上班。 | Thousands of people work for that big ____. | dream；future；pilot
skill | n. | - | 技能；技巧 | Cooking is a useful skill. | 煮飯是一項實用的技能。 | Speaking English well is a useful ____ for many jobs. | dream；company；future
earn | v. | ɝn | 賺(錢) | She earns money by teaching piano. | 她靠教鋼琴賺錢。 | Ken washes cars on weekends to ____ some money. | design；fly；become
become | v. | bɪˈkʌm | 成為；變成 | I want to become a nurse. | 我想成為一名護士。 | Study hard, and you can ____ a doctor one day. | design；earn；fly
design | v. | dɪˈzaɪn | 設計 | He designs clothes for young people. | 他為年輕人設計衣服。 | Engineers ____ new cars and machines. | earn；fly；become
fly | v. | - | 飛；駕駛(飛機) | Birds can fly, but I can't. | 鳥會飛，但我不會。
important | adj. | ɪmˈpɔrtnt | 重要的 | It is important to be on time. | 準時是很重要的。 | Sleep is ____ for your health. | brave；boring；dangerous
brave | adj. | - | 勇敢的 | The brave firefighter saved the little girl. | 勇敢的消防員救了那個小女孩。 | The ____ boy jumped into the river to save the dog. | boring；important；dangerous
dangerous | adj. | ˈdendʒərəs | 危險的 | Riding a bike in the rain is dangerous. | 下雨天騎腳踏車很危險。 | Don't swim in that river. It's ____. | brave；important；boring
be interested in | phr.v | bi ˈɪntərɪstɪd ɪn | 對……有興趣 | I am interested in science. | 我對科學有興趣。 | Kevin reads books about stars. He ____ space. | takes care of；gives up；gets up
work hard | phr.v | wɝk hɑrd | 努力工作；努力 | If you work hard, you will make your dream come true. | 如果你努力，就能讓夢想成真。
firefighter | n. | ˈfaɪrˌfaɪtɚ | 消防員 | The firefighter put out the fire. | 消防員撲滅了火。 | The house was on fire, and a ____ saved the family. | artist；pilot；reporter
hope | v. | hop | 希望 | I hope I can be a doctor one day. | 我希望有一天能當醫生。 | I ____ it will be sunny tomorrow. | design；earn；fly
""", sentences="""
D|Ms. Lin: What do you want to [W11 become] in the [W02 future], Eric?|林老師：艾瑞克，你將來想成為什麼？
D|Eric: I want to be a [W03 pilot]. I want to [W13 fly] around the world.|艾瑞克：我想當機師。我想飛遍全世界。
D|Ms. Lin: That's a great [W01 dream]. How about you, Zoe?|林老師：那是很棒的夢想。柔伊，妳呢？
D|Zoe: I [W17 am interested in] art. I want to be an [W05 artist].|柔伊：我對藝術有興趣。我想當藝術家。
D|Ms. Lin: Wonderful. What [W09 skills] does an [W05 artist] need?|林老師：太好了。藝術家需要哪些技能？
D|Zoe: Drawing and new ideas are [W14 important].|柔伊：畫畫和新點子很重要。
D|Eric: My cousin is an [W04 engineer]. He [W12 designs] cars.|艾瑞克：我表哥是工程師，他設計汽車。
D|Ms. Lin: Good. Any job is possible if you [W18 work hard].|林老師：很好。只要你努力，任何工作都有可能。
D|Zoe: Then I'll start today!|柔伊：那我今天就開始！{S}
R|My name is Nina, and I have a big [W01 dream].|我的名字是妮娜，我有一個遠大的夢想。
R|I want to be a [W06 reporter] for a TV news [W08 company].|我想當一家電視新聞公司的記者。
R|[W06 Reporters] go to many places and meet many people.|記者會去很多地方，認識很多人。
R|Sometimes their work is [W16 dangerous], so they must be [W15 brave].|有時候他們的工作很危險，所以他們必須很勇敢。
R|My uncle is a [W07 scientist], and he thinks it is a good job.|我叔叔是科學家，他覺得這是一份好工作。
R|He says a good job is not only about how much money you [W10 earn].|他說，好工作不只關於你賺多少錢。
R|It is about doing something you love.|它關於做你熱愛的事。
R|So I read the news every day and practice speaking.|所以我每天看新聞、練習說話。
R|I [W20 hope] my [W01 dream] will come true one day.|我希望有一天夢想會成真。{S}
"""),
    dict(unit="U5", style="island_5", name="Unit 5 A Good Story", display="第五課", words="""
story | n. | ˈstorɪ | 故事 | Grandpa tells me a story every night. | 爺爺每天晚上講一個故事給我聽。 | Mom read me a ____ about a brave little mouse. | author；ending；chapter
novel | n. | ˈnɑvl | 小說 | This novel has three hundred pages. | 這本小說有三百頁。 | Harry is reading a long ____ about a magic school. | ending；author；page
author | n. | ˈɔθɚ | 作者 | Who is the author of this book? | 這本書的作者是誰？ | The ____ of this book also wrote three other novels. | ending；page；chapter
character | n. | ˈkærɪktɚ | 角色；人物 | The main character of the story is a cat. | 這個故事的主角是一隻貓。 | My favorite ____ in the story is the funny old king. | page；ending；chapter
ending | n. | ˈɛndɪŋ | 結局 | The story has a happy ending. | 這個故事有個快樂的結局。 | I cried at the ____ of the movie because it was so sad. | author；page；character
chapter | n. | ˈtʃæptɚ | (書的)章 | I read one chapter every night. | 我每天晚上讀一章。 | The book has ten parts. I am reading the first ____. | author；character；ending
page | n. | pedʒ | 頁 | Open your book to page twenty. | 把書翻到第二十頁。 | Please turn to the next ____ and look at the picture. | author；ending；character
magic | n. | ˈmædʒɪk | 魔法；魔術 | The girl in the story can do magic. | 故事裡的女孩會魔法。 | The old man used ____ and turned the mouse into a horse. | page；chapter；author
king | n. | - | 國王 | The king lived in a big castle. | 國王住在一座大城堡裡。 | The ____ and the queen lived in a castle. | page；chapter；author
imagine | v. | ɪˈmædʒɪn | 想像 | Imagine you can fly like a bird. | 想像你能像鳥一樣飛。 | Close your eyes and ____ you are on the moon. | borrow；return；laugh
borrow | v. | ˈbɑro | 借(入) | Can I borrow your comic book? | 我可以借你的漫畫書嗎？ | You can ____ three books from the library at a time. | imagine；laugh；cry
laugh | v. | læf | 笑 | The funny story made us laugh. | 這個好笑的故事讓我們哈哈大笑。 | The joke was so funny that everyone began to ____. | cry；borrow；imagine
cry | v. | kraɪ | 哭 | The sad ending made me cry. | 那個悲傷的結局讓我哭了。
funny | adj. | ˈfʌnɪ | 好笑的；有趣的 | My brother tells funny jokes. | 我哥哥會講好笑的笑話。 | The clown is so ____. All the children are laughing. | sad；strange；real
sad | adj. | - | 悲傷的；難過的 | The dog in the movie died. It was so sad. | 電影裡的狗死了，好令人難過。 | Amy was ____ because she lost her cat. | funny；real；strange
strange | adj. | strendʒ | 奇怪的 | I heard a strange noise last night. | 我昨晚聽到一個奇怪的聲音。 | A ____ man with a green face came to the town. | funny；sad；real
real | adj. | ˈriəl | 真的；真實的 | Is this a real story? | 這是真實的故事嗎？
once upon a time | phr. | wʌns əˈpɑn ə taɪm | 從前 | Once upon a time, there was a poor farmer. | 從前，有一個窮困的農夫。 | ____, a little girl lived in the forest with her grandma. | At last；By the way；Excuse me
queen | n. | kwin | 女王；王后 | The queen wore a beautiful dress. | 女王穿著一件美麗的洋裝。 | The king and the ____ had a lovely daughter. | page；chapter；ending
at last | phr. | æt læst | 最後；終於 | At last, the prince found the princess. | 最後，王子找到了公主。 | After a long walk, we got home ____. | once upon a time；excuse me；by the way
""", sentences="""
D|Judy: What are you reading, Sam?|茱蒂：山姆，你在讀什麼？
D|Sam: A [W02 novel] about a [W09 king] who can do [W08 magic].|山姆：一本關於會魔法的國王的小說。
D|Judy: Sounds interesting. Who is the [W03 author]?|茱蒂：聽起來很有趣。作者是誰？
D|Sam: A writer from Tainan. The main [W04 character] is very [W14 funny].|山姆：一位來自台南的作家。主角很好笑。
D|Judy: Is it a [W17 real] [W01 story]?|茱蒂：這是真實的故事嗎？
D|Sam: No. The [W03 author] had to [W10 imagine] everything.|山姆：不是。作者得想像所有的事情。
D|Judy: How is the [W05 ending]?|茱蒂：結局怎麼樣？
D|Sam: I don't know yet. I'm on [W06 chapter] ten, [W07 page] ninety.|山姆：我還不知道。我讀到第十章，第九十頁。
D|Judy: Can I [W11 borrow] it after you finish?|茱蒂：你讀完之後我可以借嗎？
D|Sam: Sure. But don't [W13 cry] at the end!|山姆：當然。但是結尾時可別哭喔！{S}
R|[W18 Once upon a time], there was a poor boy named Jack.|從前，有一個名叫傑克的窮男孩。
R|One day, a [W16 strange] old woman gave him a small box.|有一天，一位奇怪的老婆婆給了他一個小盒子。
R|"Open it when you are [W15 sad]," she said.|「你難過的時候就打開它。」她說。
R|Many years later, Jack lost his job and had no money.|許多年後，傑克失去了工作，身無分文。
R|He opened the box and found a little bird inside.|他打開盒子，發現裡面有一隻小鳥。
R|The bird sang a [W14 funny] song, and Jack began to [W12 laugh].|小鳥唱了一首好笑的歌，傑克開始笑了起來。
R|From then on, the bird sang for him every morning.|從那時起，小鳥每天早上都為他唱歌。
R|Jack was never [W15 sad] again.|傑克再也不難過了。
R|This [W01 story] tells us that happiness is close to us.|這個故事告訴我們，幸福就在身邊。{S}
"""),
    dict(unit="U6", style="island_6", name="Unit 6 Be Polite", display="第六課", words="""
manners | n. | ˈmænɚz | 禮貌；規矩 | Good manners are important at the table. | 餐桌禮儀很重要。 | Say "please" and "thank you." Show good ____. | gift；line；seat
gift | n. | - | 禮物 | I bought a gift for my best friend. | 我買了一份禮物給我最好的朋友。 | Thank you for the birthday ____. I love it! | line；seat；manners
seat | n. | - | 座位 | The boy gave his seat to an old man. | 男孩把座位讓給一位老先生。 | Please give your ____ to the old lady on the bus. | gift；line；trash
line | n. | - | 隊伍；行列 | Please wait in line. | 請排隊等候。 | Don't cut in. Please wait in ____. | gift；seat；trash
trash | n. | træʃ | 垃圾 | Don't throw trash on the street. | 不要在街上丟垃圾。 | Please put your ____ in the trash can. | gift；seat；line
rule | n. | - | 規則 | Follow the rules in the library. | 在圖書館要遵守規則。 | It's a school ____: no running in the hallway. | gift；seat；line
bow | v. | baʊ | 鞠躬 | In Japan, people often bow to say hello. | 在日本，人們常常鞠躬打招呼。 | In Japan, students ____ to their teacher before class. | knock；push；smile
knock | v. | nɑk | 敲 | Knock on the door before you come in. | 進來之前請先敲門。 | Please ____ on the door before you go into the office. | bow；smile；push
push | v. | - | 推 | Don't push other people in line. | 排隊時不要推別人。 | Don't ____ others when you get on the bus. | bow；knock；smile
smile | v. | - | 微笑 | Smile and say hello to your neighbors. | 微笑向鄰居問好。
polite | adj. | pəˈlaɪt | 有禮貌的 | It is polite to say "thank you." | 說「謝謝」是有禮貌的。 | Tom always says "please." He is a ____ boy. | rude；loud；thankful
rude | adj. | - | 無禮的；粗魯的 | It's rude to talk with your mouth full. | 嘴裡塞滿食物時講話是沒禮貌的。 | It's ____ to laugh at other people. | polite；thankful；quiet
loud | adj. | laʊd | 大聲的；吵鬧的 | Don't be loud on the MRT. | 在捷運上不要大聲喧嘩。 | The music is too ____. Please turn it down. | polite；thankful；quiet
thankful | adj. | ˈθæŋkfəl | 感謝的；感激的 | I am thankful for my family. | 我很感謝我的家人。
excuse me | phr. | ɪkˈskjuz mi | 對不起；不好意思(引起注意) | Excuse me. Where is the bathroom? | 不好意思，請問廁所在哪裡？ | ____. Can you tell me the way to the station? | Of course；You're welcome；Good night
you're welcome | phr. | jʊr ˈwɛlkəm | 不客氣 | "Thanks for your help." "You're welcome." | 「謝謝你的幫忙。」「不客氣。」
cut in line | phr.v | kʌt ɪn laɪn | 插隊 | It's not nice to cut in line. | 插隊是不好的行為。 | Don't ____. Everyone is waiting. | give up；wake up；look for
neighbor | n. | ˈnebɚ | 鄰居 | Our neighbor gave us some fruit. | 我們的鄰居給了我們一些水果。 | Mrs. Chen lives next door. She is our ____. | gift；seat；line
by the way | phr. | baɪ ðə we | 順便一提 | By the way, do you have time tomorrow? | 順便問一下，你明天有空嗎？
""", sentences="""
D|Ken: [W15 Excuse me], is this [W03 seat] free?|肯：不好意思，這個座位有人坐嗎？
D|Mrs. Lee: Yes, it is. Please sit down.|李太太：沒有人坐，請坐。
D|Ken: Thank you. Oh, you have a big bag. Let me help you.|肯：謝謝您。噢，您有一個大袋子，我來幫您。
D|Mrs. Lee: You're very [W11 polite], young man. Thank you.|李太太：年輕人，你真有禮貌，謝謝你。
D|Ken: [W16 You're welcome]. My mom always tells me to have good [W01 manners].|肯：不客氣。我媽媽總是叫我要有好禮貌。
D|Mrs. Lee: Your mom is right. Some people are [W13 loud] on the MRT.|李太太：你媽媽說得對。有些人在捷運上很大聲。
D|Ken: And some people [W17 cut in line]. That's [W12 rude].|肯：還有些人插隊，那很沒禮貌。
D|Mrs. Lee: I'm [W14 thankful] for kind people like you.|李太太：我很感謝像你這樣親切的人。
D|Ken: It's my pleasure. Have a nice day!|肯：這是我的榮幸。祝您有美好的一天！{S}
R|Good [W01 manners] are different in different places.|不同的地方有不同的禮貌。
R|In Japan, people often [W07 bow] when they meet.|在日本，人們見面時常常鞠躬。
R|In Taiwan, people [W10 smile] and say hello.|在台灣，人們微笑並打招呼。
R|When you visit a friend's home, [W08 knock] on the door first.|當你拜訪朋友家時，要先敲門。
R|It's nice to bring a small [W02 gift] for your friend's family.|帶一份小禮物給朋友的家人是很好的。
R|On the bus, wait in [W04 line] and don't [W09 push] other people.|搭公車時，要排隊，不要推擠別人。
R|Put your [W05 trash] in the garbage can, not on the street.|把垃圾丟進垃圾桶，而不是丟在街上。
R|Every place has its own [W06 rules].|每個地方都有自己的規則。
R|If we follow them, everyone will be happy.|如果我們遵守它們，每個人都會很快樂。{S}
"""),
    dict(unit="B2", boss=True, style="boss_2", name="Second Term Exam", display="第二次段考", required=["U4", "U5", "U6"]),
]

if __name__ == "__main__":
    build("108_J_4_T", LESSONS, CLASH, lower=["108_J_1_T", "108_J_2_T", "108_J_3_T"])
