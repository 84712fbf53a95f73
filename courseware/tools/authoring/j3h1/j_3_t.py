#!/usr/bin/env python3
"""Junior high, volume 3 (year 2): daily life, health, festivals, travel, technology, the earth."""
from gen import build

CLASH = [("brush", "comb"), ("usually", "regularly"), ("luggage", "backpack"), ("sightseeing", "scenery"),
         ("software", "app"), ("nature", "environment"), ("earth", "nature"), ("forest", "nature"),
         ("protect", "save"), ("chore", "routine"), ("festival", "tradition"), ("hotel", "platform"),
         ("celebrate", "worship"), ("wake up", "get off"), ("see a doctor", "get well"),
         ("travel", "arrive"), ("fireworks", "lantern"), ("cellphone", "app"), ("screen", "video"),
         ("plastic", "straw"), ("earth", "environment"), ("reduce", "save"), ("waste", "reduce"),
         ("technology", "cellphone"), ("technology", "Internet"), ("technology", "software")]

LESSONS = [
    dict(unit="U1", style="island_1", name="Unit 1 A Day in My Life", display="第一課", words="""
routine | n. | ruˈtin | 日常作息；例行公事 | My morning routine starts at six thirty. | 我的早晨作息從六點半開始。 | Getting up at six and jogging for twenty minutes is part of Ken's daily ____. | laundry；medicine；souvenir
alarm | n. | əˈlɑrm | 鬧鐘；警報 | My alarm rings at six every morning. | 我的鬧鐘每天早上六點響。 | I didn't hear my ____, so I got up late this morning. | luggage；riddle；keyboard
wake up | phr.v | wek ʌp | 醒來；叫醒 | I usually wake up before my alarm rings. | 我通常在鬧鐘響之前就醒來。 | Please ____ me at seven. I have an early class tomorrow. | get off；check in；clean up
brush | v. | brʌʃ | 刷；刷洗 | Brush your teeth before you go to bed. | 睡覺前要刷牙。 | Don't forget to ____ your teeth after every meal. | fold；sweep；mop
comb | v. | kom | 梳(頭髮) | She combs her hair in front of the mirror. | 她在鏡子前梳頭髮。 | Your hair is messy. Go and ____ it before school. | fold；mop；sweep
chore | n. | tʃor | 家庭雜務；雜事 | Washing the dishes is my least favorite chore. | 洗碗是我最不喜歡做的家事。 | Sweeping the floor is a ____ that I do every day. | fever；festival；platform
sweep | v. | swip | 掃(地) | Tom sweeps the floor after dinner. | 湯姆晚餐後掃地。 | Please use the broom to ____ the floor. | fold；comb；charge
mop | v. | mɑp | 用拖把拖(地) | Dad mops the kitchen floor on Sundays. | 爸爸每週日拖廚房的地板。
do the dishes | phr.v | du ðə ˈdɪʃɪz | 洗碗 | I do the dishes after dinner every night. | 我每天晚上晚餐後洗碗。 | We need clean bowls for dinner. Can you ____ now? | get off；check in；wake up
take out the trash | phr.v | tek aʊt ðə træʃ | 倒垃圾 | It's your turn to take out the trash tonight. | 今晚輪到你倒垃圾。
laundry | n. | ˈlɔndrɪ | 待洗的衣物；洗好的衣物 | Mom does the laundry on Saturday mornings. | 媽媽每週六早上洗衣服。 | Mom puts the dirty clothes into the washing machine when she does the ____. | routine；alarm；medicine
fold | v. | fold | 摺疊 | I help my mom fold the clean clothes. | 我幫媽媽摺乾淨的衣服。 | After the clothes are dry, please ____ them and put them away. | sweep；brush；download
hang | v. | hæŋ | 掛；晾 | We hang the wet clothes outside to dry. | 我們把濕衣服晾在外面曬乾。
messy | adj. | ˈmɛsɪ | 凌亂的；髒亂的 | My brother's room is always messy. | 我弟弟的房間總是亂七八糟。 | Your desk is so ____. There are books and papers everywhere. | tidy；healthy；lucky
tidy | adj. | ˈtaɪdɪ | 整齊的；整潔的 | Keep your room clean and tidy. | 要保持房間乾淨整齊。
usually | adv. | ˈjuʒʊəlɪ | 通常 | I usually walk to school with my sister. | 我通常和姊姊走路上學。
seldom | adv. | ˈsɛldəm | 很少；不常 | My father is busy, so he seldom watches TV. | 我爸爸很忙，所以很少看電視。 | Amy ____ eats breakfast, so she is often hungry in class. | usually；online；abroad
be late for | phr.v | bi let fɔr | 遲到 | Hurry up, or you'll be late for school. | 快一點，不然你上學會遲到。 | Get up now, or you will ____ your first class. | clean up；check in；get off
schedule | n. | ˈskɛdʒʊl | 時間表；行程表 | My schedule is full this week. | 我這週的行程排得滿滿的。 | Check the bus ____ to see when the next bus comes. | chore；riddle；laundry
sleepy | adj. | ˈslipɪ | 想睡的；睏的 | I always feel sleepy after lunch. | 我午餐後總是覺得很睏。 | I stayed up late last night, so I feel ____ now. | crowded；tidy；useful
""", sentences="""
D|Mom: Ben, [W03 wake up]! It's already seven o'clock.|媽媽：班，起床！已經七點了。
D|Ben: Oh no! I didn't hear my [W02 alarm].|班：糟了！我沒聽到鬧鐘響。
D|Mom: Hurry. [W04 Brush] your teeth and [W05 comb] your hair.|媽媽：快一點。去刷牙、梳頭髮。
D|Ben: OK. Can I skip breakfast today?|班：好。我今天可以不吃早餐嗎？
D|Mom: No. Breakfast is an important part of your [W01 routine].|媽媽：不行。早餐是你日常作息中很重要的一部分。
D|Ben: All right. I'll eat fast so I won't [W18 be late for] school.|班：好吧。我會吃快一點，上學才不會遲到。
D|Mom: And don't forget your [W06 chores] after school.|媽媽：還有，別忘了放學後要做家事。
D|Ben: I know. I'll [W07 sweep] the floor and [W12 fold] the [W11 laundry].|班：我知道。我會掃地，還有摺洗好的衣服。
D|Mom: Your room is [W14 messy], too. Please make it [W15 tidy].|媽媽：你的房間也很亂，請把它整理整齊。
D|Ben: Sure. Who will [W09 do the dishes] tonight?|班：好。那今晚誰洗碗？
D|Mom: Your sister will. You can [W10 take out the trash].|媽媽：你姊姊會洗。你可以去倒垃圾。
D|Ben: OK. I'm still [W20 sleepy], but I'm ready to go!|班：好的。我還是很睏，但我準備好出門了！{S}
R|My name is Lily, and I have a busy [W01 routine] on weekdays.|我叫莉莉，我平日的作息很忙碌。
R|My [W02 alarm] rings at six, but I [W16 usually] [W03 wake up] a few minutes before it.|我的鬧鐘六點響，但我通常在它響之前幾分鐘就醒了。
R|After I [W04 brush] my teeth and [W05 comb] my hair, I eat breakfast with my family.|刷完牙、梳好頭髮後，我和家人一起吃早餐。
R|I leave home at seven because I don't want to [W18 be late for] school.|我七點就出門，因為我不想上學遲到。
R|At school, I follow a full [W19 schedule] of classes.|在學校，我按照排得滿滿的課表上課。
R|After dinner, I help with the [W06 chores] at home.|晚餐後，我在家幫忙做家事。
R|I [W07 sweep] the floor, and my brother [W08 mops] it.|我掃地，我弟弟拖地。
R|My mother does the [W11 laundry], and I [W12 fold] the clothes and [W13 hang] up the towels.|媽媽洗衣服，我摺衣服、把毛巾掛起來。
R|My brother [W09 does the dishes] and [W10 takes out the trash].|我弟弟洗碗、倒垃圾。
R|My room was [W14 messy] last year, but now I keep it [W15 tidy].|我的房間去年很亂，但現在我都保持整齊。
R|I [W17 seldom] go to bed after ten thirty.|我很少超過十點半才睡覺。
R|By ten o'clock I am very [W20 sleepy], and I fall asleep quickly.|到了十點我就非常睏，很快就睡著了。{S}
"""),
    dict(unit="U2", style="island_2", name="Unit 2 Stay Healthy", display="第二課", words="""
healthy | adj. | ˈhɛlθɪ | 健康的 | Eating fruit and vegetables keeps you healthy. | 吃蔬菜水果能讓你保持健康。 | My grandpa exercises every morning, so he is very ____. | messy；crowded；convenient
clinic | n. | ˈklɪnɪk | 診所 | There is a clinic near my house. | 我家附近有一間診所。 | I had a bad cold, so my mom took me to the ____ near our school. | platform；festival；forest
patient | n. | ˈpeʃənt | 病人 | The doctor is talking to a patient. | 醫生正在和一位病人談話。 | The doctor checked the ____ and gave him some medicine. | riddle；platform；schedule
fever | n. | ˈfivɚ | 發燒 | Jenny has a high fever, so she can't go to school. | 珍妮發高燒，所以不能上學。 | Your temperature is 39°C. You have a high ____. | knee；shoulder；clinic
cough | v. | kɔf | 咳嗽 | He coughed all night because of his cold. | 他因為感冒整晚咳嗽。 | Please cover your mouth when you ____. | fold；sweep；decorate
sneeze | v. | sniz | 打噴嚏 | Dust always makes me sneeze. | 灰塵總是讓我打噴嚏。
headache | n. | ˈhɛdˌek | 頭痛 | Loud music gives me a headache. | 很吵的音樂讓我頭痛。 | I have a ____. My head really hurts. | lantern；battery；schedule
toothache | n. | ˈtuθˌek | 牙痛 | Eating too much candy may give you a toothache. | 吃太多糖果可能會讓你牙痛。
have a cold | phr.v | hæv ə kold | 感冒 | I have a cold, so I need to rest at home. | 我感冒了，所以需要在家休息。 | Wear a jacket, or you may ____. | get off；check in；clean up
medicine | n. | ˈmɛdəsn | 藥 | Take this medicine three times a day. | 這個藥一天吃三次。 | Take this ____ after meals, and you'll feel better. | laundry；riddle；password
throat | n. | θrot | 喉嚨 | My throat hurts when I swallow. | 我吞嚥時喉嚨會痛。 | I have a sore ____, so it hurts when I swallow food. | knee；shoulder；keyboard
shoulder | n. | ˈʃoldɚ | 肩膀 | He carried his little sister on his shoulders. | 他把妹妹扛在肩膀上。
knee | n. | ni | 膝蓋 | She fell down and hurt her knee. | 她跌倒傷了膝蓋。 | Leo fell off his bike and hurt his ____. Now he can't bend his leg. | throat；alarm；screen
hurt | v. | hɝt | 疼痛；使受傷 | My legs hurt after the long walk. | 走了很久之後我的腿很痛。 | Be careful with the knife. Don't ____ yourself. | fold；celebrate；recycle
weak | adj. | wik | 虛弱的 | After the fever, she felt weak for a few days. | 發燒之後，她有好幾天都覺得很虛弱。
serious | adj. | ˈsɪrɪəs | 嚴重的；認真的 | Don't worry. It's not a serious problem. | 別擔心，這不是嚴重的問題。 | It's only a small cold, not a ____ illness. | tidy；lucky；crowded
exercise | v. | ˈɛksɚˌsaɪz | 運動 | My parents exercise in the park every morning. | 我爸媽每天早上在公園運動。 | To stay healthy, you should ____ for thirty minutes every day. | sneeze；cough；download
see a doctor | phr.v | si ə ˈdɑktɚ | 看醫生 | If you still feel sick tomorrow, you should see a doctor. | 如果你明天還是不舒服，就應該去看醫生。 | Your fever is very high. You should ____ right away. | get off；take out the trash；surf the Internet
get well | phr.v | gɛt wɛl | 康復；痊癒 | I hope you get well soon. | 希望你早日康復。 | Grandma is sick in the hospital. We all hope she will ____ soon. | get off；turn off；take out the trash
temperature | n. | ˈtɛmprətʃɚ | 體溫；溫度 | The nurse took my temperature. | 護理師幫我量了體溫。
regularly | adv. | ˈrɛgjəlɚlɪ | 規律地；定期地 | You should exercise regularly. | 你應該規律地運動。
""", sentences="""
D|Doctor: Good morning. What's wrong, Amy?|醫生：早安。艾咪，怎麼了？
D|Amy: I have a [W07 headache], and my [W11 throat] [W14 hurts].|艾咪：我頭痛，而且喉嚨痛。
D|Doctor: Do you [W05 cough] or [W06 sneeze] a lot?|醫生：你常咳嗽或打噴嚏嗎？
D|Amy: Yes. I [W05 coughed] all night, and I feel [W15 weak].|艾咪：有。我整晚都在咳嗽，而且覺得很虛弱。
D|Doctor: Let me take your [W20 temperature]. Oh, you have a [W04 fever].|醫生：我幫你量體溫。喔，你發燒了。
D|Amy: Is it [W16 serious]?|艾咪：嚴重嗎？
D|Doctor: Don't worry. You just [W09 have a cold].|醫生：別擔心，你只是感冒了。
D|Doctor: Take this [W10 medicine] three times a day and drink lots of water.|醫生：這個藥一天吃三次，還要多喝水。
D|Amy: Thank you. When can I go back to school?|艾咪：謝謝你。我什麼時候可以回學校？
D|Doctor: Rest for two days. If you don't [W19 get well], come back to the [W02 clinic].|醫生：休息兩天。如果沒有好轉，就再回診所來。
D|Amy: OK. I'll be a good [W03 patient]!|艾咪：好的。我會當個乖乖聽話的病人！{S}
R|Everyone wants to be [W01 healthy], but it is not always easy.|每個人都想要健康，但這並不總是容易的。
R|Many students get sick when the weather changes.|天氣變化時，很多學生會生病。
R|They [W09 have a cold], and they [W05 cough] and [W06 sneeze] in class.|他們感冒了，在課堂上咳嗽、打噴嚏。
R|Some of them have a [W04 fever] or a bad [W07 headache].|其中有些人發燒或嚴重頭痛。
R|If you feel sick, you should [W18 see a doctor] at a [W02 clinic].|如果你覺得不舒服，應該去診所看醫生。
R|A good [W03 patient] takes his [W10 medicine] and gets lots of rest.|好病人會按時吃藥並充分休息。
R|Don't sit at your desk all day, or your [W12 shoulders] and [W13 knees] may [W14 hurt].|別整天坐在書桌前，否則你的肩膀和膝蓋可能會痛。
R|It is a good idea to [W17 exercise] [W21 regularly], even for twenty minutes a day.|規律運動是個好主意，即使一天只有二十分鐘也好。
R|Eat fruit and vegetables, and drink warm water when your [W11 throat] is dry.|要多吃蔬菜水果，喉嚨乾的時候喝溫開水。
R|Also, brush your teeth, or you may get a [W08 toothache].|另外，要記得刷牙，否則你可能會牙痛。
R|Sleep is important too, because you feel [W15 weak] without it.|睡眠也很重要，因為睡不夠會讓你覺得虛弱。
R|Most colds are not [W16 serious], and you will [W19 get well] soon if you take care of yourself.|大部分的感冒都不嚴重，只要好好照顧自己，很快就會康復。{S}
"""),
    dict(unit="U3", style="island_3", name="Unit 3 Festivals in Taiwan", display="第三課", words="""
festival | n. | ˈfɛstəvl | 節日；節慶 | Which festival do you like best? | 你最喜歡哪一個節日？ | Lunar New Year is the most important ____ in Taiwan. | riddle；pomelo；lantern
Lunar New Year | phr.n | ˈlunɚ nju jɪr | 農曆新年 | Families get together for a big dinner on Lunar New Year's Eve. | 農曆除夕家人會團聚吃年夜飯。 | Children get red envelopes from their grandparents during ____. | Dragon Boat Festival；Moon Festival；high-speed rail
lantern | n. | ˈlæntɚn | 燈籠 | The children carried colorful lanterns at night. | 孩子們晚上提著彩色的燈籠。 | We made a paper ____ and put a light inside it. | mooncake；pomelo；riddle
Dragon Boat Festival | phr.n | ˈdrægən bot ˈfɛstəvl | 端午節 | We eat rice dumplings on the Dragon Boat Festival. | 我們端午節吃粽子。 | People watch boat races and eat rice dumplings on the ____. | Moon Festival；Lunar New Year；global warming
Moon Festival | phr.n | mun ˈfɛstəvl | 中秋節 | Many families have a barbecue on the Moon Festival. | 很多家庭在中秋節烤肉。 | During the ____, people eat mooncakes and look at the full moon. | Dragon Boat Festival；Lunar New Year；bus stop
celebrate | v. | ˈsɛləˌbret | 慶祝 | How do you celebrate your birthday? | 你怎麼慶祝生日？ | Let's have a party to ____ Grandma's eightieth birthday. | sneeze；decorate；download
red envelope | phr.n | rɛd ˈɛnvəˌlop | 紅包 | My aunt gave me a red envelope with money in it. | 我阿姨給了我一個裝著錢的紅包。 | On Lunar New Year's Day, Grandpa gave me a ____ with 1,000 dollars in it. | rice dumpling；tour guide；garbage truck
fireworks | n. | ˈfaɪrˌwɝks | 煙火 | We watched the fireworks by the river. | 我們在河邊看煙火。 | At midnight, the sky was full of colorful ____. | relatives；mooncakes；riddles
riddle | n. | ˈrɪdl | 謎語 | Can you guess the answer to this riddle? | 你猜得出這個謎語的答案嗎？ | Can you answer this ____? What has hands but can't clap? | lantern；tradition；relative
rice dumpling | phr.n | raɪs ˈdʌmplɪŋ | 粽子 | My grandma makes rice dumplings every year. | 我奶奶每年都會包粽子。
mooncake | n. | ˈmunˌkek | 月餅 | This mooncake has egg yolk inside. | 這個月餅裡面有蛋黃。 | I ate a ____ with red bean paste during the Moon Festival. | pomelo；lantern；riddle
pomelo | n. | ˈpɑməˌlo | 柚子 | Kids like to wear pomelo peels as hats. | 小朋友喜歡把柚子皮當帽子戴。
barbecue | n. | ˈbɑrbɪkju | 烤肉 | Our neighbors invited us to a barbecue. | 我們的鄰居邀請我們去烤肉。 | Many Taiwanese families have a ____ outside on the night of the Moon Festival. | schedule；riddle；clinic
tradition | n. | trəˈdɪʃən | 傳統 | Giving red envelopes is a Chinese tradition. | 給紅包是華人的傳統。 | Eating rice dumplings on the Dragon Boat Festival is an old ____. | festival；relative；lantern
lucky | adj. | ˈlʌkɪ | 幸運的；吉祥的 | Red is a lucky color in Taiwan. | 在台灣紅色是吉祥的顏色。 | I won the first prize. I'm so ____! | weak；messy；sleepy
relative | n. | ˈrɛlətɪv | 親戚 | We visit our relatives during Lunar New Year. | 農曆新年期間我們會去拜訪親戚。 | My uncle is my favorite ____. He always gives me the biggest red envelope. | riddle；tradition；festival
decorate | v. | ˈdɛkəˌret | 裝飾 | We decorate the door with red paper. | 我們用紅紙裝飾大門。 | Before Lunar New Year, we clean the house and ____ the doors with red paper. | celebrate；sneeze；download
paddle | v. | ˈpædl | 划(槳)；用槳划 | The team members paddled as fast as they could. | 隊員們拚命地划槳。 | In a dragon boat race, the team members ____ together as fast as they can. | decorate；worship；sneeze
wish | n. | wɪʃ | 願望 | I made a wish on my birthday. | 我在生日時許了一個願望。
worship | v. | ˈwɝʃɪp | 祭拜；崇拜 | Many families worship their ancestors on Lunar New Year's Eve. | 很多家庭在除夕祭祖。
Lantern Festival | phr.n | ˈlæntɚn ˈfɛstəvl | 元宵節 | People guess riddles on lanterns at the Lantern Festival. | 元宵節時，人們猜燈籠上的燈謎。 | On the fifteenth day of the first lunar month, people celebrate the ____. | Moon Festival；Dragon Boat Festival；Lunar New Year
""", sentences="""
D|Kevin: Mei, what's your favorite [W01 festival] in Taiwan?|凱文：小美，你最喜歡台灣的哪個節日？
D|Mei: [W02 Lunar New Year], of course!|小美：當然是農曆新年！
D|Mei: Before it comes, we clean the house and [W17 decorate] the doors.|小美：新年到來前，我們會打掃房子並裝飾大門。
D|Kevin: What do you do on New Year's Eve?|凱文：除夕那天你們做什麼？
D|Mei: We [W20 worship] our ancestors, and then all my [W16 relatives] eat dinner together.|小美：我們先祭祖，然後所有親戚一起吃年夜飯。
D|Mei: The kids get [W07 red envelopes], too. Red is a [W15 lucky] color.|小美：小孩還會拿到紅包。紅色是吉祥的顏色。
D|Kevin: Sounds great! What about the [W21 Lantern Festival]?|凱文：聽起來很棒！那元宵節呢？
D|Mei: We carry [W03 lanterns] and guess [W09 riddles]. There are [W08 fireworks], too.|小美：我們會提燈籠、猜燈謎，還有煙火可以看。
D|Kevin: I've heard about the [W04 Dragon Boat Festival]. Do people really race boats?|凱文：我聽說過端午節。大家真的會划船比賽嗎？
D|Mei: Yes! Teams [W18 paddle] dragon boats on the river. We also eat [W10 rice dumplings].|小美：是啊！各隊在河上划龍舟。我們也吃粽子。
D|Kevin: And on the [W05 Moon Festival], you eat [W11 mooncakes], right?|凱文：那中秋節你們吃月餅，對吧？
D|Mei: Right. We also have a [W13 barbecue] and eat [W12 pomelos]. Come and [W06 celebrate] with us!|小美：對。我們還會烤肉、吃柚子。來和我們一起慶祝吧！{S}
R|Taiwan has many interesting [W01 festivals], and each one has its own [W14 traditions].|台灣有許多有趣的節日，每個節日都有自己的傳統。
R|The biggest one is [W02 Lunar New Year].|最盛大的節日是農曆新年。
R|People [W17 decorate] their homes with red paper because red is [W15 lucky].|人們用紅紙裝飾家裡，因為紅色代表好運。
R|Children visit their [W16 relatives] and get [W07 red envelopes].|孩子們拜訪親戚並拿到紅包。
R|Fifteen days later, people [W06 celebrate] the [W21 Lantern Festival].|十五天後，人們慶祝元宵節。
R|They watch [W08 fireworks], carry [W03 lanterns], and guess [W09 riddles].|他們看煙火、提燈籠、猜燈謎。
R|In early summer, there is the [W04 Dragon Boat Festival].|初夏時有端午節。
R|People eat [W10 rice dumplings] and cheer for the teams that [W18 paddle] the dragon boats.|人們吃粽子，並為划龍舟的隊伍加油。
R|Some families also [W20 worship] their ancestors on that day.|有些家庭在那天也會祭拜祖先。
R|The [W05 Moon Festival] comes in the fall.|中秋節在秋天。
R|Families eat [W11 mooncakes] and [W12 pomelos], and many of them have a [W13 barbecue] outside.|家家戶戶吃月餅和柚子，很多人還會在戶外烤肉。
R|Looking at the full moon, people make a [W19 wish] for their families.|人們望著滿月，為家人許下心願。{S}
"""),
    dict(unit="B1", boss=True, style="boss_1", name="First Term Exam", display="第一次段考",
         required=["U1", "U2", "U3"]),
    dict(unit="U4", style="island_4", name="Unit 4 A Trip Around Taiwan", display="第四課", words="""
travel | v. | ˈtrævl | 旅行 | We plan to travel around Taiwan this summer. | 我們計畫今年夏天環島旅行。 | My family likes to ____ by train because it is safe and fast. | reserve；sweep；download
high-speed rail | phr.n | ˈhaɪˌspid rel | 高鐵；高速鐵路 | It takes about two hours from Taipei to Kaohsiung by high-speed rail. | 從台北搭高鐵到高雄大約兩小時。 | The ____ is the fastest way to get from Taipei to Kaohsiung. | bus stop；tour guide；garbage truck
platform | n. | ˈplætˌfɔrm | 月台 | The train to Hualien leaves from Platform 3. | 往花蓮的火車從第三月台出發。 | Please wait for the train on ____ 2. | souvenir；coast；scenery
passenger | n. | ˈpæsndʒɚ | 乘客 | The bus was full of passengers. | 公車上擠滿了乘客。 | Every ____ on the bus must wear a seat belt. | souvenir；scenery；coast
hotel | n. | hoˈtɛl | 飯店；旅館 | We stayed at a hotel near the beach. | 我們住在海邊附近的飯店。 | We stayed in a ____ by the sea for two nights. | platform；passenger；souvenir
reserve | v. | rɪˈzɝv | 預訂 | Dad reserved a room for us online. | 爸爸在網路上幫我們訂了房間。 | Let's ____ a hotel room early. It's a busy holiday. | arrive；travel；hang
luggage | n. | ˈlʌgɪdʒ | 行李 | Don't leave your luggage on the platform. | 別把行李留在月台上。 | Please put your ____ under the seat. | scenery；coast；transportation
tour guide | phr.n | tʊr gaɪd | 導遊 | The tour guide told us the history of the old street. | 導遊告訴我們這條老街的歷史。 | Our ____ showed us around Tainan and told us many stories. | bus stop；high-speed rail；red envelope
scenery | n. | ˈsinərɪ | 風景 | The scenery along the east coast is beautiful. | 東海岸沿途的風景很美。 | Look out of the window! The ____ is so beautiful. | transportation；schedule；medicine
sightseeing | n. | ˈsaɪtˌsiɪŋ | 觀光 | We went sightseeing in Taichung. | 我們去台中觀光。 | We went ____ in Jiufen and took lots of photos. | luggage；scenery；transportation
arrive | v. | əˈraɪv | 抵達；到達 | The train arrived in Taitung at noon. | 火車中午抵達台東。 | What time will the bus ____ in Kenting? | reserve；fold；celebrate
transportation | n. | ˌtrænspɚˈteʃən | 交通運輸；交通工具 | The MRT is the most convenient transportation in Taipei. | 捷運是台北最方便的交通工具。 | Buses and trains are public ____. | scenery；luggage；sightseeing
crowded | adj. | ˈkraʊdɪd | 擁擠的 | The train station was crowded during the holiday. | 假期時火車站很擁擠。 | There were too many people on the bus. It was very ____. | tidy；weak；useful
convenient | adj. | kənˈvinjənt | 方便的；便利的 | It's convenient to live near an MRT station. | 住在捷運站附近很方便。 | There is a bus stop right in front of my home. It's very ____. | messy；weak；serious
check in | phr.v | tʃɛk ɪn | 辦理入住；報到 | We can check in at the hotel after three. | 我們三點後可以辦理入住。 | We got to the hotel and went to the front desk to ____. | get off；wake up；clean up
souvenir | n. | ˌsuvəˈnɪr | 紀念品 | I bought a souvenir for my best friend. | 我買了一個紀念品給我最好的朋友。 | I bought this key chain as a ____ of my trip to Yilan. | passenger；platform；scenery
coast | n. | kost | 海岸 | We rode bikes along the coast. | 我們沿著海岸騎腳踏車。
bus stop | phr.n | bʌs stɑp | 公車站 | Let's wait for the bus at the bus stop. | 我們在公車站等公車吧。 | I waited at the ____ for twenty minutes, but the bus didn't come. | tour guide；red envelope；high-speed rail
backpack | n. | ˈbækˌpæk | 背包 | I put my water bottle in my backpack. | 我把水壺放進背包裡。
get off | phr.v | gɛt ɔf | 下(車)；離開 | We got off the bus at the last stop. | 我們在最後一站下了公車。
abroad | adv. | əˈbrɔd | 在國外；到國外 | Instead of going abroad, we took a trip around Taiwan. | 我們沒有出國，而是環島旅行。
""", sentences="""
D|Grace: Jason, where did you [W01 travel] this summer?|葛瑞絲：傑森，你今年夏天去哪裡旅行？
D|Jason: My family took a trip around Taiwan. We didn't go [W21 abroad] this time.|傑森：我們全家去環島旅行，這次沒有出國。
D|Grace: How did you get around?|葛瑞絲：你們怎麼移動的？
D|Jason: We took the [W02 high-speed rail] to Kaohsiung. The [W03 platform] was [W13 crowded] with [W04 passengers] and their [W07 luggage].|傑森：我們搭高鐵到高雄。月台上擠滿了乘客和他們的行李。
D|Grace: Where did you stay?|葛瑞絲：你們住在哪裡？
D|Jason: My dad [W06 reserved] a [W05 hotel] near the station. It was very [W14 convenient].|傑森：我爸爸預訂了車站附近的飯店，非常方便。
D|Grace: When did you get there?|葛瑞絲：你們什麼時候到的？
D|Jason: We [W11 arrived] at four and [W15 checked in] right away.|傑森：我們四點抵達，馬上就辦理入住。
D|Grace: Did you go [W10 sightseeing] on the east [W17 coast], too?|葛瑞絲：你們也去東海岸觀光了嗎？
D|Jason: Yes. We had a [W08 tour guide], and the [W09 scenery] was amazing.|傑森：有。我們有一位導遊，風景美極了。
D|Grace: Did you buy any [W16 souvenirs]?|葛瑞絲：你有買紀念品嗎？
D|Jason: Sure! I have one for you in my [W19 backpack].|傑森：當然！我背包裡有一個要送你。{S}
R|Last winter, my classmates and I [W01 traveled] around Taiwan in five days.|去年冬天，我和同學花了五天環島旅行。
R|Public [W12 transportation] in Taiwan is [W14 convenient], so we didn't need a car.|台灣的大眾運輸很方便，所以我們不需要開車。
R|We took the [W02 high-speed rail] from Taipei to Tainan on the first day.|第一天我們從台北搭高鐵到台南。
R|Then we waited at a [W18 bus stop] with our [W19 backpacks] and [W07 luggage].|接著我們帶著背包和行李在公車站等車。
R|We [W20 got off] the bus near a small [W05 hotel] by the sea.|我們在海邊一間小旅館附近下了公車。
R|I had [W06 reserved] the rooms a month before, so we [W15 checked in] quickly.|我一個月前就訂好了房間，所以很快就辦好入住。
R|The next day, a local [W08 tour guide] took us [W10 sightseeing] in Kenting.|隔天，一位當地導遊帶我們去墾丁觀光。
R|Then we [W01 traveled] up the east [W17 coast] by train.|接著我們搭火車沿著東海岸北上。
R|The [W09 scenery] there was beautiful, and the train was not [W13 crowded] at all.|那裡的風景很美，火車上也一點都不擁擠。
R|Some [W04 passengers] on the train told us about good places to visit in Hualien.|火車上有些乘客告訴我們花蓮有哪些好玩的地方。
R|We [W11 arrived] back in Taipei on the fifth day, tired but happy.|第五天我們回到台北，雖然很累但很開心。
R|I brought home some [W16 souvenirs], and now I know we don't need to go [W21 abroad] to have fun.|我帶了一些紀念品回家，現在我知道不必出國也能玩得開心。{S}
"""),
    dict(unit="U5", style="island_5", name="Unit 5 Living with Technology", display="第五課", words="""
technology | n. | tɛkˈnɑlədʒɪ | 科技 | Technology makes our lives easier. | 科技讓我們的生活更便利。 | Smartphones and computers are examples of modern ____. | tradition；scenery；pollution
cellphone | n. | ˈsɛlˌfon | 手機 | Please turn off your cellphone in class. | 上課時請把手機關機。 | I called my mom on my ____ to tell her I would be late. | keyboard；screen；battery
Internet | n. | ˈɪntɚˌnɛt | 網路 | I often look up new words on the Internet. | 我常在網路上查生字。 | You can find a lot of information on the ____. | keyboard；battery；password
software | n. | ˈsɔftˌwɛr | 軟體 | This software helps me edit videos. | 這個軟體幫助我剪輯影片。 | You need to install this ____ before you can use the printer. | password；message；video
video | n. | ˈvɪdɪˌo | 影片 | We watched a funny video about cats. | 我們看了一部關於貓的有趣影片。 | Let's watch a ____ about sharks online. | password；keyboard；battery
online | adv. | ˈɑnˌlaɪn | 在網路上；線上 | My sister buys clothes online. | 我姊姊在網路上買衣服。 | We can't meet today, so let's talk ____ tonight. | abroad；seldom；usually
screen | n. | skrin | 螢幕 | Don't sit too close to the screen. | 不要坐得離螢幕太近。 | Don't look at the ____ of your phone for too long. It's bad for your eyes. | battery；password；software
keyboard | n. | ˈkiˌbord | 鍵盤 | I can type fast on my new keyboard. | 我用新鍵盤可以打字打得很快。
password | n. | ˈpæsˌwɝd | 密碼 | Never tell anyone your password. | 絕對不要把密碼告訴任何人。 | Don't tell anyone your ____. Keep it secret. | screen；keyboard；battery
download | v. | ˈdaʊnˌlod | 下載 | You can download the app for free. | 你可以免費下載這個應用程式。 | I want to ____ this song from the Internet to my phone. | upload；charge；click
upload | v. | ˈʌpˌlod | 上傳 | She uploaded her photos to the class website. | 她把照片上傳到班級網站。 | After the trip, I will ____ my photos to my blog so my friends can see them. | download；charge；recycle
search for | phr.v | sɝtʃ fɔr | 搜尋；尋找 | I searched for information about the Moon Festival. | 我搜尋了有關中秋節的資料。 | You can ____ the answer on the Internet. | turn off；clean up；get off
message | n. | ˈmɛsɪdʒ | 訊息 | I sent my friend a message last night. | 我昨晚傳了一則訊息給朋友。 | I sent Mom a text ____ to say I'd be home late. | password；keyboard；software
app | n. | æp | 應用程式；App | This app tells me when the bus will come. | 這個應用程式會告訴我公車什麼時候來。
click | v. | klɪk | 點選；按 | Click the button to start the game. | 點這個按鈕開始遊戲。 | To open the file, ____ on it twice. | charge；fold；sneeze
charge | v. | tʃɑrdʒ | 充電；收費 | I need to charge my phone. | 我需要幫手機充電。 | My phone's battery is low. I need to ____ it. | click；upload；fold
battery | n. | ˈbætərɪ | 電池 | My phone battery is almost dead. | 我的手機電池快沒電了。
useful | adj. | ˈjusfəl | 有用的；實用的 | This dictionary app is very useful. | 這個字典應用程式非常實用。 | A dictionary app is ____ when you learn English. | crowded；sleepy；messy
turn off | phr.v | tɝn ɔf | 關掉(電源) | Turn off the lights when you leave the room. | 離開房間時要關燈。 | Please ____ your phone during the movie. | wake up；check in；have a cold
surf the Internet | phr.v | sɝf ði ˈɪntɚˌnɛt | 上網 | I surf the Internet for an hour after homework. | 我寫完功課後上網一小時。
addicted | adj. | əˈdɪktɪd | 上癮的；沉迷的 | Some teenagers are addicted to online games. | 有些青少年沉迷於線上遊戲。 | He plays games all day and night. He is ____ to them. | useful；convenient；lucky
""", sentences="""
D|Dad: Nina, you've been on your [W02 cellphone] for three hours!|爸爸：妮娜，你已經滑手機三個小時了！
D|Nina: I'm not playing, Dad. I'm watching a [W05 video] for my science report.|妮娜：爸，我不是在玩。我在看自然報告要用的影片。
D|Dad: Can't you [W12 search for] information on the computer?|爸爸：你不能用電腦搜尋資料嗎？
D|Nina: The [W03 Internet] at home is slow today.|妮娜：家裡的網路今天很慢。
D|Dad: Hmm, maybe we need new [W04 software] for the computer.|爸爸：嗯，也許我們的電腦需要新的軟體。
D|Nina: I'll [W10 download] it later. I'll need your [W09 password], though.|妮娜：我等一下來下載。不過我需要你的密碼。
D|Dad: OK. But don't sit so close to the [W07 screen].|爸爸：好。但是別坐得離螢幕那麼近。
D|Nina: Don't worry. I'm not [W21 addicted] to my phone. [W01 Technology] is really [W18 useful] for my schoolwork.|妮娜：別擔心，我沒有手機成癮。科技對我的課業真的很有用。
D|Dad: I know, but your [W17 battery] is almost dead. You should [W16 charge] it.|爸爸：我知道，但是你的電池快沒電了，你該充電了。
D|Nina: All right. I'll [W11 upload] my report [W06 online] and then [W19 turn off] my phone.|妮娜：好吧。我把報告上傳到網路上，然後就把手機關機。
D|Dad: Good. Then let's take a walk together.|爸爸：很好。那我們一起去散步吧。{S}
R|[W01 Technology] has changed the way we live.|科技改變了我們的生活方式。
R|Almost every student in Taiwan has a [W02 cellphone] now.|現在台灣幾乎每個學生都有手機。
R|We use [W14 apps] to send [W13 messages], take photos, and check the bus schedule.|我們用應用程式傳訊息、拍照，還有查公車時刻表。
R|We just [W15 click] a button, and we can [W10 download] music or watch a [W05 video] [W06 online].|我們只要點一下按鈕，就能下載音樂或在網路上看影片。
R|Many people [W20 surf the Internet] for hours every day.|很多人每天上網好幾個小時。
R|They [W12 search for] news, do homework, and play games.|他們搜尋新聞、做功課、玩遊戲。
R|Computers are [W18 useful], too, and typing on a [W08 keyboard] is faster than writing by hand.|電腦也很有用，用鍵盤打字比手寫還快。
R|Some [W04 software] can even help us learn English.|有些軟體甚至能幫我們學英文。
R|However, looking at a [W07 screen] for too long is bad for our eyes.|然而，盯著螢幕太久對眼睛不好。
R|Some teenagers become [W21 addicted] to their phones and forget to sleep.|有些青少年對手機上癮，甚至忘了睡覺。
R|Also, never share your [W09 password], and think twice before you [W11 upload] photos.|另外，絕對不要把密碼告訴別人，上傳照片前也要三思。
R|At night, [W19 turn off] your phone and let it [W16 charge], and let your eyes rest, too.|晚上就把手機關機充電，也讓眼睛休息一下。{S}
"""),
    dict(unit="U6", style="island_6", name="Unit 6 Our Green Earth", display="第六課", words="""
earth | n. | ɝθ | 地球 | We have only one Earth. | 我們只有一個地球。 | The ____ is our only home, so we must take care of it. | energy；plastic；straw
nature | n. | ˈnetʃɚ | 大自然；自然 | I love walking in nature. | 我喜歡在大自然中散步。 | We went hiking in the mountains to enjoy ____. | pollution；plastic；straw
recycle | v. | riˈsaɪkl | 回收 | We recycle paper, cans, and bottles at school. | 我們在學校回收紙類、鐵鋁罐和瓶子。 | Don't throw away the cans. We can ____ them. | waste；plant；hurt
garbage truck | phr.n | ˈgɑrbɪdʒ trʌk | 垃圾車 | The garbage truck plays music when it comes. | 垃圾車來的時候會播放音樂。 | In Taiwan, you can hear music when the ____ is coming. | bus stop；red envelope；tour guide
plastic | n. | ˈplæstɪk | 塑膠 | This bottle is made of plastic. | 這個瓶子是塑膠做的。 | These bottles are made of ____, so put them in the recycling bin. | energy；ocean；nature
pollution | n. | pəˈluʃən | 汙染 | Air pollution is a big problem in some cities. | 空氣汙染在一些城市是個大問題。 | Cars and factories cause air ____. | nature；energy；environment
environment | n. | ɪnˈvaɪrənmənt | 環境 | We should keep our environment clean. | 我們應該保持環境乾淨。 | Don't drop trash on the street. Keep the ____ clean. | pollution；energy；straw
protect | v. | prəˈtɛkt | 保護 | We must protect the animals in the forest. | 我們必須保護森林裡的動物。 | We should ____ wild animals and their homes. | waste；recycle；reuse
waste | v. | west | 浪費 | Don't waste water when you brush your teeth. | 刷牙時不要浪費水。 | Turn off the water. Don't ____ it. | save；protect；plant
save | v. | sev | 節省；拯救 | Taking the bus can save energy. | 搭公車可以節省能源。 | Turn off the lights when you leave the room to ____ energy. | waste；sort；plant
energy | n. | ˈɛnɚdʒɪ | 能源；精力 | The sun gives us clean energy. | 太陽提供我們乾淨的能源。
forest | n. | ˈfɔrɪst | 森林 | Many birds live in the forest. | 很多鳥住在森林裡。 | Many trees were cut down, and the ____ became smaller and smaller. | ocean；straw；pollution
plant | v. | plænt | 種植 | We planted trees on Arbor Day. | 我們在植樹節種了樹。 | Let's ____ some trees in the schoolyard. | recycle；waste；sort
ocean | n. | ˈoʃən | 海洋 | Plastic bags hurt animals in the ocean. | 塑膠袋會傷害海洋裡的動物。
reuse | v. | riˈjuz | 重複使用 | I reuse my shopping bags. | 我重複使用購物袋。 | Don't throw away this bag. You can ____ it next time. | waste；plant；protect
reduce | v. | rɪˈdjus | 減少 | We should reduce the use of plastic bags. | 我們應該減少使用塑膠袋。 | Bring your own bottle to ____ plastic waste. | protect；plant；hurt
clean up | phr.v | klin ʌp | 清理；打掃乾淨 | Let's clean up the beach this weekend. | 我們這週末去淨灘吧。 | The beach is full of trash. Let's ____ together. | get off；turn off；wake up
sort | v. | sɔrt | 分類 | Please sort your trash before you throw it away. | 丟垃圾前請先分類。 | Before the garbage truck comes, we ____ the trash into paper, plastic, and cans. | waste；plant；protect
straw | n. | strɔ | 吸管 | I don't need a straw for my drink. | 我的飲料不需要吸管。
global warming | phr.n | ˈglobl ˈwɔrmɪŋ | 全球暖化 | Global warming makes the weather hotter. | 全球暖化讓天氣變得更熱。 | Because of ____, the ice at the North Pole is melting. | garbage truck；Moon Festival；high-speed rail
""", sentences="""
D|Ms. Chen: Class, what can we do to [W08 protect] the [W01 Earth]?|陳老師：同學們，我們可以做些什麼來保護地球？
D|Andy: We can [W03 recycle] paper and [W05 plastic].|安迪：我們可以回收紙類和塑膠。
D|Ms. Chen: Good. And we should [W18 sort] our trash before the [W04 garbage truck] comes.|陳老師：很好。而且垃圾車來之前，我們應該把垃圾分類。
D|Zoe: We can also [W15 reuse] bags and bottles.|柔伊：我們也可以重複使用袋子和瓶子。
D|Ms. Chen: Right. That will [W16 reduce] trash.|陳老師：對，那可以減少垃圾。
D|Andy: I never use a [W19 straw] for my drinks now.|安迪：我現在喝飲料都不用吸管了。
D|Ms. Chen: Great! [W19 Straws] often end up in the [W14 ocean].|陳老師：太好了！吸管常常最後流進海洋裡。
D|Zoe: We shouldn't [W09 waste] water or [W11 energy], either.|柔伊：我們也不應該浪費水或能源。
D|Andy: Turning off the lights can [W10 save] a lot of [W11 energy].|安迪：隨手關燈可以節省很多能源。
D|Ms. Chen: Yes. [W06 Pollution] and [W20 global warming] are serious problems.|陳老師：沒錯。汙染和全球暖化都是嚴重的問題。
D|Zoe: Let's [W17 clean up] the park this Saturday and [W13 plant] some trees!|柔伊：我們這星期六去清理公園、種些樹吧！
D|Ms. Chen: Wonderful idea. Let's keep our [W07 environment] and [W02 nature] beautiful.|陳老師：好主意。讓我們一起守護環境與大自然的美麗。{S}
R|The [W01 Earth] is our home, but it is in danger.|地球是我們的家，但它正處於危險之中。
R|[W06 Pollution] is making our air and water dirty.|汙染讓我們的空氣和水變髒。
R|Every year, people cut down large [W12 forests].|每年人們都砍伐大片森林。
R|Millions of [W05 plastic] bags and [W19 straws] end up in the [W14 ocean].|數以百萬計的塑膠袋和吸管最後流入海洋。
R|[W20 Global warming] is also changing the weather around the world.|全球暖化也正在改變世界各地的天氣。
R|What can we do to [W08 protect] [W02 nature]?|我們能做些什麼來保護大自然？
R|First, we can [W16 reduce], [W15 reuse], and [W03 recycle].|首先，我們可以減量、重複使用和回收。
R|In Taiwan, people [W18 sort] their trash and wait for the [W04 garbage truck] every evening.|在台灣，人們每天傍晚把垃圾分類，然後等垃圾車來。
R|Second, we should not [W09 waste] [W11 energy].|第二，我們不應該浪費能源。
R|Taking the MRT or riding a bike can [W10 save] a lot of [W11 energy].|搭捷運或騎腳踏車可以節省很多能源。
R|Third, we can [W13 plant] trees and help [W17 clean up] beaches.|第三，我們可以種樹，並幫忙清理海灘。
R|If everyone helps, our [W07 environment] will be green and clean again.|只要每個人都出一份力，我們的環境就會再次變得綠意盎然又乾淨。{S}
"""),
    dict(unit="B2", boss=True, style="boss_2", name="Second Term Exam", display="第二次段考",
         required=["U4", "U5", "U6"]),
]

if __name__ == "__main__":
    build("108_J_3_T", LESSONS, CLASH)
