#!/usr/bin/env python3
"""Vocational volume 1: six lessons and two boss battles."""
from build_volume import build

STAR = '<sprite="basic" name="Star_enabled">'

U1 = """
employee | n. | 員工 | 雇主；顧客；訪客 | Every new employee gets a name card on the first day. | 每位新員工第一天都會拿到一張名牌。 | Tom is a new ____ at the factory. He started work on Monday. | customer；engine；receipt
manager | n. | 經理 | 清潔人員；實習生；顧客 | The manager shows us around the office. | 經理帶我們參觀辦公室。 | Please ask the ____ if you want to take a day off. | printer；menu；receipt
deadline | n. | 截止期限；最後期限 | 上班時間；發薪日；合約 | The deadline for this report is Friday. | 這份報告的截止期限是星期五。 | The ____ for the project is next Monday, so we must finish it this week. | uniform；apron；colleague
shift | n. | 輪班；班 | 假期；薪水；會議 | I work the night shift at a convenience store. | 我在便利商店上大夜班。 | Kevin works the morning ____ from six to two. | salary；uniform；contract
salary | n. | 薪水 | 房租；稅金；學費 | She saves part of her salary every month. | 她每個月存下一部分薪水。 | Her ____ is paid on the fifth of every month, and she saves some of it. | uniform；badge；schedule
uniform | n. | 制服 | 名牌；手套；雨衣 | All the workers wear a blue uniform. | 所有工人都穿藍色制服。 | Nurses and police officers wear a ____ at work. | salary；schedule；contract
contract | n. | 合約 | 收據；履歷；菜單 | Read the contract carefully before you sign it. | 簽名前要仔細閱讀合約。 | Please read the ____ and sign your name at the bottom. | uniform；salary；shift
colleague | n. | 同事 | 鄰居；親戚；客戶 | My colleagues helped me a lot in my first week. | 第一週我的同事幫了我很多。 | I often have lunch with a ____ from the same office. | salary；contract；schedule
experience | n. | 經驗；經歷 | 興趣；證書；意見 | Do you have any experience with children? | 你有任何照顧小孩的經驗嗎？ | He has five years of ____ as a cook. | uniform；salary；contract
interview | n. | 面試；訪談 | 畢業典禮；考試；會議 | I have a job interview tomorrow morning. | 我明天早上有一場工作面試。 | Wear clean clothes and arrive early for your job ____. | salary；colleague；contract
supervisor | n. | 主管 | 實習生；顧客；廚師 | Ask your supervisor if you have a problem. | 有問題就問你的主管。
hire | v. | 雇用 | 解雇；辭職；退休 | The hotel will hire ten new workers this summer. | 這家飯店今年夏天會雇用十名新員工。 | The bakery needs more help, so it will ____ two new bakers. | fire；quit；retire
quit | v. | 辭職；放棄 | 升遷；應徵；加班 | He quit his job to go back to school. | 他辭掉工作回學校念書。 | She didn't like her long hours, so she decided to ____ her job. | hire；apply；train
apply | v. | 應徵；申請 | 辭職；雇用；加班 | I want to apply for a part-time job. | 我想應徵一份兼職工作。 | You can ____ for the job on the company's website. | hire；quit；repair
train | v. | 訓練；培訓 | 面試；雇用；退休 | The manager trains new workers for two weeks. | 經理會培訓新員工兩週。 | Our supervisor will ____ you to use the cash register. | quit；apply；retire
reliable | adj. | 可靠的；可信賴的 | 懶惰的；粗心的；害羞的 | Our new cook is reliable; he never misses a day of work. | 我們的新廚師很可靠，他從來沒缺勤過一天。 | A good worker is ____ and always finishes the job on time. | lazy；careless；rude
punctual | adj. | 準時的 | 遲到的；忙碌的；緊張的 | Please be punctual. The meeting starts at nine. | 請準時，會議九點開始。 | He is always ____; he has never been late for work. | lazy；careless；rude
part-time | adj. | 兼職的 | 全職的；免費的；退休的 | Many students have part-time jobs on weekends. | 許多學生週末有兼職工作。
break | n. | 休息時間 | 上班時間；會議；薪水 | We have a ten-minute break at three o'clock. | 我們三點有十分鐘的休息時間。 | Let's have a cup of tea during the coffee ____. | salary；contract；uniform
punch in | phr. | 打卡上班 | 打卡下班；請假；加班 | Don't forget to punch in when you arrive. | 到的時候別忘了打卡上班。
work overtime | phr. | 加班 | 請假；準時下班；面試 | We have to work overtime before the holiday. | 假期前我們必須加班。 | There is too much work today, so we must ____ until nine. | punch in；take a day off；get along with
take a day off | phr. | 請一天假 | 加班一天；打卡上班；值一天班 | I feel sick. I'll take a day off tomorrow. | 我覺得不舒服，明天要請一天假。
"""
U1_S = f"""
D|Ms. Wu: Hello, Jason. I'm Ms. Wu, the [W02 manager] of this store.|吳小姐：你好，傑森。我是吳小姐，這家店的經理。
D|Jason: Nice to meet you, Ms. Wu. Thank you for the [W10 interview] last week.|傑森：很高興認識您，吳小姐。謝謝您上週的面試。
D|Ms. Wu: You're welcome. Here is your [W06 uniform] and your work schedule.|吳小姐：不客氣。這是你的制服和工作時間表。
D|Jason: Thanks. When does my [W04 shift] start?|傑森：謝謝。我的班什麼時候開始？
D|Ms. Wu: At two o'clock. Please [W20 punch in] when you arrive.|吳小姐：兩點。到的時候請打卡上班。
D|Jason: OK. Do I get a [W19 break]?|傑森：好的。我有休息時間嗎？
D|Ms. Wu: Yes, a fifteen-minute [W19 break] at five. This is Nina, your [W08 colleague].|吳小姐：有，五點有十五分鐘的休息。這是妮娜，你的同事。
D|Nina: Hi, Jason. I'll [W15 train] you this week.|妮娜：嗨，傑森。這週由我來培訓你。
D|Jason: Great. I don't have much [W09 experience], so I'll listen carefully.|傑森：太好了。我沒什麼經驗，所以我會仔細聽。
D|Ms. Wu: Don't worry. Just be [W17 punctual] and [W16 reliable].|吳小姐：別擔心，只要準時又可靠就好。
R|Last month, Jason wanted to find a [W18 part-time] job.|上個月，傑森想找一份兼職工作。
R|He decided to [W14 apply] for a job at a bookstore near his school.|他決定應徵他學校附近一家書店的工作。
R|After a short [W10 interview], the store decided to [W12 hire] him.|經過簡短的面試後，書店決定雇用他。
R|He signed a [W07 contract] for six months.|他簽了一份六個月的合約。
R|Jason works three afternoons a week and saves his [W05 salary] for college.|傑森一週工作三個下午，把薪水存起來準備上大學。
R|His [W11 supervisor] says he is a careful [W01 employee] who never misses a [W03 deadline].|他的主管說他是一位細心的員工，從不錯過截止期限。
R|Before holidays, the workers sometimes [W21 work overtime].|假期前，員工們有時候要加班。
R|When Jason has an exam, he can [W22 take a day off].|傑森要考試的時候，可以請一天假。
R|He never wants to [W13 quit], because he learns something new every day.|他從不想辭職，因為他每天都學到新東西。{STAR}
"""

U2 = """
cashier | n. | 收銀員 | 店長；顧客；警衛 | The cashier put my things in a paper bag. | 收銀員把我的東西放進紙袋裡。 | The ____ at the supermarket counted the money and put it in the cash register. | coupon；refund；complaint
coupon | n. | 折價券；優惠券 | 收據；會員卡；傳單 | Use this coupon to get fifty dollars off. | 用這張折價券可以折抵五十元。 | With this ____, you can get a free drink with your meal. | complaint；counter；size
discount | n. | 折扣 | 小費；罰款；訂金 | Students get a ten percent discount here. | 學生在這裡可以打九折。 | With a twenty percent ____, the jacket costs only 800 dollars. | receipt；complaint；counter
refund | n. | 退款 | 收據；折扣；帳單 | I'd like a refund for this broken fan. | 這台壞掉的電扇我想要退款。 | The radio didn't work, so the store gave me a full ____. | complaint；receipt；customer
complaint | n. | 抱怨；投訴 | 讚美；建議；邀請 | The hotel got a complaint about the noise. | 飯店接到一件關於噪音的投訴。 | The guest was angry and made a ____ about the dirty room. | discount；refund；receipt
counter | n. | 櫃檯 | 倉庫；電梯；停車場 | Please pay at the counter. | 請在櫃檯結帳。 | Please pay for your drinks at the front ____. | receipt；refund；complaint
credit card | phr. | 信用卡 | 現金；支票；會員卡 | Can I pay by credit card? | 我可以刷信用卡付款嗎？ | I don't have any cash with me. Can I pay by ____? | price tag；paper bag；shopping cart
coin | n. | 硬幣；銅板 | 紙鈔；收據；小費 | I need a ten-dollar coin for the machine. | 我需要一枚十元硬幣投這台機器。 | Put a ten-dollar ____ into the machine to get a drink. | counter；complaint；service
service | n. | 服務 | 產品；價格；廣告 | The service at this restaurant is excellent. | 這家餐廳的服務非常好。 | The waiters are friendly and fast. The ____ here is great. | receipt；size；counter
size | n. | 尺寸；大小 | 顏色；價格；材質 | Do you have this shirt in a smaller size? | 這件襯衫有小一點的尺寸嗎？
polite | adj. | 有禮貌的 | 粗魯的；懶惰的；吵鬧的 | A good clerk is always polite to customers. | 好的店員對顧客總是很有禮貌。 | Always say "please" and "thank you." Be ____ to every customer. | rude；lazy；noisy
helpful | adj. | 樂於幫忙的；有幫助的 | 粗魯的；懶惰的；害羞的 | The clerk was very helpful and found my size for me. | 那位店員很熱心，幫我找到了我的尺寸。 | The clerk showed me where the shoes were and found my size. She was very ____. | rude；lazy；noisy
available | adj. | 有貨的；可取得的；有空的 | 壞掉的；昂貴的；客滿的 | Is this jacket available in blue? | 這件夾克有藍色的嗎？
wrap | v. | 包裝 | 退還；打折；試穿 | Could you wrap this gift, please? | 可以請你幫我包裝這份禮物嗎？ | It's a birthday present. Could you ____ it in nice paper? | return；refund；complain
return | v. | 退還；歸還 | 購買；包裝；借出 | You can return it within seven days. | 您可以在七天內退貨。 | These pants are too small. I want to ____ them. | wrap；deliver；greet
deliver | v. | 遞送；運送 | 退還；包裝；訂購 | We deliver pizza to your home for free. | 我們免費外送披薩到府。 | The store will ____ the new sofa to your house on Friday. | greet；wrap；complain
greet | v. | 問候；迎接 | 道歉；抱怨；拒絕 | Greet every customer with a smile. | 面帶微笑迎接每一位顧客。 | When customers come in, ____ them with a smile and say "Welcome!" | return；deliver；wrap
complain | v. | 抱怨；投訴 | 稱讚；感謝；推薦 | Some guests complain about the slow Wi-Fi. | 有些客人抱怨網路很慢。
may I help you | phr. | 需要幫忙嗎 | 多少錢；請慢用；歡迎再來 | Good afternoon. May I help you? | 午安，需要幫忙嗎？
on sale | phr. | 特價中；拍賣中 | 缺貨中；已售完；剛上市 | These shoes are on sale this week. | 這雙鞋這週特價。 | The jacket is ____ today, so it's 300 dollars cheaper. | in a hurry；out of order；on time
pay for | phr. | 付……的錢 | 找……的錢；借；退貨 | I'll pay for the drinks. | 飲料我來付。
look for | phr. | 尋找 | 照顧；期待；試穿 | I'm looking for a birthday gift for my dad. | 我在找要送給爸爸的生日禮物。
"""
U2_S = f"""
D|Clerk: Good afternoon. [W19 May I help you]?|店員：午安，需要幫忙嗎？
D|Mrs. Lin: Yes, please. I'm [W22 looking for] a jacket for my son.|林太太：好的，麻煩你。我在找一件給我兒子的夾克。
D|Clerk: This one is popular. What [W10 size] does he wear?|店員：這件很受歡迎。他穿什麼尺寸？
D|Mrs. Lin: Medium. Is it [W13 available] in green?|林太太：中號。這件有綠色的嗎？
D|Clerk: Yes, here you are. It's [W20 on sale] today, and you can [W15 return] it within seven days.|店員：有的，在這裡。這件今天特價，而且您可以在七天內退貨。
D|Mrs. Lin: Great. How much is it?|林太太：太好了。多少錢？
D|Clerk: It's 1,200 dollars, but today there's a twenty percent [W03 discount].|店員：一千二百元，不過今天打八折。
D|Mrs. Lin: Wonderful. Can I [W21 pay for] it by [W07 credit card]?|林太太：太好了。我可以刷信用卡付嗎？
D|Clerk: Of course. And here is a [W02 coupon] for your next visit. Shall I [W14 wrap] it?|店員：當然可以。這是給您下次使用的折價券。需要幫您包裝嗎？
D|Mrs. Lin: Yes, please. You've been very [W12 helpful]. Thank you for your kind [W09 service].|林太太：好，麻煩你。你幫了我很大的忙，謝謝你親切的服務。
R|Lisa works as a [W01 cashier] at the [W06 counter] of a department store.|莉莎在一家百貨公司的櫃檯當收銀員。
R|Every morning, she [W17 greets] each customer with a smile.|每天早上，她面帶微笑迎接每一位顧客。
R|People pay in cash or by [W07 credit card], and she counts every [W08 coin] carefully.|顧客用現金或信用卡付款，她會仔細清點每一枚硬幣。
R|Her manager says that a clerk must be [W11 polite] and [W12 helpful].|她的經理說，店員必須有禮貌又樂於幫忙。
R|Sometimes a customer wants a [W04 refund] for a broken product.|有時候會有顧客因為商品壞掉而要求退款。
R|Some people [W18 complain] loudly, but Lisa always listens calmly.|有些人大聲抱怨，但莉莎總是冷靜地傾聽。
R|She writes down every [W05 complaint] and tells her manager.|她會記下每一件投訴並告訴經理。
R|The store can also [W16 deliver] large items to customers' homes.|這家店也可以把大型商品送到顧客家裡。
R|Last week, an old man wrote a card to thank her.|上星期，一位老先生寫了一張卡片感謝她。
R|Lisa put the card on her desk. It makes her happy every day.|莉莎把卡片放在桌上，它讓她每天都很開心。{STAR}
"""

U3 = """
chef | n. | 主廚；廚師 | 服務生；收銀員；洗碗工 | The chef makes the best beef noodles in town. | 這位主廚做的牛肉麵是鎮上最好吃的。 | The ____ cooks all the food in the restaurant kitchen. | waiter；cashier；guest
waiter | n. | 服務生 | 主廚；老闆；廚房助手 | The waiter brought us some water. | 服務生幫我們送來了一些水。 | Raise your hand, and the ____ will bring you the menu. | oven；recipe；dish
menu | n. | 菜單 | 收據；食譜；帳單 | Could we see the menu, please? | 可以給我們看一下菜單嗎？ | Could you bring us the ____? We want to order now. | apron；oven；recipe
seafood | n. | 海鮮 | 甜點；蔬菜；肉類 | This restaurant is famous for its fresh seafood. | 這家餐廳以新鮮的海鮮聞名。 | Shrimp, fish, and crab are all ____. | menu；oven；apron
recipe | n. | 食譜 | 菜單；帳單；收據 | My grandma gave me her recipe for pineapple cake. | 奶奶給了我她的鳳梨酥食譜。 | Follow the ____ carefully: add two eggs and a cup of milk. | menu；apron；waiter
dish | n. | 菜餚；盤子 | 飲料；甜點；餐具 | Fried rice is my favorite dish. | 炒飯是我最喜歡的一道菜。 | Stinky tofu is a famous Taiwanese ____. | waiter；oven；apron
apron | n. | 圍裙 | 手套；帽子；毛巾 | Put on an apron before you start cooking. | 開始煮菜前先穿上圍裙。 | Wear an ____ so you don't get oil on your clothes. | oven；menu；recipe
oven | n. | 烤箱 | 冰箱；微波爐；洗碗機 | Bake the bread in the oven for twenty minutes. | 把麵包放進烤箱烤二十分鐘。 | Put the chicken in the ____ and bake it for one hour. | menu；apron；waiter
stove | n. | 爐子 | 烤箱；水槽；冰箱 | Don't leave the stove on when you go out. | 出門時不要讓爐子開著。
knife | n. | 刀子 | 叉子；湯匙；筷子 | Be careful. This knife is very sharp. | 小心，這把刀很利。 | Cut the onions with a sharp ____. | spoon；menu；bowl
reservation | n. | 訂位；預約 | 帳單；菜單；小費 | I'd like to make a reservation for four people. | 我想訂四個人的位子。
order | v. | 點（餐）；訂購 | 烹調；付錢；端上 | Are you ready to order? | 您準備好點餐了嗎？ | I'm very hungry. Let's ____ the seafood fried rice. | bake；cut；serve
serve | v. | 供應；端上 | 點（餐）；烘烤；清洗 | This restaurant serves breakfast all day. | 這家餐廳整天都供應早餐。 | This noodle shop will ____ hot food until midnight. | order；taste；wash
boil | v. | 煮沸；水煮 | 油炸；烘烤；冷凍 | Boil the water before you make tea. | 泡茶前先把水煮開。 | Please ____ the eggs in hot water for ten minutes. | fry；bake；cut
fry | v. | 煎；油炸 | 水煮；蒸；切 | My dad likes to fry fish for dinner. | 我爸爸晚餐喜歡煎魚。
taste | v. | 嘗起來；品嘗 | 聞起來；看起來；聽起來 | This soup tastes too salty. | 這碗湯嘗起來太鹹了。 | Can I ____ the soup before you add more salt? | fry；bake；wrap
fresh | adj. | 新鮮的 | 冷凍的；過期的；乾燥的 | We only use fresh fish. | 我們只用新鮮的魚。 | These vegetables came from the farm this morning. They are very ____. | salty；sharp；frozen
spicy | adj. | 辣的 | 甜的；酸的；苦的 | Is this curry too spicy for you? | 這個咖哩對你來說會太辣嗎？ | This hot pot has lots of chili peppers. It's very ____. | sweet；raw；frozen
salty | adj. | 鹹的 | 甜的；油膩的；清淡的 | This soup is too salty for me. | 這碗湯對我來說太鹹了。 | I put too much salt in the soup. Now it's too ____. | fresh；sweet；raw
clear the table | phr. | 收拾餐桌 | 擺餐具；擦窗戶；倒垃圾 | After dinner, the waiter came to clear the table. | 晚餐後，服務生過來收拾餐桌。
set the table | phr. | 擺餐具 | 收拾桌子；點餐；付帳 | Please set the table. Dinner is ready. | 請擺好餐具，晚餐好了。 | Before the guests arrive, the waiters ____ with forks and knives. | wash the dishes；take an order；pay the bill
take an order | phr. | 點菜；接受點餐 | 上菜；結帳；訂位 | The waiter came to take our order. | 服務生過來幫我們點菜。
"""
U3_S = f"""
D|Waiter: Good evening. Do you have a [W11 reservation]?|服務生：晚安，請問有訂位嗎？
D|Mr. Chang: Yes, a table for two under the name Chang.|張先生：有，兩位，張先生。
D|Waiter: This way, please. Here is the [W03 menu].|服務生：這邊請。這是菜單。
D|Mrs. Chang: Thank you. What is your most popular [W06 dish]?|張太太：謝謝。你們最受歡迎的菜是什麼？
D|Waiter: Our [W01 chef]'s beef noodles. They're a little [W18 spicy].|服務生：我們主廚的牛肉麵，有一點辣。
D|Mr. Chang: That's fine. Are the vegetables [W17 fresh]?|張先生：沒關係。蔬菜新鮮嗎？
D|Waiter: Yes, and we buy our [W04 seafood] at the fish market every morning.|服務生：是的，而且我們每天早上都在魚市場買海鮮。
D|Mrs. Chang: Then we'll [W12 order] two bowls of beef noodles, please.|張太太：那我們點兩碗牛肉麵，謝謝。
D|Waiter: Sure. I'll [W13 serve] them in about ten minutes.|服務生：好的，大約十分鐘後為您上菜。
D|Mr. Chang: These noodles [W16 taste] great, and the soup isn't too [W19 salty].|張先生：這麵嘗起來很棒，湯也不會太鹹。
R|Mei works in the kitchen of a small restaurant in Tainan.|小梅在台南一家小餐廳的廚房工作。
R|Before work, she puts on her [W07 apron] and washes her hands.|上班前，她穿上圍裙並洗手。
R|First, she cuts vegetables with a sharp [W10 knife].|首先，她用一把利刀切菜。
R|Then she [W14 boils] noodles and [W15 fries] eggs on the [W09 stove].|接著她煮麵，並在爐子上煎蛋。
R|She also bakes bread in the [W08 oven] every afternoon.|每天下午她也會用烤箱烤麵包。
R|She follows the [W05 recipe] carefully, so the bread is always soft.|她仔細照著食譜做，所以麵包總是很鬆軟。
R|In the dining room, the [W02 waiter] [W22 takes orders] and [W21 sets the tables].|在用餐區，服務生負責點菜和擺餐具。
R|After closing time, the [W02 waiter] [W20 clears the tables], and everyone helps to wash the [W06 dishes].|打烊後，服務生收拾餐桌，大家再一起幫忙洗碗。
R|Mei is tired, but she smiles when customers say the food is good.|小梅很累，但顧客說東西好吃時她就會露出微笑。{STAR}
"""

U4 = """
tool | n. | 工具 | 零件；材料；說明書 | Put every tool back in the box after work. | 下班後把每件工具放回箱子裡。 | A hammer is a useful ____ for every home. | battery；switch；engine
hammer | n. | 鐵鎚 | 螺絲起子；鉗子；鋸子 | Use a hammer to hit the nail. | 用鐵鎚敲釘子。 | Hit the nail with a ____. | ladder；switch；drill
screwdriver | n. | 螺絲起子 | 扳手；鐵鎚；電鑽 | I need a small screwdriver to open the toy. | 我需要一把小螺絲起子來打開玩具。 | Turn the screw to the right with a ____. | hammer；ladder；battery
drill | n. | 電鑽 | 鋸子；梯子；吸塵器 | He made a hole in the wall with a drill. | 他用電鑽在牆上鑽了一個洞。 | You need a ____ to make a hole in the wall. | ladder；switch；glove
ladder | n. | 梯子 | 繩子；推車；桌子 | Hold the ladder for me, please. | 請幫我扶著梯子。 | The light is too high. Climb up the ____ to change it. | battery；screw；drill
machine | n. | 機器 | 工具；零件；電池 | This machine can wash a thousand bottles an hour. | 這台機器一小時可以洗一千個瓶子。 | The factory bought a new ____ that can pack 500 boxes an hour. | screwdriver；hammer；glove
engine | n. | 引擎 | 輪胎；方向盤；煞車 | The car engine is making a strange noise. | 汽車引擎發出奇怪的聲音。 | The ____ of a car burns gasoline to make it move. | tire；ladder；screw
wire | n. | 電線 | 插頭；開關；電池 | Don't touch that broken wire. It's dangerous. | 別碰那條壞掉的電線，很危險。 | The lamp doesn't work because a ____ inside it is loose. | ladder；hammer；engine
switch | n. | 開關 | 插座；電線；燈泡 | The switch for the fan is on the wall. | 電扇的開關在牆上。 | Press the ____ on the wall to turn on the light. | ladder；engine；hammer
screw | n. | 螺絲 | 釘子；膠帶；電池 | One screw on this chair is loose. | 這張椅子上有一顆螺絲鬆了。
repair | v. | 修理 | 拆開；安裝；清洗 | The mechanic can repair your scooter today. | 技師今天就能修好你的機車。 | My scooter is broken. Can you ____ it by Friday? | measure；install；wear
measure | v. | 測量 | 切割；組裝；修理 | Measure the table before you buy a tablecloth. | 買桌巾之前先量桌子。 | Use a ruler to ____ the length of the board. | repair；operate；install
operate | v. | 操作 | 修理；關閉；搬運 | Only trained workers can operate this machine. | 只有受過訓練的員工可以操作這台機器。
install | v. | 安裝 | 拆除；修理；測量 | The workers will install a new air conditioner. | 工人們會安裝一台新冷氣。 | The worker came to ____ a new air conditioner in our new apartment. | measure；lend；charge
broken | adj. | 壞掉的 | 全新的；安全的；乾淨的 | The printer is broken again. | 印表機又壞了。 | The washing machine is ____, so I can't wash my clothes. | electric；useful；heavy
electric | adj. | 電動的；電的 | 手動的；木製的；便宜的 | Electric scooters are quiet. | 電動機車很安靜。 | This car is ____; it uses batteries, not gasoline. | broken；heavy；useful
heavy | adj. | 重的 | 輕的；便宜的；柔軟的 | This box of tools is too heavy for me. | 這箱工具對我來說太重了。 | This box weighs forty kilograms. It's too ____ for one person to carry. | electric；broken；useful
sharp | adj. | 鋒利的；尖的 | 鈍的；生鏽的；柔軟的 | These scissors are very sharp, so use them carefully. | 這把剪刀很鋒利，使用時要小心。
turn on | phr. | 打開（電源） | 關掉；插上；拔掉 | Turn on the machine by pressing the green button. | 按綠色按鈕來啟動機器。 | It's dark in here. Please ____ the light. | turn off；pick up；break down
put away | phr. | 收好；收拾 | 拿出來；借出；丟掉 | Please put away the ladder after you use it. | 梯子用完後請收好。 | When you finish work, please ____ the tools in the box. | turn on；plug in；break down
plug in | phr. | 插上插頭 | 拔掉插頭；關掉；修理 | Plug in the charger and wait a few minutes. | 插上充電器，等幾分鐘。
break down | phr. | （機器）故障 | 啟動；加速；停車 | Our old car broke down on the highway. | 我們的老車在高速公路上拋錨了。 | I hope my old car won't ____ on the way to Kaohsiung. | turn on；plug in；set the table
"""
U4_S = f"""
D|Ray: Hi, Mr. Huang. My scooter [W22 broke down] again.|阿瑞：黃先生你好，我的機車又故障了。
D|Mr. Huang: Let me see. Did you [W19 turn on] the [W07 engine] the usual way?|黃先生：我看看。你是照平常的方式發動引擎嗎？
D|Ray: Yes, but nothing happened. Is the battery dead?|阿瑞：是啊，但是沒反應。是電池沒電了嗎？
D|Mr. Huang: Maybe, or a [W08 wire] is loose. I'll check it with this [W06 machine].|黃先生：有可能，也可能是電線鬆了。我用這台機器檢查一下。
D|Ray: Can you [W11 repair] it today?|阿瑞：你今天可以修好嗎？
D|Mr. Huang: Yes. First, pass me the [W03 screwdriver] from the [W01 tool] box.|黃先生：可以。首先，把工具箱裡的螺絲起子遞給我。
D|Ray: Here you are. Oh, this [W10 screw] is loose.|阿瑞：給你。噢，這顆螺絲鬆了。
D|Mr. Huang: Good eye! And this [W09 switch] is [W15 broken], too.|黃先生：眼力真好！而且這個開關也壞了。
D|Ray: Should I buy an [W16 electric] scooter next time?|阿瑞：我下次應該買電動機車嗎？
D|Mr. Huang: Maybe. Just remember to [W21 plug in] the charger every night.|黃先生：也許吧。只要記得每天晚上插上充電器就好。
R|Uncle Bob fixes things for people in his small shop.|鮑伯叔叔在他的小店裡幫人修理東西。
R|On the wall, there are many [W01 tools], and he keeps his saws [W18 sharp].|牆上掛著許多工具，他總是把鋸子磨得很利。
R|He uses a [W02 hammer] for nails and a [W04 drill] for holes.|他用鐵鎚釘釘子，用電鑽鑽洞。
R|He always [W12 measures] twice and cuts once.|他總是量兩次才切一次。
R|Yesterday, he helped a family [W14 install] a new washing [W06 machine].|昨天他幫一戶人家安裝了一台新洗衣機。
R|The [W06 machine] was very [W17 heavy], so two people carried it.|那台洗衣機很重，所以由兩個人搬。
R|Then he climbed a [W05 ladder] to fix a light in the kitchen.|接著他爬上梯子修理廚房的燈。
R|Before he starts, he always turns off the power.|他開始之前總是先關掉電源。
R|He teaches young workers how to [W13 operate] each [W06 machine] safely.|他教年輕員工如何安全地操作每一台機器。
R|After work, he [W20 puts away] every [W01 tool].|下班後，他會把每件工具收好。
R|People trust him because he is careful and honest.|大家信任他，因為他細心又誠實。{STAR}
"""

U5 = """
helmet | n. | 安全帽 | 手套；口罩；背心 | Always wear a helmet when you ride a scooter. | 騎機車時一定要戴安全帽。 | Wear a ____ to protect your head when you ride a scooter. | glove；mask；bandage
glove | n. | 手套 | 襪子；圍巾；帽子 | Wear gloves when you use cleaning products. | 使用清潔用品時要戴手套。 | Put on a ____ before you pick up the hot pan. | helmet；mask；bandage
mask | n. | 口罩；面罩 | 眼鏡；手套；耳塞 | Please wear a mask if you have a cold. | 如果感冒了請戴口罩。 | You have a cough. Please wear a ____ so others don't get sick. | helmet；glove；ladder
injury | n. | 傷害；受傷 | 治療；藥物；意外 | He got a knee injury while playing basketball. | 他打籃球時膝蓋受傷了。 | The worker fell off the ladder and got a serious back ____. | medicine；bandage；helmet
accident | n. | 意外；事故 | 比賽；考試；演習 | Slow down, or you may have an accident. | 慢一點，不然你可能會出意外。 | Two cars hit each other. Luckily, nobody was hurt in the ____. | medicine；helmet；fever
emergency | n. | 緊急情況 | 例行公事；休假；會議 | In an emergency, call 119. | 緊急情況時請撥打119。 | Stay calm and call 119 in case of ____. | helmet；bandage；uniform
burn | n. | 燒燙傷 | 擦傷；骨折；瘀青 | Put cold water on a burn right away. | 燙傷時要立刻沖冷水。 | He touched the hot stove and got a ____ on his hand. | exit；ladder；alarm
wound | n. | 傷口 | 疤痕；繃帶；藥膏 | Clean the wound before you put on a bandage. | 包上繃帶前要先清潔傷口。 | The nurse cleaned the ____ on my knee and put a bandage on it. | mask；exit；alarm
bandage | n. | 繃帶 | 藥膏；口罩；手套 | The nurse put a bandage on my arm. | 護士在我的手臂上包了繃帶。
exit | n. | 出口 | 入口；電梯；樓梯 | Find the nearest exit when the alarm rings. | 警報響時要找到最近的出口。 | When there is a fire, walk quickly to the nearest ____. | fever；medicine；bandage
fire extinguisher | phr. | 滅火器 | 灑水器；警報器；急救箱 | There is a fire extinguisher next to the exit. | 出口旁邊有一支滅火器。 | There is a red ____ on the wall. Use it to put out a small fire. | first aid；watch out；call for help
escape | v. | 逃生；逃脫 | 躲藏；救援；報警 | Everyone should learn how to escape from a fire. | 每個人都應該學會如何在火災中逃生。 | When the building is on fire, use the stairs to ____, not the elevator. | warn；prevent；rest
prevent | v. | 預防；防止 | 引起；治療；報告 | Washing your hands can prevent illness. | 洗手可以預防疾病。 | Washing your hands often can ____ many illnesses. | cause；spread；catch
warn | v. | 警告；提醒 | 稱讚；保護；邀請 | The sign warns people about the wet floor. | 這個標誌提醒大家地板濕滑。 | The teacher will ____ us about the danger of the wet floor. | protect；prevent；invite
dangerous | adj. | 危險的 | 安全的；乾淨的；安靜的 | It's dangerous to use your phone while driving. | 開車時使用手機很危險。 | Don't play with fire. It's very ____. | safe；slippery；careful
safe | adj. | 安全的 | 危險的；生病的；吵鬧的 | Keep your money in a safe place. | 把你的錢放在安全的地方。 | Wear a helmet to stay ____ on the road. | dangerous；sick；careless
careful | adj. | 小心的 | 粗心的；勇敢的；生氣的 | Be careful! The floor is wet. | 小心！地板是濕的。 | Be ____ when you cross the street. | careless；dangerous；sick
slippery | adj. | 滑的 | 粗糙的；乾燥的；黏的 | The floor is wet and slippery. | 地板又濕又滑。 | Be careful! It rained this morning, so the steps are very ____. | punctual；digital；urgent
first aid | phr. | 急救 | 體檢；手術；復健 | Every worker should learn first aid. | 每位員工都應該學習急救。
watch out | phr. | 小心；注意 | 放輕鬆；慢慢來；別擔心 | Watch out! A car is coming. | 小心！有車來了。 | ____! There's a big hole in the road. | Sit down；Come in；Turn on | Watch out
call for help | phr. | 求救 | 道謝；點餐；打招呼 | If you get lost in the mountains, call for help. | 如果你在山裡迷路了，要求救。
put out | phr. | 撲滅（火） | 點燃；逃離；報警 | The firefighters put out the fire in ten minutes. | 消防員在十分鐘內撲滅了火。 | The fire is still small. Let's ____ it with water. | watch out；call for help；turn on
"""
U5_S = f"""
D|Mr. Ho: Welcome to the safety class. Safety comes first in this factory.|何先生：歡迎來上安全課程。在這間工廠，安全第一。
D|Mr. Ho: Always wear a [W01 helmet], [W02 gloves] and a [W03 mask] in the work area.|何先生：在工作區一定要戴安全帽、手套和口罩。
D|Amy: Why do we need all of them?|艾咪：為什麼全部都需要呢？
D|Mr. Ho: They protect you and [W13 prevent] [W04 injuries].|何先生：它們能保護你們並防止受傷。
D|Leo: What should we do if there is an [W05 accident]?|李歐：如果發生意外，我們該怎麼做？
D|Mr. Ho: Stay calm and [W21 call for help]. I'll also teach you some [W19 first aid].|何先生：保持冷靜並求救。我也會教你們一些急救。
D|Amy: What about a fire?|艾咪：那火災呢？
D|Mr. Ho: If it is small, [W22 put it out] with a [W11 fire extinguisher].|何先生：如果火很小，就用滅火器把它撲滅。
D|Leo: And if it is big?|李歐：那如果火很大呢？
D|Mr. Ho: Then walk to the nearest [W10 exit] when the alarm rings, and [W12 escape] by the stairs. Don't run.|何先生：那就在警報響時走到最近的出口，從樓梯逃生。不要跑。
D|Leo: Is that machine [W15 dangerous]?|李歐：那台機器危險嗎？
D|Mr. Ho: Yes. [W20 Watch out] and be [W17 careful] near it. The floor there is often [W18 slippery].|何先生：是的。在它附近要注意、要小心，那裡的地板常常很滑。
R|Last winter, many workers at the factory got sick.|去年冬天，工廠裡有很多員工生病了。
R|Some had a high fever, and some had a bad cough.|有些人發高燒，有些人咳得很厲害。
R|The manager wanted everyone to be healthy and [W16 safe].|經理希望每個人都健康又安全。
R|She put up signs to [W14 warn] workers about the flu.|她貼了告示來提醒員工注意流感。
R|She asked workers to wash their hands and wear [W03 masks].|她要求員工洗手並戴口罩。
R|Sick workers could stay home, take their medicine and rest.|生病的員工可以待在家裡吃藥休息。
R|The factory nurse cleaned workers' small [W08 wounds] and [W07 burns].|工廠的護理師幫員工清理小傷口和燙傷。
R|She kept [W09 bandages] and other [W19 first aid] items in a box.|她把繃帶和其他急救用品放在一個箱子裡。
R|In an [W06 emergency], she called the hospital at once.|遇到緊急情況時，她會立刻打電話給醫院。
R|By spring, almost everyone was well again.|到了春天，幾乎每個人都康復了。{STAR}
"""

U6 = """
laptop | n. | 筆記型電腦 | 平板電腦；桌上型電腦；智慧型手機 | I bring my laptop to work every day. | 我每天帶筆電去上班。 | My ____ is light, so I can take it to meetings. | printer；password；meeting
printer | n. | 印表機 | 影印機；掃描器；螢幕 | The printer is out of paper. | 印表機沒紙了。 | The ____ is out of paper, so I can't print the report. | password；keyboard；email
scanner | n. | 掃描器 | 影印機；印表機；投影機 | Use the scanner to make a digital copy of the contract. | 用掃描器把合約做成數位副本。 | Put the photo in the ____ to make a digital copy. | meeting；deadline；uniform
monitor | n. | 螢幕；顯示器 | 鍵盤；插頭；喇叭 | My computer at work has two monitors. | 我上班用的電腦有兩個螢幕。 | The words on the ____ are too small. I can't read them. | meeting；password；battery
account | n. | 帳號；帳戶 | 密碼；網址；檔名 | Log in to your account with your email address. | 用你的電子郵件地址登入你的帳號。 | Enter your name and password to log in to your ____. | meeting；uniform；apron
file | n. | 檔案；文件 | 信封；印表機；會議 | Save the file before you close it. | 關閉檔案之前要先存檔。 | Save the ____ before you turn off the computer. | printer；keyboard；meeting
email | n. | 電子郵件 | 簡訊；傳真；包裹 | I'll send you an email this afternoon. | 我今天下午會寄一封電子郵件給你。 | Please check your ____; I sent you the report an hour ago. | printer；keyboard；password
meeting | n. | 會議 | 午餐；假期；面試 | We have a meeting at ten this morning. | 我們今天早上十點要開會。 | The manager wants to talk about the new plan at the ____ tomorrow. | password；keyboard；printer
report | n. | 報告 | 收據；合約；廣告 | I need to finish this report by Friday. | 我必須在星期五前完成這份報告。
type | v. | 打字 | 列印；複製；寄送 | She can type sixty words a minute. | 她一分鐘可以打六十個字。 | She can ____ sixty words a minute on her keyboard. | print；copy；download
print | v. | 列印 | 打字；掃描；刪除 | Could you print two copies of this page? | 你可以把這一頁印兩份嗎？ | Please ____ ten copies of the report for the meeting. | delete；forget；lose
attach | v. | 附加；附上 | 刪除；列印；寄出 | Please attach the file to your email. | 請把檔案附加在你的電子郵件裡。 | I'll ____ the report to the email and send it to you. | delete；print；type
delete | v. | 刪除 | 儲存；複製；下載 | I deleted the old photos from my phone. | 我刪除了手機裡的舊照片。 | This old file is useless. You can ____ it. | measure；install；wrap
forward | v. | 轉寄 | 刪除；回覆；列印 | Could you forward this email to Mr. Lin? | 你可以把這封電子郵件轉寄給林先生嗎？ | Please ____ this email to everyone in the office. | delete；print；measure
wireless | adj. | 無線的 | 有線的；手動的；攜帶式的 | I use a wireless mouse with my laptop. | 我的筆電搭配一個無線滑鼠。 | This mouse is ____; it doesn't need a cord. | urgent；punctual；spicy
urgent | adj. | 緊急的 | 不重要的；簡單的；過時的 | This is an urgent message from the manager. | 這是經理傳來的緊急訊息。 | The boss needs this report in one hour. It's ____. | heavy；spicy；patient
digital | adj. | 數位的 | 類比的；手工的；古老的 | We keep digital copies of all our files. | 我們保留所有檔案的數位副本。
copy | n. | 副本；（一）份 | 原稿；標題；頁碼 | Please make a copy of this contract. | 請把這份合約影印一份。
log in | phr. | 登入 | 登出；關機；下載 | Log in with your name and password. | 用你的名字和密碼登入。 | Enter your password to ____ to the company website. | log out；shut down；pay for
shut down | phr. | 關機 | 開機；登入；重新整理 | Shut down your computer before you go home. | 回家前把電腦關機。 | It's six o'clock. Please ____ your computer before you go home. | log in；look for；try on
fill out | phr. | 填寫 | 撕掉；影印；寄出 | Please fill out this form. | 請填寫這張表格。 | Please ____ this form with your name and phone number. | log in；shut down；wash the dishes
send out | phr. | 寄出；發出 | 收到；退回；刪除 | We send out a newsletter every month. | 我們每個月寄出一份電子報。
"""
U6_S = f"""
D|Mr. Yang: Welcome to the office, Sue. This is your desk and your [W01 laptop].|楊先生：蘇，歡迎來到辦公室。這是妳的座位和筆電。
D|Sue: Thank you. How do I [W19 log in]?|蘇：謝謝。我要怎麼登入？
D|Mr. Yang: Your [W05 account] name is your employee number, and this is your password. You can change it later.|楊先生：妳的帳號是妳的員工編號，這是妳的密碼，之後可以更改。
D|Sue: OK. Where is the [W02 printer]?|蘇：好的。印表機在哪裡？
D|Mr. Yang: Next to the door. Please [W11 print] the [W09 report] for our [W08 meeting] at ten.|楊先生：在門旁邊。請把十點開會要用的報告印出來。
D|Sue: Sure. I'll also [W12 attach] a [W18 copy] to an [W07 email] for everyone.|蘇：好的。我也會把副本附加在電子郵件裡寄給大家。
D|Mr. Yang: Great. Then please [W21 fill out] this form. It's [W16 urgent].|楊先生：很好。接著請填寫這張表格，這很緊急。
D|Sue: No problem. Could you [W14 forward] me the form?|蘇：沒問題。您可以把表格轉寄給我嗎？
D|Mr. Yang: Sure, I'll send it now. The office has [W15 wireless] Internet, so you can work anywhere.|楊先生：好，我現在就寄。辦公室有無線網路，妳在哪裡都能工作。
D|Sue: I won't. Thank you for your help!|蘇：我不會忘的。謝謝您的幫忙！
R|Offices today are very different from offices thirty years ago.|現今的辦公室和三十年前的辦公室非常不同。
R|In the past, people wrote letters by hand and kept paper [W06 files].|過去，人們用手寫信並保存紙本文件。
R|Now a [W03 scanner] can turn paper [W06 files] into [W17 digital] ones.|現在，掃描器可以把紙本文件變成數位檔案。
R|Today, we [W10 type] on a keyboard and read on a [W04 monitor].|現在，我們在鍵盤上打字，在螢幕上閱讀。
R|Most information is [W17 digital], so we can find it quickly.|大部分的資訊都是數位的，所以我們能很快找到。
R|We [W22 send out] [W07 emails] instead of letters.|我們寄出電子郵件而不是信件。
R|When a [W06 file] is old and useless, we [W13 delete] it.|當檔案老舊又沒用時，我們就把它刪除。
R|Many [W08 meetings] now happen online.|現在很多會議都在線上進行。
R|But some things never change: we still need to work hard.|但有些事情從來沒變：我們仍然需要努力工作。
R|At the end of the day, we [W20 shut down] our computers and go home.|一天結束時，我們將電腦關機後回家。{STAR}
"""

LESSONS = [
    dict(unit="U1", style="island_1", name="Unit 1 My First Day at Work", display="第一課", words=U1, sentences=U1_S),
    dict(unit="U2", style="island_2", name="Unit 2 May I Help You?", display="第二課", words=U2, sentences=U2_S),
    dict(unit="U3", style="island_3", name="Unit 3 In the Kitchen", display="第三課", words=U3, sentences=U3_S),
    dict(unit="B1", boss=True, style="boss_1", name="First Term Exam", display="第一次段考", required=["U1", "U2", "U3"]),
    dict(unit="U4", style="island_4", name="Unit 4 Tools and Machines", display="第四課", words=U4, sentences=U4_S),
    dict(unit="U5", style="island_5", name="Unit 5 Safety First", display="第五課", words=U5, sentences=U5_S),
    dict(unit="U6", style="island_6", name="Unit 6 At the Office", display="第六課", words=U6, sentences=U6_S),
    dict(unit="B2", boss=True, style="boss_2", name="Second Term Exam", display="第二次段考", required=["U4", "U5", "U6"]),
]

# near synonyms are never offered as each other's wrong answer
AVOID = [("supervisor", "manager"), ("employee", "colleague"), ("cash", "change"), ("protect", "prevent"),
         ("file", "report"), ("file", "copy"), ("shut down", "turn off"), ("oven", "stove"), ("safe", "careful"),
         ("discount", "coupon"), ("polite", "helpful"), ("injury", "wound"), ("injury", "burn"), ("burn", "wound"),
         ("forward", "send out"), ("cashier", "employee"), ("cashier", "colleague"), ("reliable", "punctual")]

# a tool is not one of its kinds
PICK = {"tool": ["switch", "engine", "wire"]}

KK = {
    "employee": "ˌɛmplɔɪˈi", "salary": "ˈsælərɪ", "hire": "haɪr",
    "available": "əˈveləbl", "set the table": "sɛt ðə ˈtebl",
    "take an order": "tek ən ˈɔrdɚ", "experience": "ɪkˈspɪrɪəns",
    "injury": "ˈɪndʒərɪ", "dangerous": "ˈdendʒərəs",
    "email": "ˈimel", "install": "ɪnˈstɔl", "operate": "ˈɑpəˌret",
    "digital": "ˈdɪdʒɪtl", "discount": "ˈdɪskaʊnt", "refund": "ˈriˌfʌnd", "service": "ˈsɝvɪs",
    "report": "rɪˈport", "punctual": "ˈpʌŋktʃʊəl",
    "contract": "ˈkɑntrækt", "reliable": "rɪˈlaɪəbl", "coupon": "ˈkupɑn",
    "credit card": "ˈkrɛdɪt kɑrd", "clear the table": "klɪr ðə ˈtebl", "wire": "waɪr", "wound": "wund",
    "fire extinguisher": "faɪr ɪkˈstɪŋgwɪʃɚ", "slippery": "ˈslɪpərɪ",
}

if __name__ == "__main__":
    build("108_V_1_T", LESSONS, KK, pick_override=PICK, avoid=AVOID)
