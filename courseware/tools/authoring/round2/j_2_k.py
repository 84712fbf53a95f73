#!/usr/bin/env python3
"""Second edition, junior volume 2: home, days and time, weather, animals, sports and hobbies, shopping."""
from gen import build

CLASH = [("house", "home"), ("bedroom", "bed"), ("sofa", "bed"), ("picture", "wall"), ("big", "beautiful"),
         ("small", "beautiful"), ("day", "today"), ("early", "late"), ("hour", "time"),
         ("sun", "sunny"), ("rain", "rainy"), ("cloud", "rainy"), ("warm", "hot"), ("cool", "cold"),
         ("season", "weather"), ("fall", "winter"), ("animal", "zoo"), ("run", "jump"), ("cute", "fat"),
         ("sport", "hobby"), ("music", "guitar"), ("play", "ride"), ("favorite", "interesting"), ("read", "draw"),
         ("shirt", "T-shirt"), ("clothes", "shirt"), ("clothes", "T-shirt"), ("clothes", "jacket"), ("hat", "cap"),
         ("buy", "pay"), ("cheap", "expensive"), ("price", "money"), ("money", "dollar"), ("store", "money"),
         ("put on", "try on"), ("dog", "walk the dog"), ("kite", "fly a kite")]

LESSONS = [
    dict(unit="U1", style="island_1", name="Unit 1 My Home", display="第一課", words="""
house | n. | - | 房子 | We live in a small house. | 我們住在一間小房子裡。 | My family lives in a white ____ near the park. | lamp；sofa；wall
bedroom | n. | ˈbɛdˌrum | 臥室 | My bedroom is on the second floor. | 我的臥室在二樓。 | I sleep in my ____. | lamp；picture；sofa
kitchen | n. | - | 廚房 | Mom is cooking in the kitchen. | 媽媽正在廚房煮飯。 | Dad cooks dinner in the ____. | bed；lamp；picture
bathroom | n. | ˈbæθˌrum | 浴室；廁所 | The bathroom is next to my bedroom. | 浴室在我的臥室旁邊。 | I take a shower in the ____. | sofa；lamp；picture
bed | n. | - | 床 | My cat sleeps on my bed. | 我的貓睡在我的床上。 | It's ten o'clock. Time for ____. | lamp；wall；picture
sofa | n. | ˈsofə | 沙發 | Grandpa is sitting on the sofa. | 爺爺坐在沙發上。 | Dad sits on the ____ and watches TV. | wall；kitchen；garden
table | n. | - | 桌子 | Put the bowls on the table. | 把碗放在桌上。 | We eat dinner at the ____. | wall；lamp；garden
lamp | n. | - | 燈；檯燈 | Turn on the lamp. It's dark. | 把燈打開，好暗。 | It's dark. Please turn on the ____. | sofa；bed；garden
picture | n. | - | 圖畫；照片 | There is a picture of my family on the wall. | 牆上有一張我家人的照片。 | Look at this ____. It's my grandma and me. | lamp；garden；floor
wall | n. | - | 牆壁 | The wall of my room is blue. | 我房間的牆是藍色的。
floor | n. | flor | 地板；樓層 | Don't put your bag on the floor. | 不要把你的包包放在地板上。 | The cat is sleeping on the ____ under the table. | lamp；picture；wall
garden | n. | ˈgɑrdn | 花園 | There are many flowers in our garden. | 我們的花園裡有很多花。 | Grandma grows flowers in the ____. | bed；lamp；sofa
big | adj. | - | 大的 | Our living room is big. | 我們的客廳很大。 | An elephant is a ____ animal. | small；beautiful；cheap
small | adj. | - | 小的 | My bedroom is small, but I like it. | 我的臥室很小，但我很喜歡。 | A mouse is a ____ animal. | big；beautiful；expensive
beautiful | adj. | ˈbjutəfəl | 美麗的 | What a beautiful garden! | 好漂亮的花園！
watch | v. | wɑtʃ | 觀看 | We watch TV in the living room. | 我們在客廳看電視。 | Let's ____ a movie on TV tonight. | sleep；cook；read
sleep | v. | - | 睡覺 | Babies sleep a lot. | 嬰兒睡得很多。 | I'm tired. I want to ____. | cook；watch；draw
cook | v. | - | 煮；烹飪 | My dad likes to cook. | 我爸爸喜歡煮飯。 | Mom and Dad ____ dinner together. | sleep；watch；read
living room | phr. | ˈlɪvɪŋ rum | 客廳 | We watch TV in the living room. | 我們在客廳看電視。 | The sofa and the TV are in the ____. | after school；at home；how much
at home | phr. | æt hom | 在家 | I stay at home on rainy days. | 下雨天我待在家裡。
""", sentences="""
D|Ann: Welcome to my [W01 house], Ben!|安：歡迎來我家，班！
D|Ben: Thanks. It's [W15 beautiful]. Is this the [W19 living room]?|班：謝謝。好漂亮。這是客廳嗎？
D|Ann: Yes. We [W16 watch] TV on this [W06 sofa].|安：對。我們在這張沙發上看電視。
D|Ben: Where is your [W02 bedroom]?|班：妳的臥室在哪裡？
D|Ann: It's upstairs, next to the [W04 bathroom].|安：在樓上，浴室的旁邊。
D|Ben: Your [W03 kitchen] is [W13 big]!|班：妳家的廚房好大！
D|Ann: My mom likes to [W18 cook]. Let's go to the [W12 garden].|安：我媽媽喜歡煮菜。我們去花園吧。
D|Ben: Wow, so many flowers!|班：哇，好多花！{S}
R|This is my room. It is [W14 small], but it is nice.|這是我的房間。它很小，但很不錯。
R|There is a [W05 bed], a desk and a [W08 lamp].|房間裡有一張床、一張書桌和一盞燈。
R|There are two [W09 pictures] on the [W10 wall].|牆上有兩幅畫。
R|My cat likes to [W17 sleep] on the [W11 floor].|我的貓喜歡睡在地板上。
R|Every evening, my family eats dinner at the [W07 table].|每天晚上，我們全家在餐桌吃晚餐。
R|On weekends, I stay [W20 at home] and read books.|週末，我待在家裡看書。
R|I love my home.|我愛我的家。
R|It is the best place in the world.|它是世界上最好的地方。{S}
"""),
    dict(unit="U2", style="island_2", name="Unit 2 What Day Is It Today?", display="第二課", words="""
time | n. | - | 時間 | What time is it? | 現在幾點？ | "What ____ is it?" "It's seven o'clock." | week；clock；weekend
clock | n. | - | 時鐘 | The clock on the wall is slow. | 牆上的時鐘慢了。 | Look at the ____. It's eight o'clock. | week；day；weekend
hour | n. | aʊr | 小時 | I study English for an hour every day. | 我每天讀一小時英文。 | There are sixty minutes in an ____. | clock；week；weekend
day | n. | - | 天；日子 | There are seven days in a week. | 一星期有七天。 | Sunday is my favorite ____ of the week. | clock；hour；time
week | n. | - | 星期；週 | I go swimming two times a week. | 我一星期游泳兩次。 | There are seven days in a ____. | clock；hour；time
weekend | n. | ˈwikˈɛnd | 週末 | What do you do on the weekend? | 你週末都做什麼？ | Saturday and Sunday are the ____. | clock；hour；time
today | n. | - | 今天 | It's Monday today. | 今天是星期一。 | It's my birthday ____. I'm thirteen now. | tomorrow；early；late
tomorrow | n. | - | 明天 | See you tomorrow! | 明天見！ | Today is Friday, so ____ is Saturday. | today；early；late
Monday | n. | ˈmʌnde | 星期一 | We have a test on Monday. | 我們星期一有考試。 | ____ is the day after Sunday. | Friday；Wednesday；Saturday
Tuesday | n. | ˈtjuzde | 星期二 | I have piano class on Tuesday. | 我星期二有鋼琴課。 | ____ comes after Monday. | Thursday；Sunday；Saturday
Wednesday | n. | ˈwɛnzde | 星期三 | Wednesday is in the middle of the week. | 星期三在一週的中間。 | ____ comes after Tuesday. | Monday；Friday；Sunday
Thursday | n. | ˈθɝzde | 星期四 | We play basketball on Thursday. | 我們星期四打籃球。 | ____ comes before Friday. | Monday；Tuesday；Sunday
Friday | n. | ˈfraɪde | 星期五 | Friday is the last school day of the week. | 星期五是一週的最後一個上學日。 | ____ comes after Thursday. | Monday；Wednesday；Sunday
Saturday | n. | ˈsætɚde | 星期六 | I sleep late on Saturday. | 我星期六睡得晚。
Sunday | n. | ˈsʌnde | 星期日 | We go to the park on Sunday. | 我們星期日去公園。
early | adj. | ˈɝlɪ | 早的 | I'm early for school today. | 我今天提早到學校。 | I'm ____. School starts at eight, and it's only seven. | late；busy；tired
late | adj. | - | 遲的；晚的 | Hurry up! We're late! | 快點！我們遲到了！ | Run! We're ____ for class! | early；busy；beautiful
busy | adj. | ˈbɪzɪ | 忙碌的 | My mom is very busy today. | 我媽媽今天非常忙。
get up | phr.v | gɛt ʌp | 起床 | I get up at six thirty. | 我六點半起床。 | I ____ at six and brush my teeth. | go to bed；put on；take off
go to bed | phr.v | go tə bɛd | 上床睡覺 | I go to bed at ten every night. | 我每天晚上十點上床睡覺。 | It's late. Please ____ now. | get up；take off；walk the dog
""", sentences="""
D|Mom: Wake up, Jack! It's seven o'clock.|媽媽：傑克，醒醒！已經七點了。
D|Jack: Oh no! I'm [W17 late]! Why is the [W02 clock] so fast?|傑克：糟了！我遲到了！為什麼時鐘這麼快？
D|Mom: It isn't. You didn't [W19 get up] at six thirty.|媽媽：它沒有快。是你沒在六點半起床。
D|Jack: What day is it [W07 today]?|傑克：今天星期幾？
D|Mom: It's [W09 Monday]. You have a test.|媽媽：今天星期一，你有考試。
D|Jack: Oh, right. The test is in one [W03 hour].|傑克：噢，對。考試再一個小時就開始了。
D|Mom: Hurry! And [W20 go to bed] early tonight.|媽媽：快點！還有今天晚上要早點上床睡覺。
D|Jack: OK, Mom. I will.|傑克：好，媽媽，我會的。{S}
R|There are seven [W04 days] in a [W05 week].|一星期有七天。
R|I go to school from Monday to [W13 Friday].|我從星期一到星期五上學。
R|On [W10 Tuesday] and [W12 Thursday], I have P.E. class.|星期二和星期四，我有體育課。
R|On [W11 Wednesday] afternoon, I go to the art club.|星期三下午，我去美術社。
R|I am [W18 busy] on school days.|上學日我很忙。
R|On the [W06 weekend], I have more [W01 time].|週末我有比較多時間。
R|On [W14 Saturday], I play basketball with my friends.|星期六，我和朋友打籃球。
R|On [W15 Sunday], I visit my grandma, and [W08 tomorrow] is Sunday!|星期日我去看奶奶，而明天就是星期日！{S}
"""),
    dict(unit="U3", style="island_3", name="Unit 3 How's the Weather?", display="第三課", words="""
weather | n. | ˈwɛðɚ | 天氣 | How's the weather today? | 今天天氣如何？ | "How's the ____?" "It's sunny and hot." | umbrella；cloud；snow
season | n. | ˈsizn | 季節 | There are four seasons in a year. | 一年有四個季節。 | Spring, summer, fall and winter are the four ____s. | umbrella；cloud；snow
spring | n. | - | 春天 | Flowers come out in spring. | 春天花開了。 | In ____, the flowers come out and the weather gets warm. | umbrella；cloud；sun
summer | n. | ˈsʌmɚ | 夏天 | We swim in the sea in summer. | 我們夏天在海裡游泳。 | It's very hot in ____. Let's go swimming. | umbrella；cloud；snow
fall | n. | - | 秋天 | The leaves turn red in fall. | 秋天葉子變紅了。 | In ____, the leaves turn yellow and red. | umbrella；snow；sun
winter | n. | ˈwɪntɚ | 冬天 | It's cold in winter. | 冬天很冷。 | It snows in ____ in Japan. | umbrella；cloud；sun
sun | n. | - | 太陽 | The sun is hot today. | 今天太陽很大。 | The ____ comes up in the morning. | umbrella；rain；cloud
cloud | n. | - | 雲 | There are no clouds in the sky. | 天空中沒有雲。 | Look at that white ____ in the sky. It looks like a rabbit. | umbrella；spring；summer
rain | n. | - | 雨 | The rain stopped at noon. | 雨在中午停了。 | Take your umbrella. The ____ is coming. | spring；summer；sun
snow | n. | - | 雪 | Children love to play in the snow. | 孩子們喜歡在雪中玩耍。
umbrella | n. | ʌmˈbrɛlə | 雨傘 | Take an umbrella with you. | 帶一把雨傘。 | It's raining. Don't forget your ____. | cloud；snow；sun
hot | adj. | - | 熱的 | It's hot today. Let's eat ice cream. | 今天好熱，我們吃冰淇淋吧。 | It's thirty-five degrees. It's so ____! | cold；cool；windy
cold | adj. | - | 冷的 | Put on your jacket. It's cold outside. | 穿上你的外套，外面很冷。 | It's ____ in winter. Wear a coat. | hot；warm；sunny
warm | adj. | - | 溫暖的 | It's warm in spring. | 春天很溫暖。 | Spring is ____, and the flowers are beautiful. | cold；cool；rainy
cool | adj. | - | 涼爽的 | It's cool in fall. | 秋天很涼爽。 | It's not hot or cold in fall. It's ____. | hot；warm；sunny
sunny | adj. | ˈsʌnɪ | 晴朗的 | It's sunny. Let's go to the beach. | 天氣晴朗，我們去海邊吧。 | There are no clouds today. It's ____. | rainy；windy；cold
rainy | adj. | ˈrenɪ | 下雨的 | I stay home on rainy days. | 下雨天我待在家。 | It's ____ today. Take your umbrella. | sunny；windy；hot
windy | adj. | ˈwɪndɪ | 颳風的 | It's windy. Hold your hat! | 風好大，抓好你的帽子！
put on | phr.v | pʊt ɑn | 穿上 | Put on your coat. It's cold. | 穿上你的外套，好冷。 | It's cold outside. ____ your jacket. | Take off；Get up；Go to bed | Put on
take off | phr.v | tek ɔf | 脫下 | It's hot. Take off your jacket. | 好熱，把你的外套脫掉。
""", sentences="""
D|Lucy: Grandpa, how's the [W01 weather] in Taipei today?|露西：爺爺，台北今天天氣怎麼樣？
D|Grandpa: It's [W17 rainy] and [W13 cold].|爺爺：下雨而且很冷。
D|Lucy: Really? Here in Kaohsiung, it's [W16 sunny] and [W12 hot].|露西：真的嗎？高雄這裡天氣晴朗又很熱。
D|Grandpa: Don't forget your hat. The [W07 sun] is strong in the south.|爺爺：別忘了妳的帽子。南部的太陽很大。
D|Lucy: OK. What's your favorite [W02 season], Grandpa?|露西：好。爺爺，你最喜歡哪個季節？
D|Grandpa: [W05 Fall]. It's [W15 cool], and the sky is blue.|爺爺：秋天。天氣涼爽，天空是藍色的。
D|Lucy: I like [W04 summer]. I can swim every day!|露西：我喜歡夏天，我可以每天游泳！
D|Grandpa: Ha! Take your [W11 umbrella] when you come to Taipei.|爺爺：哈！妳來台北的時候要帶雨傘。{S}
R|Taiwan has four seasons.|台灣有四個季節。
R|[W03 Spring] is [W14 warm], and there are many flowers.|春天很溫暖，有很多花。
R|Summer is hot, and there is a lot of [W09 rain].|夏天很熱，而且常下雨。
R|In fall, it is often [W18 windy].|秋天常常颳風。
R|[W06 Winter] is cold in the north.|北部的冬天很冷。
R|On very cold days, there is [W10 snow] on the high mountains.|在非常冷的日子，高山上會下雪。
R|When it's cold, we [W19 put on] coats, and when it's hot, we [W20 take off] our jackets.|天冷時我們穿上外套，天熱時我們脫掉夾克。
R|Look at the [W08 clouds] before you go out!|出門前看看天上的雲吧！{S}
"""),
    dict(unit="B1", boss=True, style="boss_1", name="First Term Exam", display="第一次段考", required=["U1", "U2", "U3"]),
    dict(unit="U4", style="island_4", name="Unit 4 At the Zoo", display="第四課", words="""
animal | n. | ˈænəml | 動物 | My favorite animal is the panda. | 我最喜歡的動物是貓熊。 | Dogs, cats and birds are all ____s. | zoo；tail；duck
dog | n. | dɔg | 狗 | My dog likes to run in the park. | 我的狗喜歡在公園裡跑。 | My ____ says "woof, woof." | tail；zoo；bird
cat | n. | - | 貓 | The cat is sleeping on the sofa. | 貓正在沙發上睡覺。 | The ____ says "meow." | tail；zoo；horse
bird | n. | - | 鳥 | The bird is singing in the tree. | 鳥正在樹上唱歌。 | A ____ can fly in the sky. | tail；zoo；horse
fish | n. | - | 魚 | There are many fish in the river. | 河裡有很多魚。 | A ____ lives in water. | tail；zoo；rabbit
rabbit | n. | ˈræbɪt | 兔子 | The rabbit has long ears. | 兔子有長長的耳朵。 | A ____ has long ears and likes carrots. | tail；zoo；fish
duck | n. | - | 鴨子 | The ducks are swimming in the lake. | 鴨子正在湖裡游泳。 | The ____ says "quack, quack." | tail；zoo；tiger
horse | n. | - | 馬 | He rides a horse on the farm. | 他在農場騎馬。 | The cowboy rides a ____. | tail；zoo；fish
monkey | n. | ˈmʌŋkɪ | 猴子 | The monkey is eating a banana. | 猴子正在吃香蕉。 | The ____ climbs trees and eats bananas. | tail；zoo；duck
tiger | n. | ˈtaɪgɚ | 老虎 | The tiger is big and strong. | 老虎又大又強壯。 | The ____ is a big cat with black and orange lines. | duck；zoo；tail
elephant | n. | ˈɛləfənt | 大象 | An elephant has a long nose. | 大象有長長的鼻子。 | The ____ has big ears and a long nose. | duck；rabbit；tail
zoo | n. | zu | 動物園 | Let's go to the zoo on Sunday. | 我們星期日去動物園吧。 | We saw tigers and elephants at the ____. | tail；duck；fish
tail | n. | - | 尾巴 | My dog moves its tail when it's happy. | 我的狗開心時會搖尾巴。
cute | adj. | kjut | 可愛的 | The baby panda is so cute! | 貓熊寶寶好可愛！ | Look at the little rabbit. It's so ____! | fat；busy；late
fat | adj. | - | 胖的 | My cat is fat because it eats a lot. | 我的貓很胖，因為牠吃很多。 | The pig eats all day. It's very ____. | cute；early；busy
run | v. | - | 跑 | Horses can run fast. | 馬可以跑得很快。 | Dogs can ____ fast. | swim；fly；jump
swim | v. | - | 游泳 | Ducks can swim. | 鴨子會游泳。 | Fish ____ in the water. | run；fly；jump
fly | v. | - | 飛 | Birds can fly. | 鳥會飛。 | Birds ____ in the sky. | run；swim；jump
jump | v. | - | 跳 | The monkey can jump high. | 猴子可以跳得很高。
walk the dog | phr.v | wɔk ðə dɔg | 遛狗 | I walk the dog every evening. | 我每天晚上遛狗。 | My dog needs to go out. I ____ every evening. | fly a kite；go to bed；get up
""", sentences="""
D|Amy: Dad, look at the [W10 tiger]! It's so big.|艾咪：爸爸，看那隻老虎！牠好大。
D|Dad: Yes. It's sleeping now. Let's go see the [W11 elephants].|爸爸：對。牠現在在睡覺。我們去看大象吧。
D|Amy: Wow, the baby elephant is [W14 cute]!|艾咪：哇，小象好可愛！
D|Dad: Look! The [W09 monkeys] can [W19 jump] so high.|爸爸：你看！猴子可以跳得好高。
D|Amy: That monkey has a long [W13 tail].|艾咪：那隻猴子有一條長尾巴。
D|Dad: Do you want to see the [W07 ducks]? They can [W17 swim].|爸爸：妳想去看鴨子嗎？牠們會游泳。
D|Amy: Yes! I love the [W12 zoo].|艾咪：想！我好喜歡動物園。
D|Dad: Me too. It's fun to see so many [W01 animals].|爸爸：我也是。看到這麼多動物很好玩。{S}
R|I have two pets at home.|我家裡有兩隻寵物。
R|One is a [W02 dog] named Lucky, and the other is a [W03 cat].|一隻是叫幸運的狗，另一隻是貓。
R|Lucky likes to [W16 run] in the park.|幸運喜歡在公園裡跑。
R|I [W20 walk the dog] every evening.|我每天晚上遛狗。
R|My cat is white and [W15 fat]. She sleeps all day.|我的貓是白色的，胖胖的。她整天都在睡覺。
R|She likes to watch the [W04 birds] [W18 fly] in the sky.|她喜歡看鳥兒在天空中飛。
R|Sometimes she looks at the [W05 fish] in our fish tank.|有時候她會看著我們魚缸裡的魚。
R|My grandpa has a [W06 rabbit] and a [W08 horse] on his farm.|我爺爺的農場有一隻兔子和一匹馬。{S}
"""),
    dict(unit="U5", style="island_5", name="Unit 5 Fun After School", display="第五課", words="""
sport | n. | sport | 運動 | Basketball is my favorite sport. | 籃球是我最喜歡的運動。 | Swimming is a good ____ in summer. | guitar；kite；bike
basketball | n. | ˈbæskɪtˌbɔl | 籃球 | We play basketball after school. | 我們放學後打籃球。 | Tall players are good at ____. | guitar；kite；music
baseball | n. | ˈbesˌbɔl | 棒球 | Baseball is popular in Taiwan. | 棒球在台灣很受歡迎。 | Taiwan's ____ team won the game. | guitar；kite；music
soccer | n. | ˈsɑkɚ | 足球 | They play soccer on the field. | 他們在球場上踢足球。 | In ____, you kick the ball with your foot. | guitar；kite；music
tennis | n. | ˈtɛnɪs | 網球 | My mom plays tennis on Saturday. | 我媽媽星期六打網球。 | You need a racket and a small ball to play ____. | guitar；kite；music
hobby | n. | ˈhɑbɪ | 嗜好 | My hobby is drawing. | 我的嗜好是畫畫。 | Reading comic books is my ____. | guitar；kite；bike
music | n. | ˈmjuzɪk | 音樂 | I listen to music every night. | 我每天晚上聽音樂。 | I like to listen to ____ on the bus. | kite；bike；tennis
guitar | n. | gɪˈtɑr | 吉他 | My brother plays the guitar. | 我哥哥彈吉他。 | Ben plays the ____ in the school band. | kite；bike；soccer
bike | n. | - | 腳踏車 | I ride my bike to school. | 我騎腳踏車上學。 | I ride my ____ to the park on Sundays. | guitar；music；tennis
kite | n. | - | 風箏 | The kite is flying high. | 風箏飛得很高。
play | v. | - | 玩；打(球)；彈奏 | Let's play baseball. | 我們來打棒球吧。 | Let's ____ basketball after school. | draw；read；ride
dance | v. | - | 跳舞 | The girls dance to the music. | 女孩們隨著音樂跳舞。 | I like to ____ to music with my friends. | draw；read；ride
draw | v. | drɔ | 畫 | Can you draw a cat? | 你會畫貓嗎？ | Amy likes to ____ pictures of animals. | dance；ride；play
read | v. | rid | 閱讀 | I read books before bed. | 我睡前看書。 | I ____ a story book every night. | dance；ride；play
ride | v. | - | 騎 | Can you ride a horse? | 你會騎馬嗎？
favorite | adj. | ˈfevərɪt | 最喜愛的 | What's your favorite sport? | 你最喜歡的運動是什麼？ | Pink is my ____ color. | interesting；busy；late
interesting | adj. | ˈɪntərɪstɪŋ | 有趣的 | This book is very interesting. | 這本書很有趣。 | The story is very ____. I want to read it again. | favorite；fat；early
fly a kite | phr.v | flaɪ ə kaɪt | 放風箏 | Let's fly a kite on the beach. | 我們去海邊放風箏吧。 | It's windy today. Let's ____ in the park. | walk the dog；get up；go to bed
after school | phr. | ˈæftɚ skul | 放學後 | I play basketball after school. | 我放學後打籃球。 | ____, I go home and do my homework. | At home；How much；Living room | After school
""", sentences="""
D|Tim: Do you want to [W11 play] [W02 basketball] [W19 after school]?|提姆：放學後你想打籃球嗎？
D|Ken: Sorry, I can't. I have [W07 music] class.|肯：抱歉，我不行。我有音樂課。
D|Tim: What do you play?|提姆：你演奏什麼？
D|Ken: The [W08 guitar]. It's my [W06 hobby].|肯：吉他。那是我的嗜好。
D|Tim: Cool! My hobby is [W03 baseball]. It's my [W16 favorite] [W01 sport].|提姆：酷！我的嗜好是棒球。那是我最喜歡的運動。
D|Ken: Can we play on Saturday?|肯：我們星期六可以打嗎？
D|Tim: Sure. Let's [W15 ride] our [W09 bikes] to the park.|提姆：當然。我們騎腳踏車去公園吧。
D|Ken: Great. See you on Saturday!|肯：太好了。星期六見！{S}
R|My friends and I have different hobbies.|我和我的朋友們有不同的嗜好。
R|Mia likes to [W12 dance], and Sam plays [W04 soccer].|米雅喜歡跳舞，山姆踢足球。
R|Jenny plays [W05 tennis] with her mom.|珍妮和她媽媽打網球。
R|I like to [W13 draw] and [W14 read].|我喜歡畫畫和閱讀。
R|I think comic books are very [W17 interesting].|我覺得漫畫書非常有趣。
R|On windy days, we [W18 fly a kite] together.|颳風的日子，我們一起放風箏。
R|Our [W10 kite] is red and yellow.|我們的風箏是紅黃相間的。
R|We have a lot of fun after school.|我們放學後玩得很開心。{S}
"""),
    dict(unit="U6", style="island_6", name="Unit 6 Let's Go Shopping", display="第六課", words="""
store | n. | stor | 商店 | There is a shoe store near my house. | 我家附近有一家鞋店。 | Let's buy some milk at the ____. | shirt；hat；skirt
money | n. | ˈmʌnɪ | 錢 | I don't have much money. | 我的錢不多。 | I want to buy the book, but I don't have enough ____. | shirt；hat；skirt
dollar | n. | ˈdɑlɚ | 元 | This pen is twenty dollars. | 這枝筆二十元。 | The pen is fifteen ____s. | skirt；shoes；jacket
price | n. | - | 價格 | The price of this shirt is 300 dollars. | 這件襯衫的價格是三百元。 | The ____ of this bag is 500 dollars. | skirt；hat；shoes
clothes | n. | kloz | 衣服 | I need new clothes for school. | 我需要上學穿的新衣服。 | Mom buys new ____ for us every winter. | store；money；dollar
shirt | n. | ʃɝt | 襯衫 | Dad wears a white shirt to work. | 爸爸穿白襯衫上班。 | This ____ has long sleeves and buttons. | money；dollar；store
T-shirt | n. | ˈtiˌʃɝt | T恤 | I wear a T-shirt in summer. | 我夏天穿T恤。 | It's hot. I'll wear a ____ and shorts. | money；store；price
skirt | n. | - | 裙子 | She has a long blue skirt. | 她有一件藍色長裙。 | Amy wears a pink ____ to the party. | money；store；price
pants | n. | pænts | 褲子 | These pants are too long. | 這條褲子太長了。 | These ____ are too short for my long legs. | money；store；price
shoes | n. | ʃuz | 鞋子 | My new shoes are white. | 我的新鞋子是白色的。 | Put on your ____ before you go out. | money；store；price
jacket | n. | ˈdʒækɪt | 夾克 | It's cold. Wear your jacket. | 好冷，穿上你的夾克。 | It's cold outside. Wear your ____. | money；store；price
hat | n. | - | 帽子 | She is wearing a big hat. | 她戴著一頂大帽子。
buy | v. | - | 買 | I want to buy a new bike. | 我想買一輛新腳踏車。 | I want to ____ a new T-shirt at the store. | sell；pay；wear
sell | v. | - | 賣 | The store sells shoes and bags. | 這家店賣鞋子和包包。 | The bakery ____s bread and cakes. | buy；pay；wear
pay | v. | - | 付錢 | Can I pay by card? | 我可以刷卡付款嗎？ | You need to ____ for the shoes at the counter. | sell；wear；read
wear | v. | wɛr | 穿；戴 | I wear a uniform to school. | 我穿制服上學。
cheap | adj. | - | 便宜的 | This hat is cheap. It's only 100 dollars. | 這頂帽子很便宜，只要一百元。 | The pen is only ten dollars. It's ____. | expensive；favorite；cute
expensive | adj. | ɪkˈspɛnsɪv | 昂貴的 | The jacket is too expensive. | 這件夾克太貴了。 | The car is five million dollars. It's very ____. | cheap；interesting；favorite
how much | phr. | haʊ mʌtʃ | 多少(錢) | How much is this skirt? | 這件裙子多少錢？ | "____ is the cap?" "It's 250 dollars." | At home；After school；Living room | How much
try on | phr.v | traɪ ɑn | 試穿 | Can I try on these shoes? | 我可以試穿這雙鞋嗎？ | Can I ____ this jacket? I want to see if it fits. | take off；get up；go to bed
""", sentences="""
D|Clerk: Good afternoon. Can I help you?|店員：午安。需要幫忙嗎？
D|Lily: Yes. I want to [W13 buy] a pair of [W10 shoes].|莉莉：是的。我想買一雙鞋子。
D|Clerk: How about these white ones?|店員：這雙白色的怎麼樣？
D|Lily: They're nice. Can I [W20 try on] this pair?|莉莉：很好看。我可以試穿嗎？
D|Clerk: Sure. Here you are.|店員：當然，給妳。
D|Lily: They fit well. [W19 How much] are they?|莉莉：很合腳。多少錢？
D|Clerk: They're 900 [W03 dollars].|店員：九百元。
D|Lily: That's [W18 expensive]. Do you have [W17 cheap] ones?|莉莉：好貴喔。你們有便宜一點的嗎？{S}
R|There is a big [W01 store] near my school.|我學校附近有一家大商店。
R|It [W14 sells] many kinds of [W05 clothes].|它賣許多種衣服。
R|There are [W06 shirts], [W07 T-shirts], [W08 skirts] and [W09 pants].|那裡有襯衫、T恤、裙子和褲子。
R|There are also [W11 jackets] and [W12 hats].|那裡也有夾克和帽子。
R|The [W04 prices] are good, so many students shop there.|價格很划算，所以很多學生在那裡買東西。
R|Last week, I saved my [W02 money] and bought a green T-shirt.|上星期，我存了錢並買了一件綠色T恤。
R|I [W15 paid] 250 dollars for it.|我付了兩百五十元買它。
R|I [W16 wear] it every weekend.|我每個週末都穿它。{S}
"""),
    dict(unit="B2", boss=True, style="boss_2", name="Second Term Exam", display="第二次段考", required=["U4", "U5", "U6"]),
]

if __name__ == "__main__":
    build("108_J_2_K", LESSONS, CLASH, lower=["108_J_1_K"])
