#!/usr/bin/env python3
"""Second edition, junior volume 1: greetings, the classroom, the family, birthdays, colours, food."""
from build_volume import build

STAR = '<sprite="basic" name="Star_enabled">'

LESSONS = [
    dict(unit="U1", style="island_1", name="Unit 1 Nice to Meet You", display="第一課", words="""
morning | n. | 早上 | 晚上；中午；下午 | I walk to school every morning. | 我每天早上走路上學。 | Good ____! It's seven o'clock. Time for school. | evening；friend；name
afternoon | n. | 下午 | 早上；晚上；半夜 | We have P.E. class on Friday afternoon. | 我們星期五下午有體育課。 | We have lunch at twelve and P.E. class in the ____. | morning；name；friend
evening | n. | 傍晚；晚上 | 早上；中午；凌晨 | My family eats dinner together every evening. | 我們全家每天晚上一起吃晚餐。 | The sun goes down, and we eat dinner in the ____. | morning；afternoon；class
name | n. | 名字 | 年紀；地址；電話號碼 | What's your name? | 你叫什麼名字？ | "What's your ____?" "I'm Kate." | friend；class；morning
friend | n. | 朋友 | 老師；鄰居；哥哥 | Sam is my best friend. | 山姆是我最好的朋友。 | Ben and I play together every day. He is my good ____. | name；class；evening
class | n. | 班級；課 | 學校；家庭；公園 | There are twenty-eight students in our class. | 我們班上有二十八個學生。 | There are thirty students in my ____. | name；friend；evening
welcome | int. | 歡迎 | 再見；謝謝；對不起 | Welcome to Taipei! | 歡迎來到台北！
goodbye | int. | 再見 | 你好；歡迎；謝謝 | Say goodbye to your grandma. | 跟你奶奶說再見。 | It's time to go home. ____, everyone! See you tomorrow. | Welcome；Good morning；Thank | Goodbye
thank | v. | 感謝 | 道歉；問候；邀請 | Thank you for your help. | 謝謝你的幫忙。
sorry | adj. | 抱歉的；難過的 | 高興的；生氣的；無聊的 | I'm sorry. I'm late. | 對不起，我遲到了。
fine | adj. | 很好的；健康的 | 生病的；疲倦的；忙碌的 | I'm fine, thank you. | 我很好，謝謝你。
tired | adj. | 疲倦的；累的 | 健康的；開心的；飽的 | I'm tired after the long walk. | 走了這麼長的路，我好累。 | I ran for an hour. Now I'm very ____. | sorry；fine；nice
nice | adj. | 好的；令人愉快的 | 壞的；奇怪的；吵鬧的 | It's a nice day today. | 今天天氣真好。
meet | v. | 認識；遇見 | 忘記；離開；討厭 | I want to meet your sister. | 我想認識你的妹妹。 | Nice to ____ you, Mr. Wang. | introduce；thank；close
introduce | v. | 介紹 | 邀請；原諒；拜訪 | Let me introduce my friend Amy. | 我來介紹我的朋友艾咪。 | Let me ____ my friend. This is Amy. | meet；thank；welcome
nice to meet you | phr. | 很高興認識你 | 好久不見；明天見；不客氣 | Hi, I'm Leo. Nice to meet you. | 嗨，我是李歐，很高興認識你。 | "Hi, I'm Leo." "Hi, Leo. ____." | See you later；Good evening；Sit down | Nice to meet you
see you later | phr. | 待會見 | 早安；很高興認識你；謝謝你 | I have to go now. See you later! | 我現在得走了，待會見！ | I have to go home now. ____! | Nice to meet you；Good morning；Stand up | See you later
""", sentences=f"""
D|Ms. Chen: Good [W01 morning], everyone. [W07 Welcome] to our new [W06 class]!|陳老師：大家早安，歡迎來到我們的新班級！
D|Ben: Good [W01 morning], Ms. Chen.|班：陳老師早安。
D|Ms. Chen: Let me [W15 introduce] a new student. This is Kate.|陳老師：我來介紹一位新同學，這是凱特。
D|Kate: Hi, my [W04 name] is Kate Wang. [W16 Nice to meet you].|凱特：嗨，我的名字是王凱特，很高興認識你們。
D|Ben: [W16 Nice to meet you], too. I'm Ben. Can I be your [W05 friend]?|班：我也很高興認識妳，我是班。我可以當妳的朋友嗎？
D|Kate: Sure! [W09 Thank] you, Ben.|凱特：當然！謝謝你，班。
D|Ben: How are you today? You look [W12 tired].|班：妳今天好嗎？妳看起來很累。
D|Kate: I'm [W11 fine], [W09 thanks]. Oh, [W10 sorry], I have to go to art [W06 class] now.|凱特：我很好，謝謝。噢，抱歉，我現在得去上美術課了。
D|Ben: That's OK. [W17 See you later], Kate!|班：沒關係，待會見，凱特！
D|Kate: [W08 Goodbye], Ben!|凱特：再見，班！
R|Kate is a new student at Sunshine Junior High School.|凱特是陽光國中的新學生。
R|On her first [W01 morning], she is a little nervous.|第一天早上，她有一點緊張。
R|Her teacher, Ms. Chen, says "[W07 Welcome]" to her with a big smile.|她的老師陳老師面帶微笑對她說「歡迎」。
R|Ms. Chen asks her to [W15 introduce] herself to the [W06 class].|陳老師請她向全班同學自我介紹。
R|Kate says her [W04 name] and tells everyone that she likes music.|凱特說出她的名字，並告訴大家她喜歡音樂。
R|A boy named Ben wants to [W14 meet] her, and they soon become [W05 friends].|一個叫班的男孩想認識她，他們很快就成為朋友。{STAR}
R|In the [W02 afternoon], they play basketball after school.|下午放學後，他們一起打籃球。
R|In the [W03 evening], Kate tells her mom, "My new school is really [W13 nice]!"|晚上，凱特告訴媽媽：「我的新學校真的很棒！」
"""),
    dict(unit="U2", style="island_2", name="Unit 2 In the Classroom", display="第二課", words="""
desk | n. | 書桌 | 椅子；黑板；窗戶 | Put your books on the desk. | 把你的書放在書桌上。 | Put your books on your ____. | window；door；eraser
chair | n. | 椅子 | 桌子；門；書包 | This chair is too small for me. | 這張椅子對我來說太小了。 | Please sit on the ____. | window；door；ruler
blackboard | n. | 黑板 | 布告欄；時鐘；講台 | The teacher writes new words on the blackboard. | 老師把新單字寫在黑板上。 | The teacher writes on the ____ with chalk. | eraser；ruler；door
eraser | n. | 橡皮擦 | 鉛筆盒；尺；膠水 | May I borrow your eraser? | 我可以借你的橡皮擦嗎？ | I made a mistake. Can I use your ____? | window；door；chair
ruler | n. | 尺 | 剪刀；橡皮擦；蠟筆 | Draw a line with a ruler. | 用尺畫一條線。 | Draw a straight line with a ____. | window；door；chair
marker | n. | 麥克筆；白板筆 | 鉛筆；粉筆；蠟筆 | Write your name with a black marker. | 用黑色麥克筆寫下你的名字。
notebook | n. | 筆記本 | 課本；字典；信封 | I write my homework in my notebook. | 我把作業寫在筆記本裡。 | Write the new words in your ____. | window；door；chair
window | n. | 窗戶 | 門；牆壁；地板 | Please look out of the window. | 請看窗外。 | It's hot. Please open the ____. | eraser；ruler；notebook
door | n. | 門 | 窗戶；天花板；樓梯 | Someone is knocking on the door. | 有人在敲門。 | Someone is knocking on the ____. | eraser；ruler；notebook
clean | v. | 打掃；清潔 | 弄髒；打破；丟掉 | We clean our classroom every afternoon. | 我們每天下午打掃教室。 | The classroom is dirty. Let's ____ it. | open；close；raise
open | v. | 打開 | 關上；拿走；寫下 | Open your books to page ten. | 把書翻到第十頁。 | Please ____ your book to page five. | clean；stand；sit
close | v. | 關上 | 打開；借；畫 | Close the door, please. It's cold. | 請關門，好冷。
quiet | adj. | 安靜的 | 吵鬧的；乾淨的；明亮的 | Please be quiet in the library. | 在圖書館裡請保持安靜。 | Please be ____. The baby is sleeping. | tired；sorry；nice
stand up | phr. | 站起來；起立 | 坐下；轉過身；舉手 | Stand up and say hello to the class. | 站起來向全班問好。 | Please ____ and say hello to the teacher. | sit down；raise your hand；see you later
sit down | phr. | 坐下 | 站起來；躺下；跳起來 | Please sit down and open your books. | 請坐下並打開你們的書。 | You look tired. Please ____ on this chair. | stand up；raise your hand；see you later
raise your hand | phr. | 舉手 | 拍手；揮手說再見；放下書 | Raise your hand if you have a question. | 有問題的話請舉手。 | If you know the answer, ____. | sit down；stand up；see you later
""", sentences=f"""
D|Mr. Lee: Good morning, class. Please [W14 stand up].|李老師：同學早安，請起立。
D|Students: Good morning, Mr. Lee.|學生們：李老師早安。
D|Mr. Lee: Thank you. Please [W15 sit down]. Amy, can you [W11 open] the [W08 window]?|李老師：謝謝，請坐下。艾咪，妳可以打開窗戶嗎？
D|Amy: Sure. It's hot in here.|艾咪：好的，這裡好熱。
D|Mr. Lee: Thanks. Now take out your [W07 notebooks] and a [W05 ruler].|李老師：謝謝。現在拿出你們的筆記本和一把尺。
D|Tom: Mr. Lee, I can't find my [W04 eraser].|湯姆：李老師，我找不到我的橡皮擦。
D|Mr. Lee: Look under your [W01 desk], Tom.|李老師：湯姆，看看你的書桌下面。
D|Tom: Oh, here it is. Thank you!|湯姆：噢，在這裡。謝謝您！
D|Mr. Lee: Who can write the answer on the [W03 blackboard]? [W16 Raise your hand].|李老師：誰能把答案寫在黑板上？請舉手。
D|Amy: Me! I know the answer.|艾咪：我！我知道答案。
D|Mr. Lee: Great. Everyone, please be [W13 quiet] and watch.|李老師：很好。大家請安靜看著。
R|This is our classroom. It is big and bright.|這是我們的教室，它又大又明亮。
R|There are thirty [W01 desks] and thirty [W02 chairs] in it.|教室裡有三十張書桌和三十張椅子。
R|There is a big [W03 blackboard] at the front of the room.|教室前面有一面大黑板。
R|We keep our [W07 notebooks], [W05 rulers] and [W04 erasers] in our [W01 desks].|我們把筆記本、尺和橡皮擦放在書桌裡。
R|Our teacher uses a blue [W06 marker] on the small whiteboard.|我們的老師在小白板上用藍色的白板筆。
R|Every morning, we [W11 open] the [W09 door] and the [W08 windows].|每天早上，我們會打開門和窗戶。
R|In class, we [W16 raise our hands] before we speak.|上課時，我們發言前會先舉手。
R|When the teacher is talking, we are [W13 quiet].|老師說話的時候，我們都很安靜。
R|After school, we [W10 clean] the classroom and [W12 close] the [W08 windows].|放學後，我們打掃教室並關上窗戶。{STAR}
R|Then we [W14 stand up], say goodbye to our teacher and go home.|接著我們起立，向老師說再見，然後回家。
"""),
    dict(unit="U3", style="island_3", name="Unit 3 My Family", display="第三課", words="""
family | n. | 家人；家庭 | 學校；朋友；班級 | There are five people in my family. | 我家有五個人。 | My ____ has four people: my dad, my mom, my sister and me. | baby；uncle；aunt
father | n. | 父親；爸爸 | 母親；叔叔；祖父 | My father is a bus driver. | 我爸爸是公車司機。 | My ____ is a tall man. He cooks dinner for us. | mother；sister；aunt
mother | n. | 母親；媽媽 | 父親；阿姨；祖母 | My mother gets up at six every day. | 我媽媽每天六點起床。 | My ____ is a nurse. She helps sick people. | father；brother；uncle
brother | n. | 兄弟；哥哥；弟弟 | 姊妹；表哥；叔叔 | My brother is two years older than me. | 我哥哥比我大兩歲。 | My ____ Tom is ten. He plays baseball with his friends. | sister；aunt；mother
sister | n. | 姊妹；姊姊；妹妹 | 兄弟；阿姨；媽媽 | My little sister is very cute. | 我妹妹非常可愛。 | My ____ Amy is a pretty girl with long hair. | brother；uncle；father
grandfather | n. | 祖父；外祖父 | 祖母；叔叔；父親 | My grandfather is seventy years old. | 我爺爺七十歲了。 | My ____ is my dad's father. | grandmother；aunt；sister
grandmother | n. | 祖母；外祖母 | 祖父；阿姨；母親 | My grandmother makes good dumplings. | 我奶奶包的水餃很好吃。 | My ____ is my mom's mother. She lives in Tainan. | grandfather；uncle；brother
uncle | n. | 叔叔；舅舅；伯伯 | 阿姨；爺爺；哥哥 | My uncle lives in Taichung. | 我叔叔住在台中。 | My dad's brother is my ____. | aunt；sister；grandmother
aunt | n. | 阿姨；姑姑；嬸嬸 | 叔叔；奶奶；姊姊 | My aunt is a teacher. | 我阿姨是老師。 | My mom's sister is my ____. | uncle；brother；grandfather
baby | n. | 嬰兒；寶寶 | 老人；學生；老師 | The baby is sleeping. | 寶寶正在睡覺。 | The ____ is only one month old. She sleeps all day. | uncle；grandfather；father
parent | n. | 父親或母親；雙親之一 | 孩子；鄰居；老師 | My parents work in Taipei. | 我爸媽在台北工作。
love | v. | 愛；喜愛 | 恨；忘記；離開 | I love my family. | 我愛我的家人。 | I ____ my grandma. She is very kind to me. | live；meet；clean
live | v. | 住；居住 | 工作；唱歌；離開 | We live in a small house. | 我們住在一間小房子裡。 | My grandparents ____ in a house near the sea. | love；meet；open
tall | adj. | 高的 | 矮的；胖的；老的 | My brother is very tall. | 我哥哥很高。 | Uncle Jim is very ____. He plays basketball. | short；young；old
short | adj. | 矮的；短的 | 高的；長的；年輕的 | My grandmother is short. | 我奶奶個子矮小。 | The little boy is ____. He can't reach the door handle. | tall；young；old
young | adj. | 年輕的 | 年老的；高的；忙碌的 | My aunt is young and pretty. | 我阿姨年輕又漂亮。 | My mom is thirty. She is ____. | old；tall；short
old | adj. | 老的；年紀大的 | 年輕的；新的；矮的 | My grandfather is old, but he is strong. | 我爺爺年紀大了，但他很強壯。
look like | phr. | 看起來像 | 喜歡；照顧；尋找 | You look like your father. | 你長得像你爸爸。 | Amy and her sister ____ their mom. | stand up；sit down；see you later
""", sentences=f"""
D|Amy: Who is this in the photo, Ben?|艾咪：班，照片裡這是誰？
D|Ben: This is my [W01 family]. This is my [W02 father].|班：這是我的家人。這是我爸爸。
D|Amy: He is very [W14 tall]. And who is this?|艾咪：他好高。那這是誰？
D|Ben: That's my [W03 mother]. She is a nurse.|班：那是我媽媽，她是護士。
D|Amy: Is this boy your [W04 brother]?|艾咪：這個男孩是你哥哥嗎？
D|Ben: Yes. His name is Sam. He is [W15 short], but he is very fast.|班：對。他叫山姆。他個子矮，但跑得很快。
D|Amy: Your [W10 baby] [W05 sister] is so cute!|艾咪：你的小妹妹好可愛！
D|Ben: Thanks. She [W18 looks like] my mom.|班：謝謝。她長得像我媽媽。
D|Amy: I [W12 love] this photo. You are a happy family.|艾咪：我好喜歡這張照片。你們是快樂的一家人。{STAR}
R|My name is Lily. I [W13 live] in Kaohsiung with my family.|我的名字是莉莉。我和家人住在高雄。
R|My [W11 parents] are teachers.|我的爸媽都是老師。
R|My [W06 grandfather] is seventy, and my [W07 grandmother] is sixty-eight.|我爺爺七十歲，奶奶六十八歲。
R|They are [W17 old], but they walk in the park every morning.|他們年紀大了，但每天早上都去公園散步。
R|My [W08 uncle] and [W09 aunt] live near us.|我的叔叔和嬸嬸住在我們附近。
R|They have a [W16 young] son. He is my cousin.|他們有一個年幼的兒子，他是我的堂弟。
R|On Sundays, we all eat dinner together.|每個星期日，我們全家人一起吃晚餐。
R|I [W12 love] my big family.|我愛我的大家庭。{STAR}
"""),
    dict(unit="B1", boss=True, style="boss_1", name="First Term Exam", display="第一次段考", required=["U1", "U2", "U3"]),
    dict(unit="U4", style="island_4", name="Unit 4 Happy Birthday", display="第四課", words="""
number | n. | 數字；號碼 | 名字；顏色；年紀 | What's your phone number? | 你的電話號碼是幾號？ | Seven is my lucky ____. | candle；party；present
age | n. | 年齡 | 名字；生日；身高 | What is your brother's age? | 你哥哥幾歲？ | I am twelve. What is your ____? | candle；present；party
year | n. | 年；歲 | 月；星期；天 | There are twelve months in a year. | 一年有十二個月。 | My cousin is five ____s old. | cake；candle；party
birthday | n. | 生日 | 假日；週末；早上 | When is your birthday? | 你的生日是什麼時候？ | Today is my ____. I am thirteen now. | candle；number；age
cake | n. | 蛋糕 | 麵包；糖果；飲料 | Mom made a chocolate cake for me. | 媽媽做了一個巧克力蛋糕給我。 | There are twelve candles on the birthday ____. | number；age；party
party | n. | 派對 | 課；考試；會議 | Can you come to my birthday party? | 你可以來我的生日派對嗎？ | Let's have a ____ for Amy. We can sing and dance. | number；candle；age
candle | n. | 蠟燭 | 氣球；蛋糕；禮物 | Blow out the candles and make a wish. | 吹熄蠟燭並許個願。 | There are ten ____s on the cake. | number；party；year
present | n. | 禮物 | 卡片；蛋糕；派對 | Thank you for the birthday present. | 謝謝你的生日禮物。
eleven | num. | 十一 | 七；十二；二十 | My sister is eleven. | 我妹妹十一歲。 | Ten plus one is ____. | twelve；thirteen；twenty
twelve | num. | 十二 | 十一；二十；二 | There are twelve students in the music club. | 音樂社有十二個學生。 | There are ____ months in a year. | eleven；thirteen；twenty
thirteen | num. | 十三 | 三十；十二；三 | My brother is thirteen years old. | 我哥哥十三歲。 | Twelve plus one is ____. | eleven；twelve；twenty
twenty | num. | 二十 | 十二；二；三十 | I have twenty comic books. | 我有二十本漫畫書。 | Ten plus ten is ____. | eleven；twelve；thirteen
count | v. | 數；計算 | 唱；寫；吹 | Let's count from one to ten. | 我們從一數到十吧。 | Can you ____ from one to twenty in English? | sing；blow；live
sing | v. | 唱歌 | 跳；數；吹 | Let's sing a song for Grandma. | 我們為奶奶唱首歌吧。 | Let's ____ "Happy Birthday" to Amy. | count；blow；clean
blow | v. | 吹 | 吃；唱；切 | Blow out the candles, Tom! | 湯姆，吹蠟燭！ | Make a wish and ____ out the candles. | count；sing；love
happy | adj. | 快樂的 | 難過的；生氣的；累的 | I am happy today. | 我今天很快樂。 | I got a new bike for my birthday. I am so ____! | tired；sorry；quiet
how old | phr. | 幾歲 | 多少錢；哪裡；什麼時候 | How old are you? | 你幾歲？ | "____ are you?" "I'm twelve." | How much；What color；See you later | How old
happy birthday | phr. | 生日快樂 | 新年快樂；早安；晚安 | Happy birthday, Mom! | 媽媽，生日快樂！ | It's your birthday today. ____, Kate! | Nice to meet you；Good morning；See you later | Happy birthday
""", sentences=f"""
D|Kate: Tom, today is my [W04 birthday]!|凱特：湯姆，今天是我的生日！
D|Tom: Really? [W18 Happy birthday], Kate! [W17 How old] are you?|湯姆：真的嗎？凱特，生日快樂！妳幾歲了？
D|Kate: I'm [W11 thirteen] now.|凱特：我現在十三歲了。
D|Tom: Are you having a [W06 party]?|湯姆：妳要開派對嗎？
D|Kate: Yes. Please come to my house at six.|凱特：要。請六點來我家。
D|Tom: Sure. What's your phone [W01 number]?|湯姆：好啊。妳的電話號碼是幾號？
D|Kate: It's 0912-345-678.|凱特：〇九一二三四五六七八。
D|Tom: OK. I have a [W08 present] for you.|湯姆：好的。我有一份禮物要給妳。
D|Kate: Thank you, Tom! I'm so [W16 happy].|凱特：謝謝你，湯姆！我好開心。{STAR}
R|Today is Kate's birthday party.|今天是凱特的生日派對。
R|[W12 Twenty] friends come to her house.|二十個朋友來到她家。
R|There is a big chocolate [W05 cake] on the table.|桌上有一個大巧克力蛋糕。
R|There are thirteen [W07 candles] on it.|上面有十三根蠟燭。
R|Everyone [W13 counts] the candles, "One, two, three... [W09 eleven], [W10 twelve], [W11 thirteen]!"|大家一起數蠟燭：「一、二、三……十一、十二、十三！」
R|Then they [W14 sing] "Happy Birthday" to her.|然後他們唱〈生日快樂歌〉給她聽。
R|Kate makes a wish and [W15 blows] out the candles.|凱特許了個願，然後吹熄蠟燭。
R|Her grandpa is eighty. Her [W02 age] is only thirteen [W03 years].|她爺爺八十歲，她才十三歲。
R|It's a happy day for Kate.|這對凱特來說是快樂的一天。{STAR}
"""),
    dict(unit="U5", style="island_5", name="Unit 5 What Color Is It?", display="第五課", words="""
color | n. | 顏色 | 數字；名字；大小 | What color is your bag? | 你的書包是什麼顏色？ | Blue is my favorite ____. | cap；box；pencil
red | adj. | 紅色的 | 藍色的；綠色的；黃色的 | Apples are red. | 蘋果是紅色的。 | Apples and strawberries are ____. | blue；green；purple
blue | adj. | 藍色的 | 紅色的；黑色的；白色的 | The sky is blue today. | 今天天空是藍色的。 | The sky and the sea are ____. | red；brown；pink
green | adj. | 綠色的 | 紅色的；粉紅色的；紫色的 | The trees are green in summer. | 夏天樹是綠色的。 | Grass and leaves are ____. | red；pink；white
yellow | adj. | 黃色的 | 紫色的；藍色的；黑色的 | Bananas are yellow. | 香蕉是黃色的。 | Bananas and lemons are ____. | blue；purple；black
black | adj. | 黑色的 | 白色的；紅色的；綠色的 | My cat is black. | 我的貓是黑色的。 | The night sky is ____. | white；yellow；pink
white | adj. | 白色的 | 黑色的；棕色的；藍色的 | Snow is white. | 雪是白色的。 | Snow and milk are ____. | black；brown；red
pink | adj. | 粉紅色的 | 綠色的；黑色的；棕色的 | She has a pink pencil case. | 她有一個粉紅色的鉛筆盒。
purple | adj. | 紫色的 | 黃色的；白色的；紅色的 | Grapes are purple. | 葡萄是紫色的。 | Grapes are ____. | yellow；white；green
brown | adj. | 棕色的；咖啡色的 | 藍色的；粉紅色的；白色的 | My dog is brown. | 我的狗是棕色的。 | Chocolate is ____. | blue；pink；white
bag | n. | 袋子；包包 | 盒子；帽子；書 | This is my school bag. | 這是我的書包。 | Put your books in your school ____. | cap；color；pen
cap | n. | 棒球帽；便帽 | 鞋子；袋子；筆 | He wears a red cap. | 他戴著一頂紅色的帽子。 | It's sunny. Wear your ____. | box；pen；color
box | n. | 盒子；箱子 | 袋子；帽子；桌子 | There is a cat in the box. | 箱子裡有一隻貓。 | Put the toys in the ____. | cap；pen；color
pen | n. | 筆；原子筆 | 鉛筆；尺；書 | May I use your pen? | 我可以用你的筆嗎？ | I write my name with a blue ____. | box；cap；bag
pencil | n. | 鉛筆 | 原子筆；橡皮擦；盒子 | I have three pencils. | 我有三枝鉛筆。
like | v. | 喜歡 | 討厭；需要；住 | I like the color green. | 我喜歡綠色。 | I ____ pink. It's my favorite color. | count；blow；live
have | v. | 有 | 要；喜歡；住 | I have a brown dog. | 我有一隻棕色的狗。 | I ____ two pens and a ruler in my pencil case. | count；sing；blow
pencil case | phr. | 鉛筆盒 | 書包；筆記本；鞋盒 | My pencil case is purple. | 我的鉛筆盒是紫色的。 | Put your pens in your ____. | raise your hand；how old；see you later
what color | phr. | 什麼顏色 | 多少錢；幾歲；哪一個 | What color is your cap? | 你的帽子是什麼顏色？ | "____ is your bag?" "It's blue." | How old；How much；Happy birthday | What color
""", sentences=f"""
D|Mom: [W19 What color] is your new [W11 bag], Mia?|媽媽：米雅，妳的新包包是什麼顏色？
D|Mia: It's [W08 pink]. I [W16 like] pink.|米雅：是粉紅色的。我喜歡粉紅色。
D|Mom: Do you [W17 have] a [W18 pencil case]?|媽媽：妳有鉛筆盒嗎？
D|Mia: Yes. It's [W09 purple]. It has two [W15 pencils] and a [W14 pen].|米雅：有。它是紫色的，裡面有兩枝鉛筆和一枝原子筆。
D|Mom: What's in that [W13 box]?|媽媽：那個盒子裡是什麼？
D|Mia: A [W12 cap] for Dad. It's [W03 blue] and [W07 white].|米雅：給爸爸的帽子。是藍色和白色的。
D|Mom: Nice! Your dad likes blue.|媽媽：很好！妳爸爸喜歡藍色。
D|Mia: And this [W10 brown] bag is for you, Mom.|米雅：還有這個棕色的包包是給妳的，媽媽。
D|Mom: Thank you, dear!|媽媽：謝謝妳，親愛的！{STAR}
R|Colors are everywhere.|顏色無所不在。
R|The sky is blue, and the trees are [W04 green].|天空是藍色的，樹是綠色的。
R|Apples are [W02 red], and bananas are [W05 yellow].|蘋果是紅色的，香蕉是黃色的。
R|My cat is [W06 black], and my dog is brown.|我的貓是黑色的，我的狗是棕色的。
R|What is your favorite [W01 color]?|你最喜歡什麼顏色？
R|My friend Ben likes green. His cap and bag are green.|我的朋友班喜歡綠色。他的帽子和書包都是綠色的。
R|My sister likes pink and purple.|我妹妹喜歡粉紅色和紫色。
R|I like all the colors of the rainbow!|我喜歡彩虹所有的顏色！{STAR}
"""),
    dict(unit="U6", style="island_6", name="Unit 6 I'm Hungry", display="第六課", words="""
breakfast | n. | 早餐 | 午餐；晚餐；點心 | I eat breakfast at seven. | 我七點吃早餐。 | I eat eggs and bread for ____ before school. | rice；water；juice
lunch | n. | 午餐 | 早餐；晚餐；宵夜 | We eat lunch at school. | 我們在學校吃午餐。 | It's twelve o'clock. Let's eat ____. | milk；egg；water
dinner | n. | 晚餐 | 早餐；午餐；點心 | My family eats dinner at seven. | 我家七點吃晚餐。 | Dad cooks ____ for us every evening. | milk；juice；bread
rice | n. | 米飯；米 | 麵；麵包；湯 | I eat rice every day. | 我每天吃米飯。 | Most people in Taiwan eat ____ every day. | milk；juice；water
noodles | n. | 麵條 | 米飯；麵包；蛋 | Beef noodles are delicious. | 牛肉麵很好吃。 | I want a bowl of beef ____ for lunch. | milk；juice；water
bread | n. | 麵包 | 米飯；蛋糕；牛奶 | I have bread and milk for breakfast. | 我早餐吃麵包喝牛奶。 | Let's buy some ____ at the bakery. | juice；water；tea
egg | n. | 蛋 | 魚；肉；麵包 | I eat an egg every morning. | 我每天早上吃一顆蛋。 | A chicken gives us an ____ every day. | juice；water；bread
milk | n. | 牛奶 | 果汁；水；茶 | Drink your milk, Tom. | 湯姆，把你的牛奶喝完。 | Cows give us ____. | rice；bread；egg
water | n. | 水 | 牛奶；果汁；湯 | I drink a lot of water every day. | 我每天喝很多水。 | I'm thirsty. Can I have a glass of ____? | rice；bread；egg
juice | n. | 果汁 | 牛奶；茶；水 | I like orange juice. | 我喜歡柳橙汁。 | Would you like some apple ____? | rice；noodles；bread
apple | n. | 蘋果 | 香蕉；柳橙；葡萄 | An apple a day keeps the doctor away. | 一天一蘋果，醫生遠離我。
banana | n. | 香蕉 | 蘋果；西瓜；芒果 | Monkeys love bananas. | 猴子很愛香蕉。
eat | v. | 吃 | 喝；買；煮 | Let's eat lunch together. | 我們一起吃午餐吧。 | I'm hungry. I want to ____ some noodles. | sing；count；blow
drink | v. | 喝 | 吃；買；洗 | Drink some water. | 喝點水吧。 | I'm thirsty. I want to ____ some juice. | sing；count；blow
want | v. | 想要 | 給；有；吃 | Do you want some cake? | 你想吃點蛋糕嗎？
hungry | adj. | 飢餓的 | 口渴的；飽的；累的 | I'm hungry. Let's eat. | 我餓了，我們吃東西吧。 | I didn't eat breakfast. I'm very ____. | thirsty；delicious；quiet
thirsty | adj. | 口渴的 | 飢餓的；快樂的；累的 | I'm thirsty. I want some water. | 我口渴了，我想喝點水。 | It's hot, and I'm ____. Can I have some water? | hungry；delicious；tall
delicious | adj. | 美味的；好吃的 | 難吃的；很辣的；很冷的 | The cake is delicious! | 這個蛋糕好好吃！
a glass of | phr. | 一杯(玻璃杯裝) | 一碗；一塊；一盒 | Can I have a glass of milk? | 我可以喝一杯牛奶嗎？ | I'm thirsty. May I have ____ water? | a bowl of rice；how old；what color | a glass of
""", sentences=f"""
D|Dad: Good morning, Leo. Are you [W16 hungry]?|爸爸：早安，李歐。你餓了嗎？
D|Leo: Yes, Dad. What's for [W01 breakfast]?|李歐：餓了，爸爸。早餐吃什麼？
D|Dad: [W06 Bread] and an [W07 egg]. Do you [W15 want] some [W08 milk]?|爸爸：麵包和一顆蛋。你想喝點牛奶嗎？
D|Leo: No, thanks. Can I have [W19 a glass of] orange [W10 juice]?|李歐：不了，謝謝。我可以喝一杯柳橙汁嗎？
D|Dad: Sure. Here you are.|爸爸：當然，給你。
D|Leo: Thanks. The egg is [W18 delicious]!|李歐：謝謝。這顆蛋好好吃！
D|Dad: Good. Take an [W11 apple] and a [W12 banana] to school, too.|爸爸：很好。也帶一顆蘋果和一根香蕉去學校。
D|Leo: OK. What's for [W03 dinner] tonight?|李歐：好。今天晚餐吃什麼？
D|Dad: Beef [W05 noodles]! Your favorite.|爸爸：牛肉麵！你最喜歡的。{STAR}
R|Food gives us energy for the day.|食物給我們一天的能量。
R|I [W13 eat] breakfast at home every morning.|我每天早上在家吃早餐。
R|At school, we eat [W02 lunch] at twelve.|在學校，我們十二點吃午餐。
R|We have [W04 rice], vegetables and fish.|我們吃米飯、蔬菜和魚。
R|After P.E. class, I'm always [W17 thirsty].|上完體育課後，我總是很口渴。
R|I [W14 drink] a lot of [W09 water].|我喝很多水。
R|In the evening, my family eats dinner together.|晚上，我們全家一起吃晚餐。
R|My mom's cooking is delicious.|我媽媽煮的菜很美味。{STAR}
"""),
    dict(unit="B2", boss=True, style="boss_2", name="Second Term Exam", display="第二次段考", required=["U4", "U5", "U6"]),
]

# Taiwan KK keeps the glide in "du" and prints "or" as in door, board
KK = {"close": "kloz", "introduce": "ˌɪntrəˈdjus", "goodbye": "gʊdˈbaɪ", "door": "dor", "blackboard": "ˈblækˌbord", "nice to meet you": "naɪs tə mit ju", "see you later": "si ju ˈletɚ",
      "raise your hand": "rez jʊr hænd", "class": "klæs"}

# nice and fine are near synonyms: never offer one as the wrong answer for the other
PICKS = {"fine": ["sorry", "tired", "quiet"], "nice": ["sorry", "tired", "quiet"],
         "tired": ["sorry", "quiet", "fine"], "sorry": ["tired", "quiet", "fine"], "quiet": ["sorry", "tired", "nice"]}

if __name__ == "__main__":
    build("108_J_1_K", LESSONS, KK, PICKS)
