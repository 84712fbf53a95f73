#!/usr/bin/env python3
"""Junior high, volume 5 (year 3, first term): museums, life online, the sea, money, inventions, helping others."""
from gen import build

CLASH = [("past", "history"), ("ancient", "valuable"), ("treasure", "valuable"), ("palace", "museum"),
         ("post", "share"), ("chat", "contact"), ("fake", "personal"), ("website", "news"),
         ("whale", "dolphin"), ("shark", "whale"), ("sink", "dive"), ("rare", "amazing"), ("wave", "beach"),
         ("coin", "bill"), ("wallet", "savings"), ("spend", "cost"), ("cost", "afford"), ("rich", "wise"),
         ("invent", "create"), ("invention", "idea"), ("inventor", "invention"), ("improve", "develop"),
         ("smart", "powerful"), ("create", "develop"), ("charity", "community"), ("donate", "support"),
         ("raise", "support"), ("kind", "generous"), ("kindness", "support"), ("encourage", "support"),
         ("ancient", "wooden"), ("visit", "look around"), ("safe", "true"), ("enough", "necessary")]

LESSONS = [
    dict(unit="U1", style="island_1", name="Unit 1 A Day at the Museum", display="第一課", words="""
museum | n. | mjuˈziəm | 博物館 | The National Palace Museum is in Taipei. | 國立故宮博物院在台北。 | We saw many old paintings at the art ____. | century；statue；ticket
history | n. | ˈhɪstərɪ | 歷史 | I love reading about the history of Taiwan. | 我喜歡閱讀台灣的歷史。 | In ____ class, we learned about life a thousand years ago. | ticket；statue；palace
century | n. | ˈsɛntʃʊrɪ | 世紀；一百年 | This temple is more than one century old. | 這座廟有一百多年的歷史了。 | A ____ is one hundred years. | ticket；painting；statue
past | n. | pæst | 過去 | People traveled by horse in the past. | 過去人們騎馬旅行。
palace | n. | ˈpælɪs | 宮殿 | The king lived in a huge palace. | 國王住在一座巨大的宮殿裡。 | The emperor and his family lived in a golden ____. | ticket；century；painting
treasure | n. | ˈtrɛʒɚ | 寶物；珍寶 | The museum keeps many treasures. | 這座博物館收藏許多珍寶。 | The pirates hid the gold and other ____ on an island. | ticket；century；history
statue | n. | ˈstætʃu | 雕像 | There is a bronze statue in front of the museum. | 博物館前面有一座銅像。 | A stone ____ of a famous writer stands in the park. | ticket；century；history
culture | n. | ˈkʌltʃɚ | 文化 | Food is an important part of culture. | 食物是文化很重要的一部分。 | Kids can learn about Japanese ____ by trying its food and festivals. | ticket；statue；painting
painting | n. | ˈpentɪŋ | 畫；繪畫作品 | This painting is three hundred years old. | 這幅畫有三百年歷史了。 | The ____ shows a boat on a quiet river. | ticket；century；history
ticket | n. | ˈtɪkɪt | 票 | Students can buy a ticket for half price. | 學生可以用半價買票。 | You need a ____ to go into the museum. | statue；century；palace
visit | v. | ˈvɪzɪt | 參觀；拜訪 | We visited an old castle in Tainan. | 我們參觀了台南的一座古堡。 | Many tourists ____ Taipei 101 every year. | collect；discover；build
collect | v. | kəˈlɛkt | 收集；蒐集 | My brother collects old coins. | 我哥哥收集舊硬幣。 | Jimmy likes to ____ stamps from different countries. | discover；visit；build
discover | v. | dɪˈskʌvɚ | 發現 | The farmer discovered an old jar in his field. | 那位農夫在他的田裡發現一個古老的罐子。 | Scientists hope to ____ more about how people lived long ago. | collect；build；visit
build | v. | bɪld | 建造 | It took ten years to build this bridge. | 建造這座橋花了十年。 | The workers will ____ a new library next year. | collect；discover；visit
ancient | adj. | ˈenʃənt | 古老的；古代的 | We saw ancient bowls and cups at the museum. | 我們在博物館看到古代的碗和杯子。 | These ____ stones are more than two thousand years old. | modern；wooden；valuable
modern | adj. | ˈmɑdɚn | 現代的 | Taipei is a modern city with tall buildings. | 台北是一座有許多高樓的現代城市。 | This ____ phone can take very clear pictures. | ancient；wooden；valuable
valuable | adj. | ˈvæljʊəbl | 貴重的；有價值的 | This old vase is very valuable. | 這個古花瓶非常貴重。 | Don't touch the old jade. It is very ____. | wooden；modern；ancient
wooden | adj. | ˈwʊdn | 木製的 | There is a wooden boat in the museum. | 博物館裡有一艘木船。
in the past | phr. | ɪn ðə pæst | 在過去 | In the past, there were no cars. | 在過去，並沒有汽車。 | ____, people wrote letters instead of sending messages. | At the same time；By the way；Right now
look around | phr.v | lʊk əˈraʊnd | 四處看看 | Let's look around the old street. | 我們在老街四處逛逛吧。
""", sentences="""
D|Grace: Dad, why are we at the [W01 museum] today?|葛瑞絲：爸，我們今天為什麼來博物館？
D|Dad: To learn about [W02 history]. Let's [W20 look around].|爸爸：為了學習歷史。我們四處看看吧。
D|Grace: Look at this [W06 treasure]. It's so [W17 valuable].|葛瑞絲：你看這件寶物，它好貴重喔。
D|Dad: Yes. It's an [W15 ancient] jade cabbage from the Qing dynasty.|爸爸：對。這是清朝的古代翠玉白菜。
D|Grace: Wow. Did people [W12 collect] jade [W19 in the past]?|葛瑞絲：哇。過去人們收藏玉嗎？
D|Dad: Yes, the emperor did. It was kept in his [W05 palace].|爸爸：是的，皇帝有收藏。它被放在他的宮殿裡。
D|Grace: How old is it?|葛瑞絲：它有多老？
D|Dad: More than one [W03 century] old.|爸爸：有一百多年了。
D|Grace: Can we [W11 visit] the [W09 painting] room next?|葛瑞絲：我們接下來可以去參觀畫作展覽室嗎？{S}
R|Our class went to a history museum last Friday.|上週五我們班去了一座歷史博物館。
R|We bought our [W10 tickets] and went inside.|我們買了票，然後走進去。
R|First, we saw a big [W07 statue] of a famous king.|首先，我們看到一座著名國王的大雕像。
R|Next, we saw a [W18 wooden] boat from the [W04 past].|接著，我們看到一艘過去的木船。
R|Workers [W13 discovered] it under a river fifty years ago.|工人在五十年前於一條河底下發現了它。
R|People [W14 built] it without any [W16 modern] tools.|人們在沒有任何現代工具的情況下建造了它。
R|The guide told us about the life and [W08 culture] of the people then.|導覽員告訴我們當時人們的生活和文化。
R|I learned a lot on this trip.|我在這趟旅程中學到很多。
R|Now I want to read more books about history.|現在我想讀更多有關歷史的書。{S}
"""),
    dict(unit="U2", style="island_2", name="Unit 2 Life Online", display="第二課", words="""
post | v. | post | 張貼；發布(網路) | She posted a photo of her cat online. | 她在網路上貼了一張她的貓的照片。 | Don't ____ your home address on the Internet. | chat；report；contact
share | v. | ʃɛr | 分享 | I shared the funny video with my friends. | 我把那支好笑的影片分享給朋友。 | Can you ____ the photos of our trip with me? | report；chat；contact
chat | v. | tʃæt | 聊天 | We chat online every night. | 我們每晚在網路上聊天。 | Mia and her friends like to ____ on the phone for hours. | post；report；contact
contact | v. | ˈkɑntækt | 聯絡 | Please contact me by e-mail. | 請用電子郵件跟我聯絡。 | If you have any questions, please ____ me by phone. | post；share；report
report | v. | rɪˈport | 報告；檢舉 | You should report a fake account. | 你應該檢舉假帳號。 | If a stranger sends you bad messages, ____ it to your parents. | chat；share；post
comment | n. | ˈkɑmɛnt | 評論；留言 | My post got twenty comments. | 我的貼文得到二十則留言。 | Please leave a kind ____ under my photo. | stranger；website；user
photo | n. | ˈfoto | 照片 | Can I take a photo of you? | 我可以幫你拍張照片嗎？ | Smile! I will take a ____ of you and your dog. | stranger；news；user
website | n. | ˈwɛbˌsaɪt | 網站 | You can find the answer on this website. | 你可以在這個網站上找到答案。 | You can buy movie tickets on the theater's ____. | stranger；comment；photo
stranger | n. | ˈstrendʒɚ | 陌生人 | Don't talk to strangers online. | 不要在網路上跟陌生人聊天。 | A ____ is someone you don't know. | photo；website；comment
news | n. | njuz | 新聞；消息 | I read the news on my phone every morning. | 我每天早上用手機看新聞。 | Did you hear the ____? Our school won the game! | photo；user；stranger
user | n. | ˈjuzɚ | 使用者 | This app has a million users. | 這個應用程式有一百萬個使用者。
fake | adj. | fek | 假的；偽造的 | Some news on the Internet is fake. | 網路上有些新聞是假的。 | Don't believe everything online. Some news is ____. | popular；personal；true
true | adj. | tru | 真實的；正確的 | Is the story true or fake? | 這個故事是真的還是假的？ | Check the facts first. Not every story is ____. | fake；popular；personal
popular | adj. | ˈpɑpjəlɚ | 受歡迎的 | This game is popular with teenagers. | 這款遊戲很受青少年歡迎。 | Everyone likes this singer. She is very ____. | fake；personal；true
personal | adj. | ˈpɝsnl | 個人的；私人的 | Keep your personal information safe. | 保護好你的個人資料。 | Never give your ____ information to strangers. | popular；fake；true
safe | adj. | sef | 安全的 | It is not safe to meet online friends alone. | 單獨和網友見面是不安全的。
make friends with | phr.v | mek frɛndz wɪð | 和……交朋友 | It's easy to make friends with people online. | 在網路上和人交朋友很容易。 | Ann is friendly, so she can ____ everyone. | be careful with；look around；pick up
be careful with | phr.v | bi ˈkɛrfəl wɪð | 小心對待 | Be careful with what you post online. | 小心你在網路上發布的內容。
""", sentences="""
D|Cindy: Look! My new [W07 photo] got fifty [W06 comments].|欣蒂：你看！我的新照片得到五十則留言。
D|Peter: Wow, you're [W14 popular]! Who are these people?|彼得：哇，妳好受歡迎！這些人是誰？
D|Cindy: Some are my classmates. Some are [W09 strangers].|欣蒂：有些是我同學，有些是陌生人。
D|Peter: [W18 Be careful with] strangers. Some accounts are [W12 fake].|彼得：對陌生人要小心。有些帳號是假的。
D|Cindy: I know. I never [W01 post] my [W15 personal] information.|欣蒂：我知道。我從來不發布個人資料。
D|Peter: Good. And don't [W03 chat] with people you don't know.|彼得：很好。也不要跟不認識的人聊天。
D|Cindy: What if someone sends me bad messages?|欣蒂：如果有人傳不好的訊息給我怎麼辦？
D|Peter: [W05 Report] it and tell your parents at once.|彼得：檢舉它，並且馬上告訴妳爸媽。
D|Cindy: OK. Thanks, Peter. You always keep me [W16 safe].|欣蒂：好。謝謝你，彼得。你總是讓我保持安全。{S}
R|Today, almost every teenager has a phone.|現在幾乎每個青少年都有手機。
R|We read the [W10 news] and [W02 share] videos every day.|我們每天看新聞、分享影片。
R|We [W04 contact] our friends and [W17 make friends with] new people.|我們聯絡朋友，也和新朋友交朋友。
R|But is everything on a [W08 website] [W13 true]?|但是網站上的每件事都是真的嗎？
R|No. Some [W11 users] post fake news to get more clicks.|不是。有些使用者為了得到更多點閱而發布假新聞。
R|Before you share a story, check it on two or three other websites.|在你分享一則故事之前，先在另外兩三個網站上查證。
R|Don't put your address or school name on the Internet.|不要把你的地址或學校名稱放上網路。
R|If something online makes you afraid, talk to an adult.|如果網路上的東西讓你害怕，就告訴大人。
R|The Internet is useful, but we must use it wisely.|網路很有用，但我們必須明智地使用它。{S}
"""),
    dict(unit="U3", style="island_3", name="Unit 3 Under the Sea", display="第三課", words="""
sea | n. | si | 海 | We went swimming in the sea last summer. | 去年夏天我們去海裡游泳。 | Fish, whales and sharks live in the ____. | shell；sand；coral
whale | n. | hwel | 鯨魚 | A whale is bigger than a bus. | 一隻鯨魚比一輛公車還大。 | The blue ____ is the biggest animal in the world. | shell；sand；coral
shark | n. | ʃɑrk | 鯊魚 | Sharks have many sharp teeth. | 鯊魚有很多尖銳的牙齒。 | The ____ has sharp teeth and swims very fast. | shell；sand；coral
dolphin | n. | ˈdɑlfɪn | 海豚 | Dolphins are smart and friendly. | 海豚聰明又友善。 | The smart ____ jumped out of the water and played with the boat. | sand；shell；coral
octopus | n. | ˈɑktəpəs | 章魚 | An octopus has eight arms. | 章魚有八隻腳。 | An ____ has eight long arms. | shark；whale；dolphin
coral | n. | ˈkɔrəl | 珊瑚 | Kenting has beautiful coral under the water. | 墾丁的水底下有美麗的珊瑚。 | Many small fish live among the colorful ____. | sand；wave；shell
shell | n. | ʃɛl | 貝殼 | I picked up a pink shell on the beach. | 我在沙灘上撿到一個粉紅色的貝殼。 | Put the ____ near your ear, and you can hear the sea. | wave；sand；whale
wave | n. | wev | 浪；波浪 | The waves are very big today. | 今天的浪很大。 | The ____ is too big for swimming today. | shell；coral；octopus
sand | n. | sænd | 沙 | The children built a castle with sand. | 孩子們用沙蓋了一座城堡。 | The kids made a big castle out of ____ on the beach. | wave；coral；whale
beach | n. | bitʃ | 海灘 | Let's have a picnic on the beach. | 我們去海灘野餐吧。
dive | v. | daɪv | 潛水；跳水 | We dived into the sea to see the fish. | 我們潛入海裡看魚。 | You need special clothes to ____ deep under the sea. | float；sink；hunt
float | v. | flot | 漂浮 | The bottle floated on the water. | 瓶子浮在水面上。 | Lie on your back, and you will ____ on the water. | sink；dive；hunt
sink | v. | sɪŋk | 下沉；沉沒 | The heavy stone sank to the bottom. | 那顆重石頭沉到了底部。 | A stone will ____ when you throw it into water. | float；dive；hunt
hunt | v. | hʌnt | 獵捕；打獵 | Sharks hunt small fish. | 鯊魚獵捕小魚。 | Lions ____ other animals for food. | float；sink；dive
deep | adj. | dip | 深的 | The sea is very deep here. | 這裡的海很深。 | Don't swim here. The water is very ____. | colorful；rare；amazing
colorful | adj. | ˈkʌlɚfəl | 色彩鮮豔的 | I saw many colorful fish near the coral. | 我在珊瑚附近看到許多色彩鮮豔的魚。 | The fish are red, blue and yellow. They are so ____. | deep；rare；amazing
rare | adj. | rɛr | 稀有的；罕見的 | This kind of turtle is very rare. | 這種海龜非常稀有。 | Only fifty of these birds are left. They are very ____. | deep；colorful；amazing
amazing | adj. | əˈmezɪŋ | 令人驚嘆的 | The view under the sea was amazing. | 海底的景色令人驚嘆。
in danger | phr. | ɪn ˈdendʒɚ | 處於危險中 | Many sea animals are in danger. | 許多海洋動物正處於危險中。 | Some whales are ____ because people hunt them. | in the past；at last；by the way
more and more | phr. | mor ənd mor | 越來越多 | More and more people visit Green Island. | 越來越多人造訪綠島。
""", sentences="""
D|Kevin: Mom, look! A [W04 dolphin] is jumping out of the water!|凱文：媽，你看！有隻海豚正從水裡跳出來！
D|Mom: How [W18 amazing]! This [W01 sea] is full of life.|媽媽：好令人驚嘆！這片海充滿生命。
D|Kevin: Are there [W03 sharks] here, too?|凱文：這裡也有鯊魚嗎？
D|Mom: Maybe, but they live in [W15 deep] water far away.|媽媽：也許有，但牠們住在很遠的深水裡。
D|Kevin: Can we [W11 dive] and see the [W06 coral] tomorrow?|凱文：我們明天可以潛水去看珊瑚嗎？
D|Mom: Sure. You will see many [W16 colorful] fish.|媽媽：當然。你會看到很多色彩鮮豔的魚。
D|Kevin: I hope I can see an [W05 octopus], too!|凱文：我希望我也可以看到章魚！
D|Mom: Don't touch anything. Many sea animals are [W19 in danger].|媽媽：什麼都不要碰。許多海洋動物正處於危險中。
D|Kevin: OK. I'll just look and take pictures.|凱文：好。我只看和拍照就好。{S}
R|The ocean covers most of the earth.|海洋覆蓋了地球大部分的面積。
R|The biggest animal in it is the blue [W02 whale].|海洋裡最大的動物是藍鯨。
R|Some sea animals [W12 float] near the top, and some live at the bottom.|有些海洋動物漂浮在接近水面的地方，有些住在海底。
R|Sharks [W14 hunt] fish, but they rarely attack people.|鯊魚獵捕魚類，但牠們很少攻擊人。
R|Sadly, [W20 more and more] plastic is in the sea.|令人難過的是，海裡的塑膠越來越多。
R|Some of it [W13 sinks], and some of it comes back with the [W08 waves].|有些沉下去，有些隨著海浪回來。
R|On the [W10 beach], we find bottles next to [W07 shells] in the [W09 sand].|在海灘上，我們在沙子裡發現瓶子就在貝殼旁邊。
R|Some kinds of sea turtles are now very [W17 rare].|有些種類的海龜現在非常稀有。
R|Let's keep the sea clean for them.|讓我們為牠們保持海洋乾淨。{S}
"""),
    dict(unit="B1", boss=True, style="boss_1", name="First Term Exam", display="第一次段考", required=["U1", "U2", "U3"]),
    dict(unit="U4", style="island_4", name="Unit 4 Money Matters", display="第四課", words="""
allowance | n. | əˈlaʊəns | 零用錢 | I get an allowance of 300 dollars a week. | 我每週拿到三百元的零用錢。 | Dad gives me a weekly ____ of two hundred dollars. | wallet；coin；bill
wallet | n. | ˈwɑlɪt | 皮夾；錢包 | I put my money in my wallet. | 我把錢放進我的皮夾裡。 | Oh no! I left my ____ at home, and I have no money with me. | bill；coin；allowance
coin | n. | kɔɪn | 硬幣；銅板 | I have three ten-dollar coins. | 我有三枚十元硬幣。 | Put a fifty-dollar ____ into the machine. | wallet；savings；allowance
bill | n. | bɪl | 紙鈔；帳單 | He paid with a thousand-dollar bill. | 他用一張千元鈔票付錢。 | Can you change this thousand-dollar ____ into coins? | savings；allowance；wallet
savings | n. | ˈsevɪŋz | 存款；積蓄 | She used her savings to buy a bike. | 她用她的積蓄買了一輛腳踏車。 | Tina used all of her ____ to buy a new camera. | coin；wallet；bill
spend | v. | spɛnd | 花(錢、時間) | Don't spend all your money on snacks. | 不要把你所有的錢都花在零食上。 | How much money do you ____ on lunch every day? | lend；count；afford
cost | v. | kɔst | 花費；值(多少錢) | How much does this shirt cost? | 這件襯衫多少錢？ | These shoes ____ two thousand dollars. | lend；count；spend
lend | v. | lɛnd | 借出 | Can you lend me fifty dollars? | 你可以借我五十元嗎？ | I forgot my pen. Can you ____ me one? | count；cost；afford
afford | v. | əˈford | 買得起；負擔得起 | I can't afford a new phone. | 我買不起新手機。 | This car is too expensive. We can't ____ it. | lend；count；spend
count | v. | kaʊnt | 數；計算 | Let's count the money in the box. | 我們來數數盒子裡的錢。 | Please ____ the coins and tell me how much we have. | lend；afford；cost
rich | adj. | rɪtʃ | 富有的 | The rich man gave money to the school. | 那位富有的男人捐錢給學校。 | The ____ family lives in a big house with a pool. | poor；wise；necessary
poor | adj. | pur | 貧窮的 | The poor family had no money for food. | 那個貧窮的家庭沒錢買食物。 | The ____ boy had no shoes and no money for books. | rich；wise；enough
enough | adj. | əˈnʌf | 足夠的 | I don't have enough money for the ticket. | 我沒有足夠的錢買票。 | I have ____ money, so I can buy the book now. | rich；wise；necessary
wise | adj. | waɪz | 明智的；有智慧的 | Saving money is a wise idea. | 存錢是個明智的主意。 | It is ____ to save some money every month. | poor；rich；necessary
necessary | adj. | ˈnɛsəˌsɛrɪ | 必要的；必需的 | Is a new phone necessary for you? | 新手機對你來說是必要的嗎？
piggy bank | phr.n | ˈpɪgɪ bæŋk | 撲滿；存錢筒 | I put my coins in my piggy bank. | 我把硬幣放進我的撲滿裡。 | Tom puts a coin into his ____ every day. | pocket money；bus stop；garbage can
pocket money | phr.n | ˈpɑkɪt ˈmʌnɪ | 零用錢 | I save half of my pocket money. | 我把一半的零用錢存起來。
save up | phr.v | sev ʌp | 存錢 | I'm saving up for a new bike. | 我正在存錢買新的腳踏車。 | Amy wants to ____ for a trip to Japan. | look around；pick up；give up
""", sentences="""
D|Jenny: Dad, can I have more [W01 allowance]?|珍妮：爸，我可以多拿一點零用錢嗎？
D|Dad: Why? What do you want to buy?|爸爸：為什麼？妳想買什麼？
D|Jenny: A new phone. It [W07 costs] ten thousand dollars.|珍妮：一支新手機。它要一萬元。
D|Dad: That's a lot. Your phone still works. Is a new one [W15 necessary]?|爸爸：那很多錢。妳的手機還能用。新手機是必要的嗎？
D|Jenny: All my friends have new phones.|珍妮：我所有的朋友都有新手機。
D|Dad: We're not [W11 rich]. We can't [W09 afford] everything.|爸爸：我們不是有錢人，我們不能什麼都買。
D|Jenny: Then can you [W08 lend] me some money?|珍妮：那你可以借我一些錢嗎？
D|Dad: No. But you can [W18 save up] for it. Don't [W06 spend] your money on snacks.|爸爸：不行。但是妳可以存錢買它。不要把錢花在零食上。
D|Jenny: OK. I'll put my coins in my [W16 piggy bank] every day.|珍妮：好。我每天都會把硬幣放進撲滿。{S}
R|Ryan gets [W17 pocket money] from his parents every week.|萊恩每週從爸媽那裡拿到零用錢。
R|He keeps some [W04 bills] in his [W02 wallet] for lunch and the bus.|他在皮夾裡放一些鈔票，用來吃午餐和搭公車。
R|He puts every [W03 coin] into a box in his room.|他把每一枚硬幣都放進房間裡的一個盒子。
R|Every month, he [W10 counts] the money in the box.|每個月，他會數一數盒子裡的錢。
R|After a year, his [W05 savings] were big [W13 enough] for a good bike.|一年後，他的存款足夠買一輛好的腳踏車。
R|His grandpa was once very [W12 poor], and he taught Ryan to save.|他的爺爺以前很窮，他教萊恩要存錢。
R|"Buy what you need, not everything you want," Grandpa said.|爺爺說：「買你需要的，而不是所有你想要的。」
R|Ryan thinks saving money is [W14 wise].|萊恩認為存錢是明智的。
R|Next year, he wants to save for a trip to Japan.|明年，他想存錢去日本旅行。{S}
"""),
    dict(unit="U5", style="island_5", name="Unit 5 Great Ideas That Changed the World", display="第五課", words="""
invention | n. | ɪnˈvɛnʃən | 發明；發明物 | The phone is a great invention. | 電話是一項偉大的發明。 | The light bulb is one of the most important ____s in history. | wheel；paper；robot
inventor | n. | ɪnˈvɛntɚ | 發明家 | Edison was a famous inventor. | 愛迪生是一位有名的發明家。 | An ____ makes new things that nobody made before. | computer；paper；wheel
idea | n. | aɪˈdiə | 主意；想法 | That's a great idea! | 那是個好主意！ | I have a good ____. Let's make a card for Mom. | wheel；paper；robot
wheel | n. | hwil | 輪子 | A bike has two wheels. | 腳踏車有兩個輪子。 | A car has four ____s. | paper；idea；telephone
telephone | n. | ˈtɛləˌfon | 電話 | People used the telephone to talk far away. | 人們用電話與遠方的人交談。 | Before cellphones, people called each other on the ____. | wheel；paper；robot
computer | n. | kəmˈpjutɚ | 電腦 | I do my homework on the computer. | 我在電腦上寫作業。 | I use a ____ to write e-mails and play games. | wheel；paper；idea
robot | n. | ˈrobət | 機器人 | This robot can clean the floor. | 這台機器人可以清掃地板。 | The ____ in the factory works day and night without a rest. | paper；wheel；idea
paper | n. | ˈpepɚ | 紙 | People in China made paper two thousand years ago. | 中國人在兩千年前就造出紙了。 | Please write your name on this piece of ____. | wheel；robot；telephone
invent | v. | ɪnˈvɛnt | 發明 | Who invented the telephone? | 誰發明了電話？ | Bell ____ed the telephone in 1876. | improve；develop；create
create | v. | krɪˈet | 創造；創作 | The artist created a beautiful painting. | 這位畫家創作了一幅美麗的畫。 | Writers ____ new stories for children. | improve；develop；invent
improve | v. | ɪmˈpruv | 改善；改進 | Practice will improve your English. | 練習會讓你的英文進步。 | Reading every day can ____ your English. | invent；create；develop
develop | v. | dɪˈvɛləp | 發展；開發 | The company is developing a new game. | 這家公司正在開發一款新遊戲。
possible | adj. | ˈpɑsəbl | 可能的 | Is it possible to live on the moon? | 住在月球上是可能的嗎？ | Planes made it ____ for people to fly. | simple；smart；impossible
impossible | adj. | ɪmˈpɑsəbl | 不可能的 | Nothing is impossible. | 沒有什麼是不可能的。 | It is ____ to finish this big puzzle in one minute. | smart；possible；simple
smart | adj. | smɑrt | 聰明的；智慧型的 | My smart watch can count my steps. | 我的智慧型手錶可以計算我的步數。 | The ____ girl answered all the hard questions. | simple；possible；impossible
simple | adj. | ˈsɪmpl | 簡單的 | The wheel is a simple but great idea. | 輪子是簡單卻偉大的點子。 | This math question is very ____. Everyone knows the answer. | smart；possible；impossible
light bulb | phr.n | laɪt bʌlb | 電燈泡 | The light bulb changed how people live at night. | 電燈泡改變了人們夜晚的生活方式。 | The room is dark. We need a new ____. | piggy bank；pocket money；nursing home
come up with | phr.v | kʌm ʌp wɪð | 想出 | She came up with a good idea. | 她想出了一個好主意。 | Can you ____ a name for our new club? | save up；pick up；look around
thanks to | phr. | θæŋks tu | 幸虧；多虧 | Thanks to the Internet, we can learn at home. | 多虧有網路，我們可以在家學習。
""", sentences="""
D|Andy: Ms. Huang, who [W09 invented] the [W17 light bulb]?|安迪：黃老師，誰發明了電燈泡？
D|Ms. Huang: Many people worked on it, but Edison made it better.|黃老師：很多人研究過它，但愛迪生讓它變得更好。
D|Andy: He was a great [W02 inventor]!|安迪：他真是一位偉大的發明家！
D|Ms. Huang: Yes. He tried thousands of times. He never thought it was [W14 impossible].|黃老師：是的。他試了好幾千次，他從不認為那是不可能的。
D|Andy: What's the best [W01 invention] in the world?|安迪：世界上最棒的發明是什麼？
D|Ms. Huang: Maybe the [W04 wheel]. It's [W16 simple], but very useful.|黃老師：也許是輪子。它很簡單，卻非常有用。
D|Andy: I think the [W06 computer] is the best. Without it, there would be no games!|安迪：我覺得電腦最棒。沒有它，就沒有遊戲了！
D|Ms. Huang: Ha! Can you [W18 come up with] a new invention, too?|黃老師：哈！你也能想出一項新發明嗎？
D|Andy: Yes. A [W07 robot] that does my homework!|安迪：可以。一台幫我寫作業的機器人！{S}
R|Long ago, people had no [W08 paper] or pens.|很久以前，人們沒有紙或筆。
R|They wrote on stones, wood and animal bones.|他們在石頭、木頭和動物骨頭上寫字。
R|Then a man in China had a new [W03 idea].|後來中國有個人有了新點子。
R|He used tree bark and old cloth to [W10 create] paper.|他用樹皮和舊布來造紙。
R|[W19 Thanks to] paper, books became cheaper, and more people learned to read.|多虧有了紙，書變得更便宜，更多人學會了閱讀。
R|Later, the [W05 telephone] made it [W13 possible] to talk across the sea.|後來，電話讓人們可以隔海交談。
R|Today, engineers [W12 develop] [W15 smart] phones that can do almost anything.|今天，工程師開發出幾乎無所不能的智慧型手機。
R|Every invention helps to [W11 improve] our lives.|每一項發明都有助於改善我們的生活。
R|What will the next great idea be?|下一個偉大的點子會是什麼呢？{S}
"""),
    dict(unit="U6", style="island_6", name="Unit 6 Lend a Hand", display="第六課", words="""
volunteer | n. | ˌvɑlənˈtɪr | 志工 | My sister is a volunteer at the library. | 我姊姊是圖書館的志工。 | A ____ works to help others without getting money. | blanket；wheelchair；event
community | n. | kəˈmjunətɪ | 社區 | Our community has a small park. | 我們的社區有一座小公園。 | Everyone in our ____ helped to clean the streets. | blanket；wheelchair；kindness
charity | n. | ˈtʃærətɪ | 慈善機構；慈善 | She gives money to a charity every year. | 她每年捐錢給一個慈善機構。 | This ____ gives food and clothes to poor families. | wheelchair；blanket；event
wheelchair | n. | ˈhwilˈtʃɛr | 輪椅 | Grandpa uses a wheelchair after his operation. | 爺爺手術後使用輪椅。 | The old man can't walk, so he uses a ____. | blanket；event；charity
blanket | n. | ˈblæŋkɪt | 毯子 | We gave warm blankets to the old people. | 我們送溫暖的毯子給老人家。 | It's cold tonight. Put another ____ on your bed. | wheelchair；event；community
kindness | n. | ˈkaɪndnɪs | 仁慈；好意 | Thank you for your kindness. | 謝謝你的好意。 | A small act of ____ can make someone's day. | blanket；wheelchair；event
event | n. | ɪˈvɛnt | 活動；事件 | The school holds a charity event every winter. | 學校每年冬天舉辦一場慈善活動。 | The sports day is the biggest ____ of the year at our school. | blanket；wheelchair；kindness
donate | v. | ˈdonet | 捐贈 | We donated old books to a school in the mountains. | 我們把舊書捐給一所山區的學校。 | Let's ____ our old clothes to people who need them. | deliver；raise；encourage
raise | v. | rez | 募集(款項)；舉起 | We raised ten thousand dollars for the poor children. | 我們為貧困兒童募集了一萬元。 | The students sold cakes to ____ money for the charity. | deliver；donate；encourage
support | v. | səˈport | 支持；支援 | My family always supports me. | 我的家人總是支持我。 | My parents always ____ me when I try new things. | deliver；raise；donate
deliver | v. | dɪˈlɪvɚ | 遞送；運送 | Volunteers deliver meals to old people. | 志工送餐給老人家。 | The volunteers ____ hot meals to old people's homes every day. | raise；support；encourage
encourage | v. | ɪnˈkɝɪdʒ | 鼓勵 | My teacher encouraged me to try again. | 老師鼓勵我再試一次。
kind | adj. | kaɪnd | 親切的；仁慈的 | The nurse was kind to the children. | 那位護士對孩子們很親切。 | Be ____ to others, and they will be kind to you. | lonely；generous；willing
lonely | adj. | ˈlonlɪ | 孤單的；寂寞的 | Grandma lives alone, and she sometimes feels lonely. | 奶奶獨居，有時候會覺得寂寞。 | The old man has no family or friends, so he feels ____. | kind；generous；willing
generous | adj. | ˈdʒɛnərəs | 慷慨的；大方的 | Our neighbor is generous. She often gives us fruit. | 我們的鄰居很大方，她常常給我們水果。 | The ____ man gave all his money to the hospital. | lonely；willing；kind
willing | adj. | ˈwɪlɪŋ | 願意的 | Are you willing to help us? | 你願意幫助我們嗎？
give a hand | phr.v | gɪv ə hænd | 幫忙 | Can you give me a hand with these boxes? | 你可以幫我搬這些箱子嗎？ | These bags are heavy. Can you ____? | save up；look around；come up with
nursing home | phr.n | ˈnɝsɪŋ hom | 安養院 | We sang songs at a nursing home. | 我們在安養院唱歌。 | Many old people live in the ____ on Green Street. | light bulb；piggy bank；pocket money
pick up | phr.v | pɪk ʌp | 撿起；接(人) | Please pick up the trash on the ground. | 請撿起地上的垃圾。
""", sentences="""
D|Helen: What are you doing this Saturday, Jim?|海倫：吉姆，你這個星期六要做什麼？
D|Jim: I'm going to a [W18 nursing home]. I'm a [W01 volunteer] there.|吉姆：我要去一家安養院。我是那裡的志工。
D|Helen: Really? What do you do?|海倫：真的嗎？你都做些什麼？
D|Jim: I push [W04 wheelchairs] and talk with the old people.|吉姆：我推輪椅，也和老人家聊天。
D|Helen: That's so [W13 kind] of you.|海倫：你真好心。
D|Jim: Many of them feel [W14 lonely]. They love visitors.|吉姆：他們很多人覺得寂寞。他們很喜歡有人來訪。
D|Helen: Can I go with you? I'm [W16 willing] to [W17 give a hand].|海倫：我可以跟你去嗎？我願意幫忙。
D|Jim: Sure. We are also collecting [W05 blankets]. Can you [W08 donate] some?|吉姆：當然。我們也在募集毯子。妳可以捐一些嗎？
D|Helen: Of course. I'll bring two.|海倫：當然可以。我會帶兩條。{S}
R|Every December, our school holds a [W03 charity] [W07 event].|每年十二月，我們學校都會舉辦一場慈善活動。
R|Students sell cookies and [W09 raise] money for poor families.|學生們賣餅乾，為貧困家庭募款。
R|Many parents [W10 support] us and buy a lot of cookies.|許多家長支持我們，買了很多餅乾。
R|Some [W15 generous] people give us more money than the price.|有些慷慨的人給我們比價錢還多的錢。
R|Then the volunteers [W11 deliver] food and warm clothes to the families.|然後志工們把食物和保暖衣物送到那些家庭。
R|We also [W19 pick up] trash in our [W02 community].|我們也會在社區裡撿垃圾。
R|Our teacher always [W12 encourages] us to help others.|我們的老師總是鼓勵我們幫助別人。
R|She says, "Small [W06 kindness] can make a big difference."|她說：「小小的善意可以帶來很大的改變。」
R|Helping others makes us happy, too.|幫助別人也讓我們很快樂。{S}
"""),
    dict(unit="B2", boss=True, style="boss_2", name="Second Term Exam", display="第二次段考", required=["U4", "U5", "U6"]),
]

if __name__ == "__main__":
    build("108_J_5_T", LESSONS, CLASH, lower=["108_J_1_T", "108_J_2_T", "108_J_3_T", "108_J_4_T"])
