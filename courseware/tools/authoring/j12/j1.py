# 108_J_1_T 國中第一冊: the most common school words, pupils aged 12.

# pairs that must never be each other's wrong option (near synonyms, a kind and its kinds)
EXCLUDE = [
    ("pen", "pencil"), ("clothes", "shirt"), ("clothes", "skirt"), ("clothes", "pants"), ("clothes", "jacket"),
    ("clothes", "shoes"), ("clothes", "hat"), ("clothes", "socks"), ("food", "bread"), ("food", "rice"),
    ("food", "noodles"), ("food", "sandwich"), ("food", "hamburger"), ("food", "egg"), ("drink", "milk"),
    ("drink", "tea"), ("drink", "juice"), ("time", "hour"), ("time", "minute"), ("day", "today"),
    ("classmate", "friend"), ("school", "classroom"), ("hello", "wow"), ("job", "cook"),
    ("try on", "put on"), ("a lot of", "a cup of"),
    ("family", "father"), ("family", "mother"), ("family", "brother"), ("family", "sister"),
    ("family", "grandfather"), ("family", "grandmother"), ("family", "uncle"), ("family", "aunt"),
    ("family", "cousin"), ("job", "doctor"), ("job", "nurse"), ("job", "farmer"), ("job", "driver"),
    ("day", "Monday"), ("day", "Friday"), ("day", "Saturday"), ("day", "Sunday"), ("weekend", "Saturday"),
    ("weekend", "Sunday"), ("time", "day"), ("time", "week"), ("time", "weekend"), ("subject", "English"),
    ("subject", "math"), ("subject", "science"), ("subject", "music"),
]

U1 = dict(unit="U1", style="island_1", name="Unit 1 Hello, Everyone!", display="第一課", words="""
hello | int. | həˈlo | 哈囉；你好 | Hello, I'm Ben. Nice to meet you. | 哈囉，我是班。很高興認識你。 | When you meet a friend, you say "____." When you leave, you say "Goodbye." | goodbye；sorry；wow | wo=goodbye；please；sorry | to=再見；請；抱歉的
goodbye | int. | gʊdˈbaɪ | 再見 | Goodbye, Mr. Lin. See you tomorrow. | 林老師再見，明天見。 | School is over. Amy waves to her teacher and says, "____, Ms. Chen. See you tomorrow." | hello；wow；sorry | wo=hello；again；please | to=你好；請；再一次
name | n. | nem | 名字 | What's your name? | 你叫什麼名字？ | A: What's your ____? B: I'm Jenny. | friend；teacher；class
good morning | phr. | gʊd ˈmɔrnɪŋ | 早安 | Good morning, class! | 各位同學，早安！ | It's seven thirty in the morning. Ms. Wang walks into the classroom and says, "____, class!" | good night；good afternoon；thank you
nice | adj. | naɪs | 好的；令人愉快的 | Nice to meet you, Ms. Chen. | 陳老師，很高興認識您。 | A: Hi, I'm Tom. ____ to meet you. B: Nice to meet you, too. | sorry；busy；late
meet | v. | mit | 遇見；認識 | I meet my friends at school every day. | 我每天在學校和朋友碰面。 | Nice to ____ you, Mr. Brown. I'm your new student. | open；close；listen
friend | n. | frɛnd | 朋友 | Ben is my good friend. | 班是我的好朋友。 | Amy and I play together every day. She is my good ____. | name；book；classroom
classmate | n. | ˈklæsˌmet | 同學 | Lisa is my new classmate. | 麗莎是我的新同學。 | Tina and I are in the same class. She is my ____. | uncle；brother；father
teacher | n. | ˈtitʃɚ | 老師 | Mr. Lin is our English teacher. | 林老師是我們的英文老師。 | Ms. Wu teaches us math. She is our math ____. | student；classmate；friend
student | n. | ˈstjudnt | 學生 | I am a student at Ren-ai Junior High School. | 我是仁愛國中的學生。 | Mark is twelve years old. He is a ____ at Da-an Junior High School. | teacher；doctor；nurse
everyone | pron. | ˈɛvrɪˌwʌn | 每個人；大家 | Hello, everyone! I'm your new teacher. | 大家好！我是你們的新老師。 | Hello, ____! Welcome to our class. I'm your teacher, Mr. Lee. | nothing；something；anything | wo=name；teacher；school | to=名字；老師；學校
thank you | phr. | θæŋk ju | 謝謝你 | Thank you for your help. | 謝謝你的幫忙。 | A: Here is your pen. B: ____. A: You're welcome. | good morning；sit down；stand up
sorry | adj. | ˈsɑrɪ | 抱歉的；難過的 | I'm sorry. I'm late. | 對不起，我遲到了。 | I'm ____ I'm late, Ms. Lee. I missed the bus. | nice；new；young
stand up | phr. | stænd ʌp | 起立；站起來 | Stand up, please. | 請起立。 | The class leader says, "____!" Then everyone stands and says "Good morning" to the teacher. | sit down；thank you；go to bed
sit down | phr. | sɪt daʊn | 坐下 | Please sit down and open your book. | 請坐下並打開你的書。 | "Please ____," says Mr. Wu, and all the students sit on their chairs. | stand up；get up；go to bed
open | v. | ˈopən | 打開 | Open your book to page ten. | 把你的書翻到第十頁。 | Please ____ your books to page twenty and read. | close；meet；listen
close | v. | kloz | 關上；闔上 | Please close the door. It's cold. | 請關門，很冷。 | It's cold outside. Please ____ the window. | open；listen；meet
listen | v. | ˈlɪsn | 聽 | Listen to me, please. | 請聽我說。 | Please ____ to the teacher and don't talk in class. | meet；open；close
again | adv. | əˈgɛn | 再一次 | Please say it again. | 請再說一次。 | A: Sorry, I can't hear you. Can you say it ____, please? B: Sure. | ago；yet；very
please | adv. | pliz | 請 | Please be quiet. | 請安靜。 | Mom: Sit down, ____. Kevin: OK, Mom. | ago；very；yet
""", D="""
D|Ms. Lin: Good morning, everyone! I'm your English teacher, Ms. Lin.|林老師：各位早安！我是你們的英文老師，林老師。
D|Students: Good morning, Ms. Lin!|學生們：林老師早！
D|Ms. Lin: Please sit down. Now, let's meet your new classmates.|林老師：請坐下。現在，我們來認識你們的新同學。
D|Amy: Hello, my name is Amy. Nice to meet you!|艾美：哈囉，我的名字是艾美。很高興認識大家！
D|Ben: Hi, Amy. I'm Ben. Nice to meet you, too.|班：嗨，艾美。我是班。我也很高興認識你。
D|Amy: Are you a new student, too?|艾美：你也是新生嗎？
D|Ben: Yes, I am. Let's be friends!|班：是的。我們來當朋友吧！{*}
D|Ms. Lin: OK, class. Open your books to page five and listen to me.|林老師：好，同學們。把書翻到第五頁，聽我說。
D|Ben: Sorry, Ms. Lin. Can you say that again, please?|班：抱歉，林老師。可以請您再說一次嗎？
D|Ms. Lin: Sure. Open your books to page five, please.|林老師：當然。請把書翻到第五頁。
D|Ben: Thank you, Ms. Lin.|班：謝謝您，林老師。
""", R="""
R|Hello, everyone! My name is Chen Wei-lun, and my English name is Ben.|大家好！我的名字是陳威倫，我的英文名字是班。
R|I am twelve years old, and I am a student at Guang-ming Junior High.|我十二歲，是光明國中的學生。
R|Every morning, our class leader says, "Stand up!"|每天早上，我們的班長會說：「起立！」
R|Then we all say, "Good morning, teacher!"|然後我們全部說：「老師早！」
R|Our teacher says, "Good morning. Please sit down."|我們的老師說：「早安，請坐下。」
R|In English class, we open our books and listen to Ms. Lin.|在英文課，我們打開書本聽林老師上課。
R|When I don't understand, I say, "Sorry, please say it again."|當我聽不懂時，我會說：「抱歉，請再說一次。」
R|Amy is my classmate, and she is my good friend, too.|艾美是我的同學，她也是我的好朋友。{*}
R|She always says "Thank you" and "Sorry." She is very nice.|她總是說「謝謝」和「對不起」，她人非常好。
R|After school, we close our books and say, "Goodbye, Ms. Lin!"|放學後，我們闔上書本說：「林老師再見！」
""")

U2 = dict(unit="U2", style="island_2", name="Unit 2 My School", display="第二課", words="""
school | n. | skul | 學校 | My school is near my home. | 我的學校在我家附近。 | Students in Taiwan go to ____ from Monday to Friday and stay home on weekends. | office；library；classroom
classroom | n. | ˈklæsˌrum | 教室 | Our classroom is on the second floor. | 我們的教室在二樓。 | Class 701's ____ is on the second floor. The students have most of their classes there. | playground；office；library | wo=library；office；playground | to=圖書館；辦公室；操場
library | n. | ˈlaɪˌbrɛrɪ | 圖書館 | I borrow books from the school library. | 我向學校圖書館借書。 | I want to borrow some books. Let's go to the ____. | playground；office；classroom | wo=classroom；office；playground | to=教室；辦公室；操場
playground | n. | ˈpleˌgraʊnd | 操場 | We run on the playground after class. | 我們下課後在操場上跑步。 | Let's run and play ball on the ____ after class. | library；office；desk | wo=library；classroom；office | to=圖書館；教室；辦公室
office | n. | ˈɔfɪs | 辦公室 | The teachers' office is next to our classroom. | 老師辦公室在我們教室旁邊。 | Ms. Lin isn't in the classroom. She is in the teachers' ____. | playground；subject；schoolbag | wo=classroom；library；playground | to=教室；圖書館；操場
English | n. | ˈɪŋglɪʃ | 英文；英語 | I like English class very much. | 我非常喜歡英文課。 | People in the USA and the UK speak ____. | math；music；science | wo=math；science；music | to=數學；音樂；自然科學
math | n. | mæθ | 數學 | Math is hard for me. | 數學對我來說很難。 | In ____ class, we learn that 2 + 3 = 5. | music；English；science | wo=English；science；music | to=英文；音樂；自然科學
science | n. | ˈsaɪəns | 自然科學；科學 | In science class, we learn about plants and animals. | 在自然課中，我們學習植物和動物。 | In ____ class, we learn about plants, animals and the stars. | math；music；English | wo=math；music；English | to=數學；音樂；英文
music | n. | ˈmjuzɪk | 音樂 | We sing songs in music class. | 我們在音樂課唱歌。 | We sing songs and play the piano in ____ class. | math；science；subject | wo=math；science；English | to=數學；自然科學；英文
subject | n. | ˈsʌbdʒɪkt | 科目 | My favorite subject is science. | 我最喜愛的科目是自然。 | A: What's your favorite ____? B: Math. I love numbers. | color；friend；desk
book | n. | bʊk | 書；課本 | This is my English book. | 這是我的英文課本。 | Please open your ____ to page five. | pencil；eraser；ruler
pen | n. | pɛn | 原子筆 | Can I use your pen? | 我可以用你的原子筆嗎？ | Write your name with a ____ in ink. Don't use a pencil. | eraser；ruler；desk | wo=eraser；ruler；book | to=橡皮擦；尺；書
pencil | n. | ˈpɛnsl | 鉛筆 | I draw pictures with a pencil. | 我用鉛筆畫圖。 | I need an eraser. I wrote a wrong word with my ____. | ruler；desk；schoolbag | wo=eraser；ruler；desk | to=橡皮擦；尺；書桌
eraser | n. | ɪˈresɚ | 橡皮擦 | May I borrow your eraser? | 我可以跟你借橡皮擦嗎？ | Oops, I wrote a wrong word. Can I use your ____? | ruler；desk；schoolbag | wo=ruler；pencil；schoolbag | to=尺；鉛筆；書包
ruler | n. | ˈrulɚ | 尺 | Draw a line with your ruler. | 用你的尺畫一條線。 | This ____ is thirty centimeters long. I draw straight lines with it. | eraser；desk；book | wo=eraser；pen；desk | to=橡皮擦；原子筆；書桌
schoolbag | n. | ˈskulˌbæg | 書包 | There are five books in my schoolbag. | 我的書包裡有五本書。 | Put your books and pencil box in your ____. | eraser；ruler；pen
desk | n. | dɛsk | 書桌 | My books are on my desk. | 我的書在我的書桌上。 | Every student has a ____ and a chair in the classroom. | playground；library；subject
favorite | adj. | ˈfevərɪt | 最喜愛的 | Music is my favorite subject. | 音樂是我最喜愛的科目。 | I like art best. It's my ____ subject. | sorry；hungry；thirsty
go to school | phr. | go tu skul | 上學 | I go to school by bus. | 我搭公車上學。 | Tom doesn't ____ on Saturdays. He stays home and plays games. | go to bed；get up；sit down
in front of | phr. | ɪn frʌnt əv | 在…前面 | The library is in front of the playground. | 圖書館在操場前面。 | Mary is short, so she sits ____ Tom. Tom is tall, and he sits behind her. | a lot of；a cup of；take care of
a lot of | phr. | ə lɑt əv | 許多 | There are a lot of books in the library. | 圖書館裡有許多書。 | There are ____ books in the library. You can read many of them. | a cup of；in front of；take care of
""", D="""
D|Ben: Amy, this is our new school. It's big!|班：艾美，這是我們的新學校，好大喔！
D|Amy: Yes. Look, that's the library.|艾美：對啊。你看，那是圖書館。
D|Ben: I like books. I want to go to the library after class.|班：我喜歡書，我下課後想去圖書館。
D|Amy: And the playground is in front of the library.|艾美：而且操場就在圖書館前面。
D|Ben: Where is our classroom?|班：我們的教室在哪裡？
D|Amy: It's on the second floor, next to the teachers' office.|艾美：在二樓，在老師辦公室旁邊。
D|Ben: What's your favorite subject, Amy?|班：艾美，你最喜歡的科目是什麼？
D|Amy: Music! I love singing. How about you?|艾美：音樂！我愛唱歌。你呢？
D|Ben: I like math and science.|班：我喜歡數學和自然。
D|Amy: Oh no, I don't have my pencil!|艾美：糟糕，我沒帶鉛筆！
D|Ben: Here, use my pencil. I have a lot of pencils in my schoolbag.|班：來，用我的鉛筆。我的書包裡有很多鉛筆。
D|Amy: Thanks, Ben!|艾美：謝謝你，班！{*}
""", R="""
R|I go to school at Ren-ai Junior High.|我就讀仁愛國中。
R|My school is not very big, but it is beautiful.|我的學校不是很大，但是很漂亮。
R|There are a lot of trees in front of the library.|圖書館前面有很多樹。
R|Our classroom is on the third floor.|我們的教室在三樓。
R|The teachers' office is on the first floor.|老師辦公室在一樓。
R|There are thirty desks in our classroom.|我們的教室裡有三十張書桌。
R|We have many subjects, like English, math, science and music.|我們有很多科目，像是英文、數學、自然和音樂。
R|English is my favorite subject.|英文是我最喜愛的科目。
R|In my schoolbag, I have three books, two pens, a pencil, an eraser and a ruler.|我的書包裡有三本書、兩枝原子筆、一枝鉛筆、一個橡皮擦和一把尺。
R|After class, I often go to the library and read.|下課後，我常去圖書館看書。
R|My classmates play ball on the playground.|我的同學們在操場上打球。
R|I love my school!|我愛我的學校！{*}
""")

U3 = dict(unit="U3", style="island_3", name="Unit 3 My Family", display="第三課", words="""
family | n. | ˈfæməlɪ | 家庭；家人 | There are five people in my family. | 我家有五個人。 | There are four people in my ____: my dad, my mom, my sister and me. | job；class；school
father | n. | ˈfɑðɚ | 父親；爸爸 | My father is a doctor. | 我爸爸是醫生。 | My mother's husband is my ____. | uncle；brother；cousin
mother | n. | ˈmʌðɚ | 母親；媽媽 | My mother makes dinner every day. | 我媽媽每天做晚餐。 | My father's wife is my ____. | aunt；sister；grandmother
brother | n. | ˈbrʌðɚ | 兄弟 | My brother is ten years old. | 我弟弟十歲。 | Ken is my parents' son. He is my ____. | sister；aunt；cousin
sister | n. | ˈsɪstɚ | 姊妹 | My sister and I go to the same school. | 我姊姊和我上同一所學校。 | Lily is my parents' daughter, and she is older than me. She is my ____. | brother；uncle；cousin
grandfather | n. | ˈgrændˌfɑðɚ | 祖父；外祖父 | My grandfather is seventy years old. | 我爺爺七十歲了。 | My father's father is my ____. | uncle；brother；cousin
grandmother | n. | ˈgrændˌmʌðɚ | 祖母；外祖母 | My grandmother lives with us. | 我奶奶和我們住在一起。 | My mother's mother is my ____. | aunt；sister；cousin
uncle | n. | ˈʌŋkl | 叔叔；伯伯；舅舅 | My uncle is a bus driver. | 我叔叔是公車司機。 | My father's brother is my ____. | aunt；cousin；grandfather
aunt | n. | ænt | 阿姨；姑姑；伯母 | My aunt lives in Tainan. | 我阿姨住在台南。 | My mother's sister is my ____. | uncle；cousin；grandmother
cousin | n. | ˈkʌzn | 堂（表）兄弟姊妹 | My cousin Ray is twelve, too. | 我的表弟阿瑞也是十二歲。 | My uncle's son is my ____. | brother；uncle；father
doctor | n. | ˈdɑktɚ | 醫生 | The doctor works in a big hospital. | 那位醫生在一家大醫院工作。 | When you are sick, you go to see a ____. | farmer；driver；cook
nurse | n. | nɝs | 護理師；護士 | The nurse helps the doctor. | 護理師幫助醫生。 | Ms. Chen works in a hospital. She helps the doctors and takes care of sick people. She is a ____. | farmer；driver；cook
cook | n. | kʊk | 廚師 | My uncle is a cook in a restaurant. | 我舅舅是餐廳的廚師。 | Mr. Wang makes food in a restaurant. He is a ____. | nurse；driver；farmer
farmer | n. | ˈfɑrmɚ | 農夫 | The farmer grows rice. | 那位農夫種稻米。 | My grandfather grows rice and vegetables. He is a ____. | nurse；driver；doctor
driver | n. | ˈdraɪvɚ | 司機 | The bus driver is very kind. | 那位公車司機非常親切。 | Mr. Lee drives a taxi. He is a taxi ____. | cook；nurse；farmer
police officer | phr. | pəˈlis ˈɔfəsɚ | 警察 | The police officer helps people on the street. | 那位警察在街上幫助人們。 | A ____ catches bad people and keeps us safe. | nurse；cook；farmer
job | n. | dʒɑb | 工作；職業 | A: What's your mother's job? B: She's a nurse. | 甲：你媽媽的職業是什麼？乙：她是護理師。 | A: What's your father's ____? B: He's a cook. | family；name；friend
busy | adj. | ˈbɪzɪ | 忙碌的 | My mother is very busy today. | 我媽媽今天非常忙。 | Dad works from morning to night every day. He is very ____. | free；lazy；new
young | adj. | jʌŋ | 年輕的 | My aunt is young and pretty. | 我阿姨年輕又漂亮。 | My sister is only five. She is very ____. | old；cheap；early
take care of | phr. | tek kɛr əv | 照顧 | My sister takes care of our dog. | 我姊姊照顧我們的狗。 | Nurses ____ sick people in the hospital. | a lot of；in front of；a cup of
""", D="""
D|Ben: Amy, who's this in the photo?|班：艾美，照片裡的這個人是誰？
D|Amy: That's my father. He's a doctor.|艾美：那是我爸爸。他是醫生。
D|Ben: And who's the woman next to him?|班：那他旁邊的女士是誰？
D|Amy: She's my mother. She's a nurse. They work in the same hospital.|艾美：她是我媽媽，她是護理師。他們在同一家醫院工作。
D|Ben: Wow, they must be very busy.|班：哇，他們一定很忙。
D|Amy: Yes. So my grandmother takes care of my brother and me.|艾美：是啊。所以我奶奶照顧我弟弟和我。
D|Ben: Is this young man your uncle?|班：這位年輕男子是你叔叔嗎？
D|Amy: No, he's my cousin Jack. He's a police officer.|艾美：不是，他是我表哥傑克。他是警察。
D|Ben: Cool! What about your aunt? What's her job?|班：好酷！那你阿姨呢？她的工作是什麼？
D|Amy: She's a cook. Her food is great!|艾美：她是廚師。她做的菜很棒！
D|Ben: You have a big family!|班：你們家人好多！{*}
""", R="""
R|There are six people in my family.|我家有六個人。
R|My grandfather and grandmother live with us.|我爺爺和奶奶跟我們住在一起。
R|My grandfather was a farmer. Now he is seventy, and he takes care of our garden.|我爺爺以前是農夫。他現在七十歲，負責照顧我們的花園。
R|My father is a bus driver.|我爸爸是公車司機。
R|My mother is a teacher at an elementary school.|我媽媽是國小老師。
R|They are busy, but they are happy with their jobs.|他們很忙，但他們對自己的工作很滿意。
R|I have one sister and one brother.|我有一個姊姊和一個弟弟。
R|My sister is sixteen. She wants to be a doctor.|我姊姊十六歲，她想當醫生。
R|My brother is only six. He is young, but he is very smart.|我弟弟才六歲。他年紀小，但非常聰明。
R|On weekends, my uncle and aunt visit us with my cousins.|週末時，我叔叔和阿姨會帶著我的堂兄弟姊妹來看我們。
R|I love my family very much.|我非常愛我的家人。{*}
""")

B1 = dict(unit="B1", boss=True, style="boss_1", name="First Term Exam", display="第一次段考",
          required=["U1", "U2", "U3"])

U4 = dict(unit="U4", style="island_4", name="Unit 4 What Time Is It?", display="第四課", words="""
time | n. | taɪm | 時間 | A: What time is it? B: It's eight o'clock. | 甲：現在幾點？乙：八點。 | A: What ____ is it? B: It's three thirty. | day；week；color
o'clock | adv. | əˈklɑk | …點鐘 | I get up at six o'clock. | 我六點起床。 | School starts at eight ____ in the morning. | again；please；ago | wo=today；tomorrow；again
hour | n. | aʊr | 小時 | I do my homework for an hour every day. | 我每天寫一小時的功課。 | There are sixty minutes in one ____. | day；week；minute
minute | n. | ˈmɪnɪt | 分鐘 | Please wait a minute. | 請等一下。 | There are sixty seconds in one ____. | hour；day；week
clock | n. | klɑk | 時鐘 | The clock on the wall is fast. | 牆上的時鐘快了。 | Look at the ____ on the wall. It's ten o'clock now. | desk；week；eraser
day | n. | de | 天；日 | There are seven days in a week. | 一個星期有七天。 | Sunday is the first ____ of the week. | hour；minute；clock
week | n. | wik | 星期；週 | I have English class five times a week. | 我一個星期上五次英文課。 | Monday, Tuesday, Wednesday... There are seven days in a ____. | day；hour；minute
Monday | n. | ˈmʌnde | 星期一 | I have math class on Monday. | 我星期一有數學課。 | Sunday is before ____, and Tuesday is after it. | Friday；Saturday；Sunday
Friday | n. | ˈfraɪde | 星期五 | Friday is my favorite day. | 星期五是我最喜愛的日子。 | Thursday comes before ____, and Saturday comes after it. | Monday；Saturday；Sunday
Saturday | n. | ˈsætɚde | 星期六 | I play with my cousins on Saturday. | 我星期六和我的堂兄弟姊妹們玩。 | Today is Friday. The next day is ____, and we don't have school. | Monday；Thursday；Sunday
Sunday | n. | ˈsʌnde | 星期日 | We don't go to school on Sunday. | 我們星期日不上學。 | The day after Saturday is ____. | Monday；Friday；Saturday
weekend | n. | ˈwikˈɛnd | 週末 | What do you do on the weekend? | 你週末做什麼？ | Saturday and Sunday are the ____. We don't go to school. | week；minute；clock
today | adv. | təˈde | 今天 | I have a math test today. | 我今天有數學考試。 | Yesterday was Sunday, so ____ is Monday. | tomorrow；again；please
tomorrow | adv. | təˈmɑro | 明天 | See you tomorrow! | 明天見！ | Today is Friday, so ____ is Saturday. | today；again；please
early | adj. | ˈɝlɪ | 早的 | I'm early for school today. | 我今天很早就到學校了。 | School starts at 7:30. Amy gets to school at 7:00. She is ____ for school. | late；sorry；thirsty
late | adj. | let | 遲到的；晚的 | Don't be late for class. | 上課不要遲到。 | School starts at 7:30, but Ben gets there at 8:00. He is ____ for school. | early；nice；thirsty
twelve | n. | twɛlv | 十二 | There are twelve months in a year. | 一年有十二個月。 | Seven and five is ____. | twenty；eleven；thirteen
twenty | n. | ˈtwɛntɪ | 二十 | There are twenty students in our class. | 我們班上有二十位學生。 | Ten and ten is ____. | twelve；thirty；two
get up | phr. | gɛt ʌp | 起床 | I get up at six thirty every morning. | 我每天早上六點半起床。 | I ____ at six in the morning and go to bed at ten at night. | go to bed；a lot of；in front of
go to bed | phr. | go tu bɛd | 上床睡覺 | I go to bed at ten o'clock. | 我十點上床睡覺。 | I am very tired at night, so I ____ at nine. | get up；go to school；good morning
on time | phr. | ɑn taɪm | 準時 | The bus is always on time. | 這班公車總是準時。 | Class starts at eight. Please come ____. Don't be late. | a lot of；in front of；take care of
""", D="""
D|Mom: Ben, get up! It's seven o'clock.|媽媽：班，起床！七點了。
D|Ben: What time is it? Seven o'clock? Oh no! School starts at seven thirty.|班：現在幾點？七點？糟糕！學校七點半開始上課。
D|Mom: Hurry up, or you'll be late.|媽媽：快一點，不然你會遲到。
D|Ben: Mom, what day is it today?|班：媽，今天星期幾？
D|Mom: It's Friday.|媽媽：星期五。
D|Ben: Great! Tomorrow is Saturday. I can sleep late on the weekend.|班：太好了！明天是星期六，週末我可以睡晚一點。{*}
D|Mom: Yes, but today you need to be on time.|媽媽：對，但是今天你要準時。
D|Ben: How many minutes do I have?|班：我還有幾分鐘？
D|Mom: Twenty minutes. Look at the clock!|媽媽：二十分鐘。看看時鐘！
D|Ben: OK, I'm ready. Bye, Mom!|班：好，我準備好了。媽媽再見！
D|Mom: Go to bed early tonight, OK?|媽媽：今晚早點上床睡覺，好嗎？
""", R="""
R|I get up at six thirty every day.|我每天六點半起床。
R|I eat breakfast and go to school at seven.|我吃完早餐，七點去上學。
R|School starts at seven thirty, and I am never late.|學校七點半開始上課，我從來不遲到。
R|There are seven days in a week.|一個星期有七天。
R|I have classes from Monday to Friday.|我星期一到星期五要上課。
R|Every class is forty-five minutes long.|每堂課四十五分鐘。
R|On Monday, I have two hours of math. It's hard!|星期一我有兩小時的數學課，好難！
R|I love the weekend.|我愛週末。{*}
R|On Saturday, I play basketball with my friends.|星期六我和朋友打籃球。
R|On Sunday, I visit my grandmother.|星期日我去看我奶奶。
R|I go to bed at ten o'clock, but on Saturday night I can stay up until twelve.|我十點上床睡覺，但是星期六晚上我可以熬夜到十二點。
R|Time is important, so I am always on time.|時間很重要，所以我總是很準時。
""")

U5 = dict(unit="U5", style="island_5", name="Unit 5 Colors and Clothes", display="第五課", words="""
color | n. | ˈkʌlɚ | 顏色 | A: What color is your bag? B: It's blue. | 甲：你的包包是什麼顏色？乙：藍色。 | A: What ____ is your new jacket? B: It's green. | time；day；name
red | adj. | rɛd | 紅色的 | Apples are red. | 蘋果是紅色的。 | Strawberries and tomatoes are ____. | blue；black；white
blue | adj. | blu | 藍色的 | The sky is blue today. | 今天天空是藍色的。 | On a sunny day, the sky is ____. | red；green；black
yellow | adj. | ˈjɛlo | 黃色的 | Bananas are yellow. | 香蕉是黃色的。 | Ripe bananas are ____. | blue；white；red
green | adj. | grin | 綠色的 | The leaves are green. | 葉子是綠色的。 | Blue and yellow make ____. | red；black；white
black | adj. | blæk | 黑色的 | My hair is black. | 我的頭髮是黑色的。 | At night, the sky is ____. | yellow；green；red
white | adj. | hwaɪt | 白色的 | Snow is white. | 雪是白色的。 | Snow and milk are ____. | black；green；red
clothes | n. | kloz | 衣服 | I wash my clothes on Sunday. | 我星期日洗衣服。 | Shirts, skirts and pants are all ____. | colors；books；food | wo=color；food；book | to=顏色；食物；書
shirt | n. | ʃɝt | 襯衫 | Dad wears a white shirt to work. | 爸爸穿白襯衫去上班。 | Dad wears a white ____ and a tie to work. | skirt；socks；shoes
skirt | n. | skɝt | 裙子 | My sister has a long red skirt. | 我姊姊有一件紅色長裙。 | Girls at our school wear a blue ____, and boys wear blue pants. | socks；shoes；pants
pants | n. | pænts | 褲子 | These pants are too long for me. | 這條褲子對我來說太長了。 | These ____ are too long. I can't walk in them. | hat；skirt；jacket
jacket | n. | ˈdʒækɪt | 夾克；外套 | It's cold. Put on your jacket. | 天氣冷，穿上你的外套。 | It's cold outside. Wear a ____ over your shirt. | hat；shoes；socks
shoes | n. | ʃuz | 鞋子 | These shoes are new. | 這雙鞋是新的。 | I wear ____ on my feet when I go out. | hat；jacket；shirt
hat | n. | hæt | 帽子 | Wear a hat. The sun is strong today. | 戴頂帽子，今天太陽很大。 | Tom wears a ____ on his head. | skirt；jacket；shirt
socks | n. | sɑks | 襪子 | My socks are white. | 我的襪子是白色的。 | I wear ____ on my feet, and then I put on my shoes. | hat；skirt；jacket
wear | v. | wɛr | 穿；戴 | I wear glasses. | 我戴眼鏡。 | Many students ____ jackets to school in winter. | eat；listen；meet
new | adj. | nju | 新的 | I have a new bike. | 我有一輛新的腳踏車。 | My shoes are old. I want to buy ____ shoes. | old；sorry；busy
try on | phr. | traɪ ɑn | 試穿 | Can I try on this skirt? | 我可以試穿這件裙子嗎？ | A: Can I ____ this jacket? B: Sure. The fitting room is over there. | take care of；go to bed；a lot of
put on | phr. | pʊt ɑn | 穿上；戴上 | Put on your jacket. It's cold outside. | 穿上你的外套，外面很冷。 | It's cold. Please ____ your jacket before you go out. | get up；take care of；sit down
wow | int. | waʊ | 哇 | Wow! Your new dress is so pretty. | 哇！你的新洋裝好漂亮。 | Amy sees Ben's new shoes. She says, "Oh, ____! They look great!" | goodbye；sorry；please | wo=hello；goodbye；sorry | to=再見；你好；抱歉的
""", D="""
D|Amy: Mom, I want a new jacket for winter.|艾美：媽，我想要一件冬天穿的新外套。
D|Mom: OK. Let's go to the store.|媽媽：好。我們去店裡吧。
D|Clerk: Hello! Can I help you?|店員：您好！需要幫忙嗎？
D|Amy: Yes. I'm looking for a jacket.|艾美：是的，我在找外套。
D|Clerk: What color do you like?|店員：您喜歡什麼顏色？
D|Amy: I like blue and green.|艾美：我喜歡藍色和綠色。
D|Clerk: How about this blue jacket?|店員：這件藍色外套怎麼樣？
D|Amy: Wow, it's nice! Can I try on the blue one?|艾美：哇，好好看！我可以試穿這件藍色的嗎？
D|Clerk: Sure. Go ahead.|店員：當然可以，請試穿。
D|Mom: It looks great on you. Do you want the white socks, too?|媽媽：你穿起來很好看。你也要那雙白襪子嗎？
D|Amy: No, thanks. But I want that red hat!|艾美：不用了，謝謝。但我想要那頂紅帽子！
D|Mom: OK. Put on your new jacket, and let's go.|媽媽：好吧。穿上你的新外套，我們走吧。{*}
""", R="""
R|At our school, Friday is "Free Clothes Day."|在我們學校，星期五是「便服日」。
R|We don't wear our school uniforms, and we can wear our own clothes.|我們不用穿制服，可以穿自己的衣服。
R|Amy likes yellow, so she wears a yellow shirt and a white skirt.|艾美喜歡黃色，所以她穿黃色襯衫和白色裙子。
R|Ben wears a black T-shirt and blue pants.|班穿黑色T恤和藍色褲子。
R|His shoes are new and red.|他的鞋子是新的，而且是紅色的。
R|Lisa has a green hat on her head.|麗莎頭上戴著一頂綠色的帽子。
R|Her favorite color is green.|她最喜愛的顏色是綠色。
R|Tom puts on a big black jacket because he is cold.|湯姆穿上一件黑色大外套，因為他覺得冷。
R|Everyone says, "Wow! Your clothes look great!"|大家都說：「哇！你們的衣服好好看！」{*}
R|What color do you like to wear?|你喜歡穿什麼顏色？
""")

U6 = dict(unit="U6", style="island_6", name="Unit 6 Food and Drinks", display="第六課", words="""
food | n. | fud | 食物 | I like Taiwanese food. | 我喜歡台灣食物。 | Noodles, rice and bread are all ____. | clothes；colors；subjects | wo=drink；clothes；color | to=飲料；衣服；顏色
drink | n. | drɪŋk | 飲料 | Tea is my favorite drink. | 茶是我最喜愛的飲料。 | A: What's your favorite ____? B: Milk tea. | color；subject；day
breakfast | n. | ˈbrɛkfəst | 早餐 | I eat breakfast at seven. | 我七點吃早餐。 | I eat ____ at seven in the morning before school. | dinner；lunch；supper
bread | n. | brɛd | 麵包 | I have bread and milk for breakfast. | 我早餐吃麵包配牛奶。 | I want some ____ with butter and jam. | milk；juice；tea
egg | n. | ɛg | 蛋 | I want an egg sandwich, please. | 我要一份蛋三明治。 | For breakfast, Mom makes a fried ____ for me. | milk；tea；juice
milk | n. | mɪlk | 牛奶 | I drink milk every morning. | 我每天早上喝牛奶。 | Cows give us ____. | tea；juice；bread
tea | n. | ti | 茶 | My grandfather drinks tea every day. | 我爺爺每天喝茶。 | In Taiwan, many people like to drink oolong ____. | milk；juice；rice
juice | n. | dʒus | 果汁 | I'd like a glass of orange juice. | 我想要一杯柳橙汁。 | I'd like a glass of orange ____. | rice；bread；egg
rice | n. | raɪs | 米飯；稻米 | We eat rice for dinner. | 我們晚餐吃米飯。 | Farmers in Taiwan grow ____ in the fields. | milk；noodles；juice
noodles | n. | ˈnudlz | 麵 | Beef noodles are delicious. | 牛肉麵很好吃。 | Beef ____ are a famous food in Taiwan. | juice；milk；tea
sandwich | n. | ˈsændwɪtʃ | 三明治 | I want a ham sandwich. | 我要一份火腿三明治。 | I put ham and egg between two pieces of bread. Now I have a ____. | juice；milk；tea
hamburger | n. | ˈhæmbɝgɚ | 漢堡 | He eats a hamburger for lunch. | 他午餐吃一個漢堡。 | A ____ has meat between two round pieces of bread. | tea；juice；egg
night market | phr. | naɪt ˈmɑrkɪt | 夜市 | Let's go to the night market tonight. | 我們今晚去逛夜市吧。 | Shilin ____ in Taipei has a lot of snacks. People go there in the evening. | bubble tea；stinky tofu；police officer
hungry | adj. | ˈhʌŋgrɪ | 飢餓的 | I'm hungry. Let's eat something. | 我餓了，我們吃點東西吧。 | I didn't eat breakfast. I'm very ____ now. | full；delicious；new
thirsty | adj. | ˈθɝstɪ | 口渴的 | I'm thirsty. Can I have some water? | 我口渴了，可以給我一些水嗎？ | I'm ____. Can I have a glass of water? | full；delicious；early
delicious | adj. | dɪˈlɪʃəs | 美味的 | This cake is delicious. | 這個蛋糕很美味。 | Mmm, this stinky tofu tastes great. It's ____. | thirsty；hungry；busy
eat | v. | it | 吃 | We eat lunch at school. | 我們在學校吃午餐。 | I'm hungry. I want to ____ a sandwich. | wear；listen；meet
want | v. | wɑnt | 想要 | I want a cup of tea. | 我想要一杯茶。 | A: What do you ____ for breakfast? B: A hamburger and milk, please. | wear；meet；listen
bubble tea | phr. | ˈbʌbl ti | 珍珠奶茶 | Bubble tea is a famous drink from Taiwan. | 珍珠奶茶是台灣有名的飲料。 | A cup of ____ has milk, tea and little black balls in it. | stinky tofu；night market；police officer
a cup of | phr. | ə kʌp əv | 一杯 | I'd like a cup of hot tea. | 我想要一杯熱茶。 | Mom has ____ coffee every morning. | in front of；take care of；get up
stinky tofu | phr. | ˈstɪŋkɪ ˈtofu | 臭豆腐 | Stinky tofu smells bad, but it tastes good. | 臭豆腐聞起來臭，但吃起來很美味。 | Many people in Taiwan love ____. It smells bad, but it tastes good. | bubble tea；night market；police officer
""", D="""
D|Owner: Good morning! What would you like?|老闆娘：早安！你想要點什麼？
D|Ben: I'm hungry. I want a ham sandwich and an egg.|班：我好餓。我要一份火腿三明治和一顆蛋。
D|Owner: OK. And what about a drink?|老闆娘：好的。那飲料呢？
D|Ben: A cup of hot milk tea, please.|班：請給我一杯熱奶茶。
D|Amy: I'm not very hungry. I just want some bread and a glass of orange juice.|艾美：我不太餓。我只想要一些麵包和一杯柳橙汁。
D|Owner: OK. Do you want a hamburger, too?|老闆娘：好的。妳也要一個漢堡嗎？
D|Amy: No, thanks. That's enough.|艾美：不用了，謝謝。這樣就夠了。
D|Ben: This sandwich is delicious!|班：這個三明治好好吃！{*}
D|Amy: Ben, let's go to the night market after school today.|艾美：班，我們今天放學後去夜市吧。
D|Ben: Good idea! I want to eat stinky tofu and have some bubble tea.|班：好主意！我想吃臭豆腐，再來一杯珍珠奶茶。
D|Amy: Me too. Bubble tea is my favorite drink!|艾美：我也是。珍珠奶茶是我最喜愛的飲料！
""", R="""
R|Many people in Taiwan eat breakfast at a breakfast shop.|在台灣，很多人在早餐店吃早餐。
R|You can get sandwiches, hamburgers, eggs and rice balls there.|你可以在那裡買到三明治、漢堡、蛋和飯糰。
R|People often have milk, tea or soy milk with their food.|人們吃東西時常搭配牛奶、茶或豆漿。
R|At night, many people go to the night market.|晚上，很多人會去逛夜市。
R|There is a lot of delicious food there.|那裡有很多美味的食物。
R|Stinky tofu smells bad, but it tastes great.|臭豆腐聞起來很臭，但吃起來很棒。
R|Beef noodles and fried rice are popular, too.|牛肉麵和炒飯也很受歡迎。
R|When you are thirsty, you can buy fruit juice or bubble tea.|當你口渴時，可以買果汁或珍珠奶茶。
R|A cup of bubble tea is not expensive.|一杯珍珠奶茶並不貴。
R|Are you hungry now?|你現在餓了嗎？
R|Come to Taiwan and eat at a night market!|來台灣，到夜市吃東西吧！{*}
""")

B2 = dict(unit="B2", boss=True, style="boss_2", name="Second Term Exam", display="第二次段考",
          required=["U4", "U5", "U6"])

LESSONS = [U1, U2, U3, B1, U4, U5, U6, B2]
