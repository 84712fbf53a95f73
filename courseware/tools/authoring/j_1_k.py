#!/usr/bin/env python3
"""Second edition, junior volume 1: two lessons, no boss."""
from build_volume import build

STAR = '<sprite="basic" name="Star_enabled">'

LESSONS = [
    dict(unit="U1", style="island_1", name="Unit 1 Nice to Meet You", display="第一課", has_boss=False, words="""
morning | n. | 早上 | 晚上；中午；下午 | I walk to school every morning. | 我每天早上走路上學。
afternoon | n. | 下午 | 早上；晚上；半夜 | We have P.E. class on Friday afternoon. | 我們星期五下午有體育課。
evening | n. | 傍晚；晚上 | 早上；中午；凌晨 | My family eats dinner together every evening. | 我們全家每天晚上一起吃晚餐。
name | n. | 名字 | 年紀；地址；電話號碼 | What's your name? | 你叫什麼名字？
friend | n. | 朋友 | 老師；鄰居；哥哥 | Sam is my best friend. | 山姆是我最好的朋友。
class | n. | 班級；課 | 學校；家庭；公園 | There are twenty-eight students in our class. | 我們班上有二十八個學生。
welcome | int. | 歡迎 | 再見；謝謝；對不起 | Welcome to Taipei! | 歡迎來到台北！
goodbye | int. | 再見 | 你好；歡迎；謝謝 | Say goodbye to your grandma. | 跟你奶奶說再見。
thank | v. | 感謝 | 道歉；問候；邀請 | Thank you for your help. | 謝謝你的幫忙。
sorry | adj. | 抱歉的；難過的 | 高興的；生氣的；無聊的 | I'm sorry. I'm late. | 對不起，我遲到了。
fine | adj. | 很好的；健康的 | 生病的；疲倦的；忙碌的 | I'm fine, thank you. | 我很好，謝謝你。
tired | adj. | 疲倦的；累的 | 健康的；開心的；飽的 | I'm tired after the long walk. | 走了這麼長的路，我好累。
nice | adj. | 好的；令人愉快的 | 壞的；奇怪的；吵鬧的 | It's a nice day today. | 今天天氣真好。
meet | v. | 認識；遇見 | 忘記；離開；討厭 | I want to meet your sister. | 我想認識你的妹妹。
introduce | v. | 介紹 | 邀請；原諒；拜訪 | Let me introduce my friend Amy. | 我來介紹我的朋友艾咪。
nice to meet you | phr. | 很高興認識你 | 好久不見；明天見；不客氣 | Hi, I'm Leo. Nice to meet you. | 嗨，我是李歐，很高興認識你。
see you later | phr. | 待會見 | 早安；很高興認識你；謝謝你 | I have to go now. See you later! | 我現在得走了，待會見！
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
    dict(unit="U2", style="island_2", name="Unit 2 In the Classroom", display="第二課", has_boss=False, words="""
desk | n. | 書桌 | 椅子；黑板；窗戶 | Put your books on the desk. | 把你的書放在書桌上。
chair | n. | 椅子 | 桌子；門；書包 | This chair is too small for me. | 這張椅子對我來說太小了。
blackboard | n. | 黑板 | 布告欄；時鐘；講台 | The teacher writes new words on the blackboard. | 老師把新單字寫在黑板上。
eraser | n. | 橡皮擦 | 鉛筆盒；尺；膠水 | May I borrow your eraser? | 我可以借你的橡皮擦嗎？
ruler | n. | 尺 | 剪刀；橡皮擦；蠟筆 | Draw a line with a ruler. | 用尺畫一條線。
marker | n. | 麥克筆；白板筆 | 鉛筆；粉筆；蠟筆 | Write your name with a black marker. | 用黑色麥克筆寫下你的名字。
notebook | n. | 筆記本 | 課本；字典；信封 | I write my homework in my notebook. | 我把作業寫在筆記本裡。
window | n. | 窗戶 | 門；牆壁；地板 | Please look out of the window. | 請看窗外。
door | n. | 門 | 窗戶；天花板；樓梯 | Someone is knocking on the door. | 有人在敲門。
clean | v. | 打掃；清潔 | 弄髒；打破；丟掉 | We clean our classroom every afternoon. | 我們每天下午打掃教室。
open | v. | 打開 | 關上；拿走；寫下 | Open your books to page ten. | 把書翻到第十頁。
close | v. | 關上 | 打開；借；畫 | Close the door, please. It's cold. | 請關門，好冷。
quiet | adj. | 安靜的 | 吵鬧的；乾淨的；明亮的 | Please be quiet in the library. | 在圖書館裡請保持安靜。
stand up | phr. | 站起來；起立 | 坐下；轉過身；舉手 | Stand up and say hello to the class. | 站起來向全班問好。
sit down | phr. | 坐下 | 站起來；躺下；跳起來 | Please sit down and open your books. | 請坐下並打開你們的書。
raise your hand | phr. | 舉手 | 拍手；揮手說再見；放下書 | Raise your hand if you have a question. | 有問題的話請舉手。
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
]

# Taiwan KK keeps the glide in "du" and prints "or" as in door, board
KK = {"close": "kloz", "introduce": "ˌɪntrəˈdjus", "goodbye": "gʊdˈbaɪ", "door": "dor", "blackboard": "ˈblækˌbord", "nice to meet you": "naɪs tə mit ju", "see you later": "si ju ˈletɚ",
      "raise your hand": "rez jʊr hænd", "class": "klæs"}

# nice and fine are near synonyms: never offer one as the wrong answer for the other
PICKS = {"fine": ["sorry", "tired", "quiet"], "nice": ["sorry", "tired", "quiet"],
         "tired": ["sorry", "quiet", "fine"], "sorry": ["tired", "quiet", "fine"], "quiet": ["sorry", "tired", "nice"]}

if __name__ == "__main__":
    build("108_J_1_K", LESSONS, KK, PICKS)
