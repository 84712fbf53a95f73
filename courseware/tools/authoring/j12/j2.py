# 108_J_2_T 國中第二冊: common words of the second term, pupils aged 12 to 13.

EXCLUDE = [
    ("like", "enjoy"), ("animal", "pet"), ("pet", "dog"), ("pet", "cat"), ("pet", "bird"), ("pet", "fish"),
    ("pet", "rabbit"), ("pet", "turtle"), ("animal", "dog"), ("animal", "cat"), ("animal", "bird"),
    ("animal", "fish"), ("animal", "rabbit"), ("animal", "turtle"), ("animal", "monkey"),
    ("animal", "elephant"), ("animal", "tiger"), ("hot", "warm"), ("cold", "cool"), ("season", "spring"),
    ("season", "summer"), ("season", "fall"), ("season", "winter"), ("money", "cash"), ("money", "change"),
    ("money", "dollar"), ("station", "MRT"), ("sport", "baseball"), ("sport", "basketball"),
    ("race", "relay race"), ("near", "next to"), ("fun", "enjoy"), ("sunny", "hot"), ("rainy", "rain"),
    ("cheer", "come on"), ("price", "money"), ("weather", "season"), ("sport", "race"), ("cash", "change"),
]

U1 = dict(unit="U1", style="island_1", name="Unit 1 My Hobbies", display="第一課", words="""
hobby | n. | ˈhɑbɪ | 嗜好 | My hobby is reading. | 我的嗜好是閱讀。 | A: What's your ____? B: I like drawing. | job；name；price
like | v. | laɪk | 喜歡 | I like music very much. | 我非常喜歡音樂。 | A: Do you ____ comic books? B: Yes, I love them. | sing；swim；dance
enjoy | v. | ɪnˈdʒɔɪ | 享受；喜愛 | I enjoy singing with my friends. | 我喜歡和朋友一起唱歌。 | Do you ____ watching movies on weekends? | sing；swim；draw
sing | v. | sɪŋ | 唱歌 | Amy can sing very well. | 艾美歌唱得很好。 | Jay loves music. He can ____ many songs. | draw；swim；feed
dance | v. | dæns | 跳舞 | My sister likes to dance to pop music. | 我姊姊喜歡隨著流行音樂跳舞。 | Let's ____ to the music! Move your arms and legs. | read；draw；sell
draw | v. | drɔ | 畫（圖） | I like to draw animals. | 我喜歡畫動物。 | I have a pencil and some paper. Let me ____ a cat for you. | sing；swim；dance
read | v. | rid | 閱讀；讀 | I read a book every week. | 我每週讀一本書。 | I go to the library to ____ books on weekends. | sing；swim；dance
swim | v. | swɪm | 游泳 | We swim in the sea in summer. | 我們夏天在海裡游泳。 | It's hot. Let's go to the pool and ____. | draw；read；sing
play the guitar | phr. | ple ðə gɪˈtɑr | 彈吉他 | My brother can play the guitar. | 我哥哥會彈吉他。 | Ken has a guitar. He can ____ very well. | be good at；video game；free time
piano | n. | pɪˈæno | 鋼琴 | She plays the piano every day. | 她每天彈鋼琴。 | Lisa is good at music. She can play the ____. | movie；comic；hobby
movie | n. | ˈmuvɪ | 電影 | Let's watch a movie tonight. | 我們今晚看電影吧。 | We buy popcorn and watch a ____ on the big screen. | piano；hobby；guitar
comic | n. | ˈkɑmɪk | 漫畫 | Ben reads comics every night. | 班每天晚上看漫畫。 | Doraemon ____ books are fun to read. | piano；movie；hobby
video game | phr. | ˈvɪdɪˌo gem | 電玩遊戲 | He plays video games after dinner. | 他晚餐後打電玩。 | Ben plays a ____ on his phone every night. | free time；play the guitar；be good at
free time | phr. | fri taɪm | 空閒時間 | What do you do in your free time? | 你空閒時間都做什麼？ | A: What do you do in your ____? B: I read comic books. | video game；be good at；play the guitar
fun | adj. | fʌn | 有趣的；好玩的 | Swimming is fun. | 游泳很好玩。 | Dancing is so ____. I love it! | boring；tired；sick
boring | adj. | ˈborɪŋ | 無聊的 | This movie is boring. I want to sleep. | 這部電影很無聊，我想睡覺。 | This movie is very ____. I fell asleep. | fun；cute；strong
be good at | phr. | bi gʊd æt | 擅長 | She is good at drawing. | 她擅長畫畫。 | I want to ____ English, so I practice every day. | free time；video game；play the guitar | forms=am good at；is good at；are good at；was good at；were good at
often | adv. | ˈɔfən | 常常 | I often go swimming in summer. | 我夏天常常去游泳。 | Ben swims five days a week. He ____ swims. | never；seldom；outside
sometimes | adv. | ˈsʌmˌtaɪmz | 有時候 | I sometimes watch movies with my dad. | 我有時候和爸爸看電影。 | I don't play video games every day. I ____ play them on weekends. | never；outside；ago
never | adv. | ˈnɛvɚ | 從不 | I never drink coffee. | 我從不喝咖啡。 | Amy ____ eats meat. She only eats vegetables. | often；always；sometimes
""", D="""
D|Ben: Amy, what do you do in your free time?|班：艾美，你空閒的時候都做些什麼？
D|Amy: I like to draw. Drawing is my hobby.|艾美：我喜歡畫畫。畫畫是我的嗜好。
D|Ben: Cool! What do you draw?|班：好酷！你都畫什麼？
D|Amy: I often draw animals and people from comic books.|艾美：我常常畫動物和漫畫裡的人物。
D|Amy: How about you, Ben?|艾美：那你呢，班？
D|Ben: I enjoy music. I play the guitar, and I sometimes sing with my friends.|班：我喜歡音樂。我會彈吉他，有時候也會和朋友一起唱歌。
D|Amy: Wow! I think you are good at singing.|艾美：哇！我覺得你很會唱歌。
D|Ben: Not really. But it's fun!|班：其實沒有。但是很好玩！{*}
D|Amy: Do you play video games?|艾美：你玩電玩嗎？
D|Ben: Never. I think they're boring.|班：從來不玩。我覺得很無聊。
D|Amy: Really? My brother plays them every day!|艾美：真的嗎？我弟弟每天都在玩！
D|Ben: Hey, let's watch a movie together this weekend.|班：嘿，我們這個週末一起去看電影吧。
D|Amy: Sure!|艾美：好啊！
""", R="""
R|Everyone has a hobby.|每個人都有嗜好。
R|My hobby is reading.|我的嗜好是閱讀。
R|I read books in the library after school.|我放學後在圖書館看書。
R|My sister likes music. She plays the piano every day.|我姊姊喜歡音樂。她每天彈鋼琴。
R|She is good at it, and she also likes to dance.|她很擅長彈鋼琴，她也喜歡跳舞。
R|My brother enjoys swimming. He swims in the pool every Saturday.|我哥哥喜歡游泳。他每個星期六都在泳池游泳。
R|My father likes movies. He often watches old movies at home.|我爸爸喜歡電影。他常常在家看老電影。
R|My mother never watches movies with him. She thinks old movies are boring.|我媽媽從不和他一起看電影。她覺得老電影很無聊。
R|She likes to sing in her free time.|她空閒時喜歡唱歌。
R|Sometimes we all sing and dance together at home.|有時候我們全家會在家裡一起唱歌跳舞。
R|Hobbies make our life fun!|嗜好讓我們的生活變得有趣！{*}
""")

U2 = dict(unit="U2", style="island_2", name="Unit 2 Animals and Pets", display="第二課", words="""
animal | n. | ˈænəml | 動物 | The elephant is a big animal. | 大象是一種大型動物。 | A tiger is a wild ____. It lives in the forest and eats meat. | food；weather；money
pet | n. | pɛt | 寵物 | Do you have a pet? | 你有養寵物嗎？ | A: Do you have a ____? B: Yes, I have a dog. | tiger；zoo；tail
dog | n. | dɔg | 狗 | My dog likes to run in the park. | 我的狗喜歡在公園裡跑。 | My ____ says "woof, woof" and loves bones. | cat；bird；fish
cat | n. | kæt | 貓 | The cat is sleeping on the sofa. | 那隻貓正在沙發上睡覺。 | My ____ says "meow" and likes to catch mice. | dog；bird；rabbit
bird | n. | bɝd | 鳥 | The bird is singing in the tree. | 那隻鳥正在樹上唱歌。 | A ____ has two wings and can fly. | cat；fish；turtle
fish | n. | fɪʃ | 魚 | There are many fish in the river. | 河裡有很多魚。 | A ____ lives in water and can't walk. | bird；cat；rabbit
rabbit | n. | ˈræbɪt | 兔子 | The rabbit has long ears. | 那隻兔子有長耳朵。 | A ____ has long ears and likes to eat carrots. | turtle；fish；bird
turtle | n. | ˈtɝtl | 烏龜 | The turtle walks very slowly. | 那隻烏龜走得很慢。 | A ____ walks very slowly and has a hard shell on its back. | rabbit；monkey；tiger
monkey | n. | ˈmʌŋkɪ | 猴子 | The monkey likes bananas. | 那隻猴子喜歡香蕉。 | A ____ climbs trees and loves bananas. | turtle；fish；elephant
elephant | n. | ˈɛləfənt | 大象 | An elephant has a long nose. | 大象有長長的鼻子。 | The ____ is the biggest animal at the zoo. It has a long nose and big ears. | tiger；monkey；rabbit
tiger | n. | ˈtaɪgɚ | 老虎 | The tiger is orange and black. | 老虎是橘黑相間的。 | The ____ is a big cat. It's orange with black lines. | elephant；turtle；rabbit
zoo | n. | zu | 動物園 | We saw pandas at the zoo. | 我們在動物園看到了貓熊。 | You can see tigers and elephants at the ____. | library；office；bank
tail | n. | tel | 尾巴 | My dog wags its tail when it's happy. | 我的狗開心時會搖尾巴。 | A monkey can hang from a tree by its long ____. | pet；zoo；animal
cute | adj. | kjut | 可愛的 | The little rabbit is so cute. | 那隻小兔子好可愛。 | Look at the baby panda. It's so ____! I want to hug it. | boring；expensive；cloudy
big | adj. | bɪg | 大的 | An elephant is very big. | 大象非常大。 | An elephant is very ____, but a mouse is very small. | small；cold；cheap
small | adj. | smɔl | 小的 | My hamster is very small. | 我的倉鼠非常小。 | An ant is very ____. You can hold it on your finger. | big；tall；heavy
feed | v. | fid | 餵 | I feed my fish every morning. | 我每天早上餵我的魚。 | Don't ____ the animals at the zoo. They have their own food. | sing；dance；sell
walk | v. | wɔk | 走路；遛（狗） | I walk my dog in the park every evening. | 我每天傍晚在公園遛狗。 | I ____ my dog in the park every evening. It loves to go out. | sing；read；draw
be afraid of | phr. | bi əˈfred əv | 害怕 | Some people are afraid of dogs. | 有些人怕狗。 | Don't show my sister the snake. She will ____ it and cry. | be good at；pet shop；how much | forms=am afraid of；is afraid of；are afraid of；was afraid of；were afraid of
pet shop | phr. | pɛt ʃɑp | 寵物店 | I buy fish food at the pet shop. | 我在寵物店買魚飼料。 | You can buy dog food and a fish tank at the ____. | post office；bus stop；free time
""", D="""
D|Amy: Ben, do you have a pet?|艾美：班，你有養寵物嗎？
D|Ben: Yes, I have a dog. His name is Lucky.|班：有，我養了一隻狗，牠叫小福。
D|Amy: Is he big?|艾美：牠很大隻嗎？
D|Ben: No, he's small and very cute.|班：不，牠很小隻，而且非常可愛。
D|Ben: I walk him in the park every evening.|班：我每天傍晚在公園遛牠。
D|Amy: I have a cat and two fish.|艾美：我養了一隻貓和兩條魚。
D|Ben: Does your cat want to eat your fish?|班：你的貓會想吃你的魚嗎？
D|Amy: Yes! So I feed the cat first.|艾美：會啊！所以我都先餵貓。
D|Ben: Do you like big animals, too?|班：你也喜歡大型動物嗎？
D|Amy: Yes. I love elephants and monkeys, but I am afraid of tigers.|艾美：喜歡。我很愛大象和猴子，但我怕老虎。
D|Ben: Let's go to the zoo this Sunday!|班：我們這個星期天去動物園吧！
D|Amy: Great idea!|艾美：好主意！{*}
""", R="""
R|My family loves animals.|我們家很愛動物。
R|We have three pets: a bird, a rabbit and a turtle.|我們有三隻寵物：一隻鳥、一隻兔子和一隻烏龜。
R|The bird sings every morning.|那隻鳥每天早上都會唱歌。
R|The rabbit is white, and it has long ears and a short tail.|那隻兔子是白色的，牠有長長的耳朵和短短的尾巴。
R|Our turtle is very old. It walks very slowly.|我們的烏龜年紀很大了，牠走得很慢。
R|I feed them every day after school.|我每天放學後餵牠們。
R|Last Sunday, we went to a pet shop.|上個星期天，我們去了一家寵物店。
R|There were many cute dogs and cats there.|那裡有很多可愛的狗和貓。
R|My sister wanted a small dog, but my mom said no.|我妹妹想要一隻小狗，但我媽媽不同意。
R|She said, "Big or small, a pet needs a lot of love."|她說：「不論大小，寵物都需要很多的愛。」
R|Maybe next year we can have a dog.|也許明年我們就可以養狗了。{*}
""")

U3 = dict(unit="U3", style="island_3", name="Unit 3 Weather and Seasons", display="第三課", words="""
weather | n. | ˈwɛðɚ | 天氣 | How's the weather today? | 今天天氣如何？ | A: How's the ____ today? B: It's sunny and hot. | season；umbrella；map
season | n. | ˈsizn | 季節 | There are four seasons in a year. | 一年有四個季節。 | A: Which ____ do you like best? B: Winter. I love the cold weather. | umbrella；hobby；street
spring | n. | sprɪŋ | 春天 | Flowers come out in spring. | 花在春天盛開。 | Winter is over. In ____, flowers come out and trees turn green again. | summer；fall；winter
summer | n. | ˈsʌmɚ | 夏天 | Summer in Taiwan is very hot. | 台灣的夏天非常熱。 | July and August are very hot in Taiwan. It's ____. | spring；fall；winter
fall | n. | fɔl | 秋天 | Leaves turn red and yellow in fall. | 葉子在秋天變成紅色和黃色。 | Summer is over. In ____, the weather gets cool and leaves come down from the trees. | spring；winter；summer
winter | n. | ˈwɪntɚ | 冬天 | It snows on Hehuan Mountain in winter. | 合歡山在冬天會下雪。 | December, January and February are in ____ in Taiwan. It's the coldest season. | summer；spring；fall
sunny | adj. | ˈsʌnɪ | 晴朗的 | It's sunny today. Let's go to the beach. | 今天天氣晴朗，我們去海邊吧。 | There are no clouds in the sky. It's ____ today. | rainy；cloudy；snowy
rainy | adj. | ˈrenɪ | 下雨的；多雨的 | I stay at home on rainy days. | 下雨天我待在家裡。 | The streets are wet and everyone has an umbrella. It's ____ today. | sunny；dry；cute
cloudy | adj. | ˈklaʊdɪ | 多雲的 | It's cloudy, but it isn't raining. | 天空多雲，但沒有下雨。 | I can't see the sun. There are a lot of clouds in the sky. It's ____. | sunny；cheap；boring
windy | adj. | ˈwɪndɪ | 颳風的；風大的 | It's windy. Hold your hat! | 風很大，抓好你的帽子！ | It's very ____ today. My hat flew away, and the trees are moving. | cute；small；boring
hot | adj. | hɑt | 熱的 | It's hot in summer. | 夏天很熱。 | It's thirty-six degrees today. It's very ____. | cold；cool；snowy
cold | adj. | kold | 冷的 | It's cold today. Wear your jacket. | 今天很冷，穿上你的外套。 | It's only five degrees today. It's very ____. Wear a coat. | hot；warm；boring
warm | adj. | wɔrm | 溫暖的 | Spring is warm. | 春天很溫暖。 | It isn't hot or cold in spring. It's ____. | hot；cold；snowy
cool | adj. | kul | 涼爽的 | It's cool in the evening. | 傍晚很涼爽。 | In fall, the weather in Taipei is ____ and nice. | snowy；freezing；boring
rain | v. | ren | 下雨 | It often rains in Keelung. | 基隆常常下雨。 | Take an umbrella. It's going to ____ this afternoon. | sing；dance；sell
umbrella | n. | ʌmˈbrɛlə | 雨傘 | Don't forget your umbrella. | 別忘了你的雨傘。 | It's raining hard. Don't forget your ____, or you'll get wet. | map；tail；season
typhoon | n. | taɪˈfun | 颱風 | A typhoon is coming. Stay at home. | 颱風要來了，待在家裡。 | A strong ____ is coming with heavy rain and wind. There's no school tomorrow. | season；umbrella；zoo
outside | adv. | ˌaʊtˈsaɪd | 在外面 | Let's play outside. | 我們去外面玩吧。 | It's raining. Don't play ____. Stay in the house. | never；yesterday；ago | wo=often；never；sometimes
how about | phr. | haʊ əˈbaʊt | …如何？；…怎麼樣？ | How about going to the park? | 去公園怎麼樣？ | A: It's hot today. B: Yes. So ____ going swimming? | how much；be good at；stay at home
stay at home | phr. | ste æt hom | 待在家 | I stay at home on Sundays. | 我星期天都待在家。 | A typhoon is coming. Don't go out. Please ____. | go shopping；go straight；play the guitar
""", D="""
D|Ben: How's the weather today?|班：今天天氣如何？
D|Amy: It's cloudy and windy.|艾美：多雲而且風很大。
D|Ben: The news says a typhoon is coming tomorrow.|班：新聞說明天有颱風要來。
D|Amy: Oh no! It's going to rain a lot.|艾美：糟糕！會下很多雨。
D|Ben: Yes. We can't play outside.|班：對啊。我們不能在外面玩了。
D|Amy: How about playing video games at my house?|艾美：來我家打電玩怎麼樣？
D|Ben: Sorry. My mom says I have to stay at home on typhoon days.|班：抱歉，我媽媽說颱風天我一定要待在家。
D|Amy: OK. Don't forget your umbrella when you go home.|艾美：好吧。回家時別忘了你的雨傘。
D|Ben: Thanks. I don't like rainy days.|班：謝謝。我不喜歡下雨天。
D|Amy: Me neither. I like sunny days in fall.|艾美：我也是。我喜歡秋天的晴天。
D|Ben: Yes, fall is cool and comfortable.|班：對啊，秋天涼爽又舒服。{*}
""", R="""
R|There are four seasons in Taiwan: spring, summer, fall and winter.|台灣有四個季節：春、夏、秋、冬。
R|In spring, the weather is warm, and there are flowers everywhere.|春天天氣溫暖，到處都是花。
R|It often rains in May and June.|五月和六月常常下雨。
R|Summer is very hot and sunny.|夏天非常炎熱，陽光充足。
R|Many people go to the beach and swim.|很多人去海邊游泳。
R|In summer and fall, strong typhoons sometimes come to Taiwan.|在夏天和秋天，有時會有強烈颱風來台灣。
R|On typhoon days, we stay at home.|颱風天時，我們待在家裡。
R|Fall is cool, and it is a good season for hiking.|秋天很涼爽，是適合健行的好季節。{*}
R|Winter is cold in the north, but it is not very cold in the south.|北部的冬天很冷，但南部不太冷。
R|When it is cold outside, I wear my warm jacket.|外面冷的時候，我會穿上保暖的外套。
R|Which season do you like best?|你最喜歡哪個季節？
""")

B1 = dict(unit="B1", boss=True, style="boss_3", name="First Term Exam", display="第一次段考",
          required=["U1", "U2", "U3"])

U4 = dict(unit="U4", style="island_4", name="Unit 4 Going Shopping", display="第四課", words="""
go shopping | phr. | go ˈʃɑpɪŋ | 去購物；去逛街 | Let's go shopping this weekend. | 我們這個週末去逛街吧。 | I need new shoes. Let's ____ at the mall this afternoon. | stay at home；be afraid of；how much
buy | v. | baɪ | 買 | I want to buy a new bag. | 我想買一個新包包。 | Mom gives me 100 dollars to ____ some milk at the store. | sell；feed；rain
sell | v. | sɛl | 賣 | That store sells bread and milk. | 那家店賣麵包和牛奶。 | Mr. Lin has a fruit shop. He wants to ____ all his apples today. | buy；pay；rain
pay | v. | pe | 付錢；支付 | Can I pay by card? | 我可以刷卡付款嗎？ | The snack is 30 dollars. You can ____ for it at the counter. | sell；rain；swim
money | n. | ˈmʌnɪ | 錢 | I don't have enough money. | 我的錢不夠。 | I want to buy a new bike, so I save my ____ every month. | receipt；price；snack
dollar | n. | ˈdɑlɚ | 元 | This pen is twenty dollars. | 這枝筆二十元。 | I have a fifty-____ coin in my pocket. | price；bag；snack
price | n. | praɪs | 價格 | The price of this shirt is 300 dollars. | 這件襯衫的價格是三百元。 | A: What's the ____ of this bag? B: It's 500 dollars. | money；receipt；customer
cheap | adj. | tʃip | 便宜的 | This T-shirt is very cheap. | 這件T恤很便宜。 | The pen is only ten dollars. It's very ____. | expensive；tired；cloudy
expensive | adj. | ɪkˈspɛnsɪv | 昂貴的 | The new phone is too expensive. | 那支新手機太貴了。 | This watch is 50,000 dollars. It's too ____. I can't buy it. | cheap；cold；slow
convenience store | phr. | kənˈvinjəns stor | 便利商店 | There is a convenience store near my home. | 我家附近有一家便利商店。 | You can buy snacks and drinks and pay bills at a ____. It's open 24 hours. | pet shop；bus stop；post office
clerk | n. | klɝk | 店員 | The clerk puts my snacks in a bag. | 店員把我的零食放進袋子裡。 | The ____ at the convenience store says, "Welcome!" when I walk in. | customer；receipt；price
customer | n. | ˈkʌstəmɚ | 顧客 | The store has many customers on weekends. | 那家店週末有很多顧客。 | The clerk says "Thank you" to every ____ who buys something. | price；receipt；dollar
bag | n. | bæg | 袋子；包包 | Do you need a bag? | 你需要袋子嗎？ | A: Do you need a plastic ____? B: No, thanks. I have my own. | receipt；price；snack
snack | n. | snæk | 點心；零食 | Potato chips are my favorite snack. | 洋芋片是我最喜歡的零食。 | I'm a little hungry. Let's buy a ____ at the store. | receipt；price；change
change | n. | tʃendʒ | 零錢；找的錢 | Here is your change. | 這是找您的零錢。 | The milk is 35 dollars. I give the clerk 50 dollars, and she gives me 15 dollars in ____. | price；receipt；customer
receipt | n. | rɪˈsit | 收據；發票 | Keep your receipt. | 請保留你的收據。 | After you pay, the clerk gives you a ____. It shows what you bought and the price. | customer；snack；dollar
how much | phr. | haʊ mʌtʃ | 多少（錢） | How much is this hat? | 這頂帽子多少錢？ | A: Excuse me, ____ is this bag? B: It's 200 dollars. | how about；go shopping；be afraid of
hundred | n. | ˈhʌndrəd | 百 | This book is three hundred dollars. | 這本書三百元。 | Fifty and fifty is one ____. | fifty；dollar；price
fifty | n. | ˈfɪftɪ | 五十 | My uncle is fifty years old. | 我伯伯五十歲。 | Twenty-five and twenty-five is ____. | hundred；fifteen；twenty
cash | n. | kæʃ | 現金 | I pay in cash. | 我用現金付款。 | A: Do you want to pay by card? B: No, I'll pay in ____. | receipt；price；bag
""", D="""
D|Clerk: Welcome!|店員：歡迎光臨！
D|Ben: Hi. I want to buy some snacks. Where are the potato chips?|班：嗨，我想買一些零食。洋芋片在哪裡？
D|Clerk: They're over there, next to the drinks.|店員：在那邊，飲料旁邊。
D|Ben: Thanks. How much is this bag of chips?|班：謝謝。這包洋芋片多少錢？
D|Clerk: It's thirty-five dollars.|店員：三十五元。
D|Ben: That's cheap. I'll take two. And this milk, please.|班：好便宜。我要兩包。還有這瓶牛奶。
D|Clerk: That's one hundred dollars. Do you need a bag?|店員：總共一百元。你需要袋子嗎？
D|Ben: No, thanks. Can I pay in cash?|班：不用，謝謝。我可以付現金嗎？
D|Clerk: Sure.|店員：當然可以。
D|Ben: Here's five hundred dollars.|班：這是五百元。
D|Clerk: Here's your change, four hundred dollars, and your receipt.|店員：這是找您的四百元，還有您的發票。
D|Ben: Thank you!|班：謝謝！{*}
""", R="""
R|There are convenience stores on almost every street in Taiwan.|台灣幾乎每條街上都有便利商店。
R|They are open twenty-four hours a day.|它們一天二十四小時營業。
R|They sell snacks, drinks and rice balls.|它們販賣零食、飲料和飯糰。
R|You can also pay your phone bills and get your packages there.|你也可以在那裡繳電話費和領包裹。
R|The clerks are always busy, but they are kind to every customer.|店員總是很忙碌，但他們對每位顧客都很親切。
R|Last Saturday, my mom and I went shopping at a big mall.|上週六，我和媽媽去一家大型購物中心逛街。
R|The clothes there were very expensive.|那裡的衣服非常貴。
R|A T-shirt was one thousand two hundred dollars!|一件T恤要一千兩百元！
R|My mom said, "The price is too high. Let's go to the night market."|媽媽說：「價格太高了。我們去夜市吧。」
R|At the night market, a T-shirt was only two hundred and fifty dollars.|在夜市，一件T恤只要兩百五十元。
R|We saved a lot of money!|我們省了很多錢！{*}
""")

U5 = dict(unit="U5", style="island_5", name="Unit 5 My Neighborhood", display="第五課", words="""
neighborhood | n. | ˈnebɚˌhʊd | 社區；鄰近地區 | My neighborhood is quiet and clean. | 我的社區安靜又乾淨。 | There is a park, a bank and a supermarket in my ____. They are all near my home. | station；hospital；corner
park | n. | pɑrk | 公園 | Let's take a walk in the park. | 我們去公園散步吧。 | We fly kites and play on the grass in the ____. | bank；hospital；station
hospital | n. | ˈhɑspɪtl | 醫院 | My aunt is a nurse at the hospital. | 我阿姨是醫院的護理師。 | Grandpa is very sick. He needs to stay in the ____ for a week. | bank；park；station
post office | phr. | post ˈɔfɪs | 郵局 | I send letters at the post office. | 我在郵局寄信。 | I want to send this letter and buy some stamps. I need to go to the ____. | bus stop；pet shop；relay race
bank | n. | bæŋk | 銀行 | My mother works at a bank. | 我媽媽在銀行工作。 | Dad puts his money in the ____ to keep it safe. | park；station；hospital
supermarket | n. | ˈsupɚˌmɑrkɪt | 超級市場 | We buy fruit and meat at the supermarket. | 我們在超市買水果和肉。 | Mom buys fruit, meat and vegetables at the ____ every Saturday. | hospital；bank；station
station | n. | ˈsteʃən | 車站 | The train station is far from here. | 火車站離這裡很遠。 | Let's go to Taipei Main ____ and take the train to Hualien. | park；hospital；bank
MRT | n. | ˌɛmɑrˈti | 捷運 | I take the MRT to school. | 我搭捷運上學。 | In Taipei, many people take the ____ to work. It's fast and runs under the ground. | map；park；bank
street | n. | strit | 街道 | There are many shops on this street. | 這條街上有很多商店。 | Look both ways before you cross the ____. | map；bank；hospital
corner | n. | ˈkɔrnɚ | 轉角；角落 | The bank is on the corner. | 銀行在轉角處。 | Walk to the end of this street. The bank is on the ____ of Main Street and Park Road. | map；station；neighborhood
left | n. | lɛft | 左邊 | The park is on your left. | 公園在你的左邊。 | Go straight and turn left. The bank is on your ____, not on your right. | right；map；tail
right | n. | raɪt | 右邊；右方 | The hospital is on your right. | 醫院在你的右邊。 | The bank is on the left side of the street, and the park is across from it, on the ____ side. | left；corner；map
turn | v. | tɝn | 轉彎 | Turn left at the bank. | 在銀行左轉。 | Go straight and ____ left at the second corner. | feed；rain；sell
near | prep. | nɪr | 在…附近 | My school is near the MRT station. | 我的學校在捷運站附近。 | My home is very ____ the school. I can walk there in five minutes. | between；at；on | wo=between；far；outside | to=在…之間；遠的；在…對面
next to | phr. | nɛkst tu | 在…旁邊 | The bank is next to the park. | 銀行在公園旁邊。 | The bank is ____ the post office. They are side by side. | across from；how about；go straight
between | prep. | bɪˈtwin | 在…之間 | The park is between the bank and the hospital. | 公園在銀行和醫院之間。 | The post office is ____ the bank and the park. | in；on；at | wo=near；outside；far | to=在…附近；在外面；在…對面
across from | phr. | əˈkrɔs frʌm | 在…對面 | The bakery is across from my school. | 麵包店在我學校對面。 | The hospital is on this side of the street. The park is on the other side. The park is ____ the hospital. | next to；go straight；how much
go straight | phr. | go stret | 直走 | Go straight and turn right. | 直走然後右轉。 | Don't turn. Just ____ for two blocks, and you'll see the station. | next to；across from；stay at home
far | adj. | fɑr | 遠的 | Is the station far from here? | 車站離這裡遠嗎？ | The airport is ____ from my home. It takes two hours by bus. | cheap；cute；boring
map | n. | mæp | 地圖 | Let's look at the map. | 我們看一下地圖吧。 | I'm lost. Let me look at the ____ on my phone. | bank；corner；hospital
""", D="""
D|Visitor: Excuse me. Is there an MRT station near here?|遊客：不好意思，這附近有捷運站嗎？
D|Ben: Yes. Go straight on this street and turn left at the second corner.|班：有的。沿著這條街直走，在第二個轉角左轉。
D|Visitor: Turn left at the second corner?|遊客：在第二個轉角左轉？
D|Ben: That's it. The station is next to a big bank.|班：沒錯。車站就在一家大銀行旁邊。
D|Visitor: Is it far from here?|遊客：離這裡遠嗎？
D|Ben: No. It's only five minutes on foot.|班：不遠，走路只要五分鐘。
D|Visitor: Great. Oh, I also need to send a letter. Where's the post office?|遊客：太好了。喔，我也需要寄一封信。郵局在哪裡？
D|Ben: It's across from the park, between the hospital and the supermarket.|班：郵局在公園對面，在醫院和超級市場之間。
D|Visitor: Can you show me on my map?|遊客：你可以在我的地圖上指給我看嗎？
D|Ben: Sure. Here's the park, and the post office is on your right.|班：當然。這裡是公園，郵局在你的右邊。
D|Visitor: Thank you so much!|遊客：非常謝謝你！
D|Ben: You're welcome. Have a nice time in our neighborhood!|班：不客氣。祝你在我們社區玩得愉快！{*}
""", R="""
R|I live in a nice neighborhood in Taipei.|我住在台北一個很好的社區。
R|There is a small park near my home.|我家附近有一座小公園。
R|Every morning, old people do exercises in the park.|每天早上，老人家都在公園裡做運動。
R|Across from the park, there is a supermarket and a bank.|公園對面有一家超級市場和一家銀行。
R|My mother buys food at the supermarket on weekends.|我媽媽週末在超市買食物。
R|The post office is next to the bank.|郵局在銀行旁邊。
R|If you go straight down Heping Road and turn right at the corner, you will see a big hospital.|如果你沿著和平路直走，在轉角右轉，就會看到一家大醫院。
R|The MRT station is between the hospital and my school.|捷運站在醫院和我的學校之間。
R|I take the MRT to school every day. It's not far.|我每天搭捷運上學，不遠。
R|On the left side of my street, there are many small shops and restaurants.|我家那條街的左邊有很多小商店和餐廳。
R|I love my neighborhood!|我愛我的社區！{*}
""")

U6 = dict(unit="U6", style="island_6", name="Unit 6 Sports Day", display="第六課", words="""
sport | n. | sport | 運動 | My favorite sport is baseball. | 我最喜愛的運動是棒球。 | A: What's your favorite ____? B: Basketball. | team；food；season
run | v. | rʌn | 跑 | I run in the park every morning. | 我每天早上在公園跑步。 | We must ____ fast, or we'll miss the bus! | throw；catch；cheer
jump | v. | dʒʌmp | 跳 | The cat can jump very high. | 那隻貓可以跳得很高。 | Kangaroos can ____ very high and far. | throw；catch；swim
throw | v. | θro | 丟；投擲 | Throw the ball to me! | 把球丟給我！ | Please ____ the ball to me, and I'll catch it. | catch；cheer；lose
catch | v. | kætʃ | 接住；抓住 | Can you catch the ball? | 你接得住那顆球嗎？ | I throw the ball to my dog, and it tries to ____ it with its mouth. | throw；win；cheer
race | n. | res | 賽跑；比賽 | Tom won the 100-meter race. | 湯姆贏得了百米賽跑。 | Amy runs the fastest in the 100-meter ____. She is the winner. | team；sport；map
team | n. | tim | 隊伍 | Our class team is very strong. | 我們的班隊非常強。 | There are nine players on a baseball ____. | race；sport；map
win | v. | wɪn | 贏 | I hope our team wins the game. | 我希望我們隊贏得比賽。 | Our team runs the fastest. We ____ the race again! | lose；jump；feed
lose | v. | luz | 輸 | Don't be sad if you lose. | 如果你輸了，不要難過。 | Don't cry if you ____ the game. Just try harder next time. | win；cheer；jump
fast | adj. | fæst | 快的 | He is a fast runner. | 他是個跑得很快的選手。 | Tim runs 100 meters in 12 seconds. He is very ____. | slow；cheap；cloudy
slow | adj. | slo | 慢的 | The turtle is slow. | 烏龜很慢。 | A turtle takes an hour to cross the park. It is very ____. | fast；windy；expensive
strong | adj. | strɔŋ | 強壯的 | My brother is strong. He can carry the box. | 我哥哥很強壯，他搬得動那個箱子。 | Ben can carry two big boxes. He is very ____. | weak；cheap；cloudy
excited | adj. | ɪkˈsaɪtɪd | 興奮的；激動的 | The students are excited about Sports Day. | 學生們對運動會感到很興奮。 | Tomorrow is Sports Day. Tim is so ____ that he can't fall asleep tonight. | slow；boring；cheap
baseball | n. | ˈbesˌbɔl | 棒球 | Baseball is very popular in Taiwan. | 棒球在台灣非常受歡迎。 | In ____, you hit the ball with a bat and run around the bases. | basketball；race；team
basketball | n. | ˈbæskɪtˌbɔl | 籃球 | We play basketball after school. | 我們放學後打籃球。 | In ____, players throw the ball into a high basket. | baseball；race；team
cheer | v. | tʃɪr | 歡呼；為…加油 | We cheer for our class team. | 我們為我們的班隊加油。 | Let's ____ for our team! Go, Class 702, go! | lose；throw；catch
practice | v. | ˈpræktɪs | 練習 | I practice running every day. | 我每天練習跑步。 | You need to ____ every day if you want to be a good player. | lose；rain；sell
come on | phr. | kʌm ɑn | 加油；快點 | Come on! You can do it! | 加油！你做得到！ | Jimmy, ____! Run faster! You can do it! | how much；stay at home；how about
warm up | phr. | wɔrm ʌp | 暖身 | Let's warm up before we run. | 我們跑步前先暖身吧。 | Before the race, we ____ for ten minutes so we don't get hurt. | come on；go straight；stay at home
relay race | phr. | ˈrile res | 大隊接力；接力賽 | Our class won the relay race. | 我們班贏得了大隊接力。 | In a ____, each runner runs part of the way and then gives the baton to the next runner. | warm up；come on；post office
""", D="""
D|Ms. Lin: Class, Sports Day is next Friday. Who wants to run in the relay race?|林老師：同學們，運動會在下週五。誰想跑大隊接力？
D|Ben: Me! I can run fast.|班：我！我跑得很快。
D|Amy: I want to be on the team, too.|艾美：我也想加入隊伍。
D|Ms. Lin: Great. Let's practice after school every day.|林老師：很好。我們每天放學後練習。
D|Ben: Class 702 is very strong. Can we win?|班：七〇二班很強，我們贏得了嗎？
D|Ms. Lin: Win or lose, it doesn't matter. Just have fun.|林老師：不管輸贏都沒關係，開心就好。
D|Amy: But I'm slow. What can I do?|艾美：可是我跑得很慢，我該怎麼辦？
D|Ms. Lin: Don't worry, Amy. You're good at throwing and catching balls. You can join the ball game.|林老師：別擔心，艾美。你很會丟球和接球，你可以參加球類比賽。
D|Ben: And remember to warm up before the race!|班：還有，比賽前記得要暖身！
D|Ms. Lin: Good idea. Now, let's go to the playground.|林老師：好主意。現在我們去操場吧。
D|Everyone: Come on, Class 701!|大家：七〇一班，加油！{*}
""", R="""
R|Sports Day is a big day at our school.|運動會是我們學校的大日子。
R|Every class has a team for the relay race.|每班都有一支大隊接力的隊伍。
R|Before the race, everyone warms up on the playground.|比賽前，大家都在操場上暖身。
R|In the morning, some students see how far they can jump, and others see how far they can throw a ball.|上午，有些學生比賽誰跳得遠，有些學生比賽誰把球丟得遠。
R|In the afternoon, we have a baseball game and a basketball game between teachers and students.|下午有師生棒球賽和籃球賽。
R|The teachers are strong, but the students are fast.|老師們很強壯，但學生們跑得很快。
R|The last event is the relay race.|最後一個項目是大隊接力。
R|Everyone cheers, "Come on! Run, run, run!"|大家都在歡呼：「加油！快跑、快跑、快跑！」
R|Our class runs the fastest and wins the race!|我們班跑得最快，贏得了比賽！{*}
R|We are so excited! We jump and shout for joy.|我們好興奮！我們又跳又叫，開心極了。
R|Sports Day is my favorite day of the year.|運動會是我一年中最喜歡的日子。
""")

B2 = dict(unit="B2", boss=True, style="boss_1", name="Second Term Exam", display="第二次段考",
          required=["U4", "U5", "U6"])

LESSONS = [U1, U2, U3, B1, U4, U5, U6, B2]
