#!/usr/bin/env python3
"""Vocational volume 2: the hotel desk, the telephone, selling, the warehouse, the bank, a business trip."""
from gen import build

CLASH = [("receptionist", "porter"), ("guest", "client"), ("lobby", "suite"), ("facility", "view"),
         ("book", "arrange"), ("comfortable", "spacious"), ("luxurious", "comfortable"), ("luxurious", "spacious"),
         ("vacant", "available"), ("appointment", "schedule"), ("caller", "operator"), ("arrange", "schedule"),
         ("postpone", "cancel"), ("confirm", "remind"), ("brief", "convenient"), ("hold on", "hang up"),
         ("product", "brand"), ("brand", "logo"), ("logo", "slogan"), ("quality", "feature"), ("promote", "advertise"),
         ("launch", "promote"), ("attract", "recommend"), ("attractive", "affordable"), ("latest", "durable"),
         ("package", "shipment"), ("stock", "inventory"), ("load", "pack"), ("ship", "track"), ("fragile", "damaged"),
         ("deposit", "balance"), ("withdraw", "transfer"), ("loan", "balance"), ("fee", "balance"), ("sign", "exchange"),
         ("secure", "valid"), ("currency", "exchange rate"), ("signature", "passbook"),
         ("conference", "presentation"), ("conference", "agenda"), ("flight", "airline"), ("negotiate", "present"),
         ("attend", "present"), ("formal", "efficient"), ("overseas", "domestic"), ("client", "caller"),
         ("dial", "call back"), ("extend", "upgrade")]

LESSONS = [
    dict(unit="U1", style="island_1", name="Unit 1 At the Front Desk", display="第一課", words="""
receptionist | n. | rɪˈsɛpʃənɪst | 接待員；櫃檯人員 | The receptionist gave us our room keys. | 櫃檯人員給了我們房間鑰匙。 | The ____ at the front desk said, "Welcome to the Grand Hotel." | elevator；brochure；facility
guest | n. | gɛst | 房客；客人 | The hotel has two hundred guests tonight. | 飯店今晚有兩百位房客。 | Every ____ gets a free breakfast at this hotel. | elevator；brochure；view
lobby | n. | ˈlɑbɪ | 大廳 | Let's meet in the hotel lobby at nine. | 我們九點在飯店大廳見面吧。 | The tour bus will pick you up in the hotel ____ at eight. | porter；receptionist；guest
elevator | n. | ˈɛləˌvetɚ | 電梯 | Take the elevator to the tenth floor. | 搭電梯到十樓。 | Your room is on the twelfth floor. The ____ is on your left. | porter；guest；receptionist
baggage | n. | ˈbægɪdʒ | 行李 | The porter will carry your baggage to your room. | 行李員會把您的行李送到房間。 | You can leave your ____ at the front desk after you check out. | view；facility；brochure
porter | n. | ˈportɚ | 行李員；搬運工 | The porter helped us with our suitcases. | 行李員幫我們提行李箱。 | The ____ carried our heavy bags to the room. | lobby；view；brochure
facility | n. | fəˈsɪlətɪ | 設施；設備 | The hotel has a pool and other facilities. | 這家飯店有游泳池和其他設施。 | The gym and pool are free ____s for all guests. | porter；receptionist；guest
view | n. | vju | 景色；視野 | Our room has a great view of the sea. | 我們的房間有很棒的海景。 | I'd like a room with a ____ of Taipei 101. | porter；receptionist；brochure
brochure | n. | broˈʃʊr | 小冊子；簡介 | Here's a brochure about the hotel. | 這是一本飯店的簡介。 | Take a ____. It lists all the hotel's restaurants and services. | porter；lobby；elevator
suite | n. | swit | 套房 | The suite has a living room and two bedrooms. | 這間套房有一間客廳和兩間臥室。
book | v. | bʊk | 預訂 | I booked a room for two nights. | 我預訂了一間房住兩晚。 | You can ____ a room on our website or by phone. | cancel；upgrade；extend
cancel | v. | ˈkænsl | 取消 | I need to cancel my room because of the typhoon. | 因為颱風，我需要取消房間。 | If you ____ the room one day before, you don't have to pay. | book；upgrade；extend
upgrade | v. | ʌpˈgred | 升級 | We upgraded your room to a suite for free. | 我們免費把您的房間升級為套房。 | The hotel will ____ our room to one with a sea view. | cancel；extend；book
extend | v. | ɪkˈstɛnd | 延長 | Can I extend my stay for one more night? | 我可以多住一晚嗎？ | I'd like to ____ my stay. Can I stay until Sunday? | cancel；upgrade；book
comfortable | adj. | ˈkʌmfɚtəbl | 舒適的 | The bed is very comfortable. | 這張床非常舒服。 | The soft bed was so ____ that I slept for ten hours. | vacant；luxurious；spacious
spacious | adj. | ˈspeʃəs | 寬敞的 | The family room is bright and spacious. | 這間家庭房明亮又寬敞。 | The room is ____, with space for four beds. | vacant；comfortable；luxurious
luxurious | adj. | lʌgˈʒʊrɪəs | 豪華的 | They stayed in a luxurious hotel in Taipei. | 他們住在台北一家豪華的飯店。 | The ____ hotel has gold lights and a pool on the roof. | vacant；spacious；comfortable
vacant | adj. | ˈvekənt | 空著的 | Sorry, we have no vacant rooms tonight. | 抱歉，我們今晚沒有空房。
single room | phr.n | ˈsɪŋgl rum | 單人房 | A single room costs 2,000 dollars a night. | 單人房一晚兩千元。 | I'm traveling alone, so I'd like a ____. | key card；wake-up call；exchange rate
key card | phr.n | ki kɑrd | 房卡 | Put your key card here to turn on the lights. | 把房卡放在這裡就能開燈。 | Use your ____ to open the door of your room. | single room；wake-up call；boarding pass
wake-up call | phr.n | ˈwekˌʌp kɔl | 晨喚電話 | I'd like a wake-up call at six. | 我想要六點的晨喚服務。
check out | phr.v | tʃɛk aʊt | 退房 | Guests must check out before noon. | 房客必須在中午前退房。 | Please ____ before twelve and return your key card. | hold on；hang up；pick up
""", sentences="""
D|Receptionist: Good evening. Welcome to the Harbor Hotel. How can I help you?|櫃檯人員：晚安，歡迎光臨港灣飯店。有什麼能為您服務的嗎？
D|Mr. Brown: Hi. I [W11 booked] a [W19 single room] for two nights. My name is David Brown.|布朗先生：嗨。我訂了一間單人房住兩晚。我叫大衛·布朗。
D|Receptionist: Let me see... Yes, Mr. Brown. Good news: we've [W13 upgraded] you to a [W10 suite].|櫃檯人員：我看看……是的，布朗先生。好消息：我們已把您升級為套房。
D|Mr. Brown: Wonderful! Does it have a sea [W08 view]?|布朗先生：太好了！有海景嗎？
D|Receptionist: Yes, and it's very [W16 spacious]. Here is your [W20 key card].|櫃檯人員：有的，而且非常寬敞。這是您的房卡。
D|Mr. Brown: Thank you. What time do I [W22 check out]?|布朗先生：謝謝。我幾點要退房？
D|Receptionist: Before twelve. The [W03 lobby] café serves breakfast from six thirty.|櫃檯人員：十二點以前。大廳咖啡廳從六點半開始供應早餐。
D|Mr. Brown: Great. Could I have a [W21 wake-up call] at six, please?|布朗先生：太好了。可以麻煩在六點給我晨喚電話嗎？
D|Receptionist: Of course. The [W06 porter] will take your [W05 baggage] up. Enjoy your stay.|櫃檯人員：當然。行李員會把您的行李送上去。祝您住宿愉快。{S}
R|Kelly works as a [W01 receptionist] at a hotel in Kaohsiung.|凱莉在高雄一家飯店擔任櫃檯人員。
R|Every day, she greets hundreds of [W02 guests] from all over the world.|她每天接待來自世界各地的數百位房客。
R|She answers questions about the hotel's [W07 facilities], such as the pool and the gym.|她回答有關飯店設施的問題，例如游泳池和健身房。
R|She also gives guests a [W09 brochure] with a map of the city.|她也會給房客一本附有城市地圖的簡介。
R|When a guest wants to [W14 extend] a stay, she checks for [W18 vacant] rooms.|當房客想延長住宿時，她會查看是否有空房。
R|When a guest has to [W12 cancel], she changes the booking at once.|當房客必須取消時，她會立刻更改訂房。
R|The rooms are [W15 comfortable], but not [W17 luxurious].|房間很舒適，但不豪華。
R|Guests love the hotel because the staff are so friendly.|房客喜愛這家飯店，因為員工都非常友善。
R|Kelly says a warm smile is the best way to start the day.|凱莉說，溫暖的微笑是一天最好的開始。{S}
"""),
    dict(unit="U2", style="island_2", name="Unit 2 On the Phone", display="第二課", words="""
appointment | n. | əˈpɔɪntmənt | 約會；預約 | I have an appointment with the dentist at three. | 我三點和牙醫有約。 | I'd like to make an ____ to see Dr. Lin on Friday. | extension；voicemail；purpose
extension | n. | ɪkˈstɛnʃən | 分機 | Please call extension 205. | 請撥分機二〇五。 | Please dial ____ 312 for the sales department. | purpose；caller；operator
caller | n. | ˈkɔlɚ | 來電者 | The caller didn't leave her name. | 來電者沒有留下她的名字。 | The ____ asked to speak to the manager. | voicemail；extension；purpose
operator | n. | ˈɑpəˌretɚ | 總機；接線員 | The operator put me through to the sales office. | 總機幫我轉接到業務部。 | Press zero to speak to an ____. | voicemail；purpose；extension
voicemail | n. | ˈvɔɪsˌmel | 語音信箱 | I left a message on her voicemail. | 我在她的語音信箱留了言。 | Nobody answered, so I left a message on his ____. | caller；operator；appointment
purpose | n. | ˈpɝpəs | 目的 | What is the purpose of your call? | 請問您來電的目的是什麼？ | The ____ of this call is to confirm your order. | caller；operator；extension
schedule | n. | ˈskɛdʒʊl | 行程表；時間表 | Let me check my schedule. | 讓我查一下我的行程。 | My ____ is full on Monday. How about Tuesday? | caller；extension；operator
arrange | v. | əˈrendʒ | 安排 | I'll arrange a meeting for next week. | 我會安排下週的會議。 | Could you ____ a taxi to the airport for me? | dial；spell；remind
postpone | v. | postˈpon | 延後；延期 | We have to postpone the meeting until Friday. | 我們必須把會議延到星期五。 | The boss is sick, so we must ____ the meeting until next week. | dial；spell；remind
confirm | v. | kənˈfɝm | 確認 | I'm calling to confirm your appointment. | 我打來是要確認您的預約。 | Please call us to ____ your booking before Friday. | dial；spell；arrange
dial | v. | ˈdaɪəl | 撥(電話號碼) | Dial 119 if there's a fire. | 發生火災請撥一一九。 | ____ 110 if you need the police. | spell；remind；postpone
spell | v. | spɛl | 拼寫 | Could you spell your last name, please? | 可以請您拼一下您的姓嗎？ | Could you ____ your name for me? Is it L-E-E? | dial；remind；arrange
remind | v. | rɪˈmaɪnd | 提醒 | Please remind me to call Mr. Chen. | 請提醒我打電話給陳先生。
convenient | adj. | kənˈvinjənt | 方便的 | Is three o'clock convenient for you? | 三點對您方便嗎？ | Is Friday morning ____ for you, or would you like the afternoon? | brief；unavailable；clear
brief | adj. | brif | 簡短的 | Please keep your message brief. | 請讓您的留言保持簡短。 | Leave a ____ message after the beep. | convenient；unavailable；clear
unavailable | adj. | ˌʌnəˈveləbl | 沒空的；無法取得的 | Mr. Lin is unavailable right now. | 林先生現在不方便接聽。 | I'm sorry. Ms. Wu is ____ this morning. She is in a meeting. | brief；convenient；clear
clear | adj. | klɪr | 清楚的 | Speak slowly and in a clear voice. | 說話要慢，而且聲音要清楚。
hang up | phr.v | hæŋ ʌp | 掛斷(電話) | Don't hang up. I'll get her for you. | 別掛斷，我去幫你叫她。 | Please don't ____. I'll put you through now. | call back；hold on；take a message
hold on | phr.v | hold ɑn | (電話中)稍等 | Hold on, please. I'll check for you. | 請稍等，我幫您查一下。 | ____ a moment, please. I'll check the schedule. | Hang up；Call back；Check out | Hold on
call back | phr.v | kɔl bæk | 回電 | I'll call you back in ten minutes. | 我十分鐘後回電給你。 | Ms. Lin is busy now. She will ____ in ten minutes. | hang up；hold on；check out
take a message | phr.v | tek ə ˈmɛsɪdʒ | 留言；記下留言 | She's out. Can I take a message? | 她不在。需要我幫您留言嗎？
""", sentences="""
D|Operator: Good morning, Star Travel. How may I direct your call?|總機：早安，星辰旅行社。請問您要轉接到哪裡？
D|Mr. Wang: Hello. May I speak to Ms. Chen at [W02 extension] 205?|王先生：你好。請幫我轉分機二〇五的陳小姐。
D|Operator: [W19 Hold on], please... I'm sorry, Ms. Chen is [W16 unavailable] right now.|總機：請稍等……很抱歉，陳小姐現在不方便接聽。
D|Mr. Wang: I see. I need to [W09 postpone] our [W01 appointment] on Monday.|王先生：我了解。我需要把我們星期一的約延後。
D|Operator: Would you like to leave a [W15 brief] message, or shall I [W21 take a message]?|總機：您要在語音信箱留個簡短的訊息，還是由我幫您留言？
D|Mr. Wang: Please ask her to [W20 call back]. My name is Wang, W-A-N-G.|王先生：請她回電給我。我姓王，W-A-N-G。
D|Operator: Thank you for spelling it. And your number?|總機：謝謝您幫忙拼出來。請問您的電話號碼？
D|Mr. Wang: 0912-345-678. Any time after two is [W14 convenient].|王先生：〇九一二三四五六七八。兩點以後隨時都方便。
D|Operator: Got it. I'll give her the message. Have a nice day.|總機：了解，我會轉告她。祝您有美好的一天。{S}
R|Talking on the phone at work is a useful skill.|在工作時講電話是一項實用的技能。
R|First, say your name and the [W06 purpose] of your call.|首先，說出你的名字和來電的目的。
R|Speak slowly and in a [W17 clear] voice.|說話要慢，聲音要清楚。
R|If a [W03 caller] has a difficult name, ask them to [W12 spell] it.|如果來電者的名字很難，請他們拼出來。
R|Check your [W07 schedule] before you [W08 arrange] a meeting.|安排會議前先查看你的行程表。
R|Always [W10 confirm] the date and time at the end of the call.|通話結束時一定要確認日期和時間。
R|If nobody answers, leave a message on their [W05 voicemail].|如果沒有人接聽，就在對方的語音信箱留言。
R|Never [W18 hang up] before the other person says goodbye.|絕對不要在對方說再見之前掛斷電話。
R|Write a note to [W13 remind] yourself to [W11 dial] back later.|寫張便條提醒自己稍後回撥。{S}
"""),
    dict(unit="U3", style="island_3", name="Unit 3 Selling a Product", display="第三課", words="""
product | n. | ˈprɑdəkt | 產品 | This store sells farm products from Yilan. | 這家店販售宜蘭的農產品。 | Our new ____ is a phone case that never breaks. | slogan；logo；sample
brand | n. | brænd | 品牌 | Which brand of shoes do you like? | 你喜歡哪個牌子的鞋子？ | Nike and Adidas are famous shoe ____s. | slogan；sample；feature
logo | n. | ˈlogo | 標誌；商標 | The company's logo is a blue bird. | 這家公司的標誌是一隻藍色的鳥。 | The company's ____ is a red apple printed on every box. | sample；quality；competitor
slogan | n. | ˈslogən | 標語；口號 | "Just do it" is a famous slogan. | 「做就對了」是一句有名的標語。 | Our new ____ is "Fresh every day!" | sample；competitor；quality
competitor | n. | kəmˈpɛtətɚ | 競爭對手 | Our competitor lowered its prices. | 我們的競爭對手降價了。 | The shop across the street is our biggest ____. | slogan；sample；logo
quality | n. | ˈkwɑlətɪ | 品質 | The quality of this cloth is very good. | 這塊布料的品質很好。 | These shoes are cheap, but the ____ is poor. They broke in a week. | logo；slogan；sample
feature | n. | ˈfitʃɚ | 特色；特點 | The best feature of this phone is its camera. | 這支手機最棒的特色是它的相機。 | A large screen is the best ____ of this new laptop. | logo；competitor；slogan
sample | n. | ˈsæmpl | 樣品；試用品 | Would you like a free sample of our tea? | 您要免費試喝我們的茶嗎？
promote | v. | prəˈmot | 推銷；宣傳 | We use social media to promote our products. | 我們用社群媒體推銷我們的產品。 | The company hired a famous singer to ____ its new drink. | compare；launch；attract
launch | v. | lɔntʃ | 推出；發表 | The company will launch a new phone in May. | 這家公司五月將推出新手機。 | The company will ____ its new car at the show next week. | compare；attract；recommend
attract | v. | əˈtrækt | 吸引 | The sale attracted many shoppers. | 這場特賣吸引了許多購物者。 | Bright colors ____ children to the toy store. | compare；recommend；launch
compare | v. | kəmˈpɛr | 比較 | Compare the prices before you buy. | 購買前先比較價格。 | ____ the two phones before you decide which one to buy. | attract；launch；promote
recommend | v. | ˌrɛkəˈmɛnd | 推薦 | Can you recommend a good shampoo? | 你可以推薦一款好用的洗髮精嗎？ | I ____ this café. Its coffee is the best in town. | compare；launch；promote
advertise | v. | ˈædvɚˌtaɪz | 登廣告；宣傳 | They advertise their hotel on TV. | 他們在電視上宣傳他們的飯店。
attractive | adj. | əˈtræktɪv | 吸引人的 | The package is bright and attractive. | 這個包裝明亮又吸引人。 | The colorful box makes the candy more ____ to kids. | affordable；latest；durable
affordable | adj. | əˈfordəbl | 負擔得起的；價格實惠的 | We sell good, affordable furniture. | 我們販售品質好又實惠的家具。 | The phone is good and only 3,000 dollars. It's very ____. | durable；latest；attractive
latest | adj. | ˈletɪst | 最新的 | This is our latest model. | 這是我們最新的款式。 | Come and try our ____ model. It came out yesterday. | durable；affordable；attractive
durable | adj. | ˈdjʊrəbl | 耐用的 | These boots are strong and durable. | 這雙靴子堅固又耐用。
word of mouth | phr.n | wɝd ʌv maʊθ | 口耳相傳 | The small shop became famous by word of mouth. | 這家小店靠口耳相傳而出名。 | The restaurant never advertises. It gets new customers by ____. | exchange rate；key card；jet lag
free of charge | phr. | fri ʌv tʃɑrdʒ | 免費 | Delivery is free of charge. | 運送免費。 | You don't have to pay for the bag. It's ____. | out of stock；on schedule；in cash
""", sentences="""
D|Ms. Huang: Our team will [W10 launch] a new sports drink next month.|黃小姐：我們團隊下個月要推出一款新的運動飲料。
D|Jimmy: Great. How will we [W09 promote] it?|吉米：太好了。我們要怎麼推銷它？
D|Ms. Huang: First, we need a short [W04 slogan] and a new [W03 logo].|黃小姐：首先，我們需要一句簡短的標語和一個新標誌。
D|Jimmy: How about "Drink it, win it"?|吉米：「喝了就會贏」怎麼樣？
D|Ms. Huang: I like it. What makes our [W01 product] different from our [W05 competitor]'s?|黃小姐：我喜歡。我們的產品和競爭對手的有什麼不同？
D|Jimmy: Ours has less sugar, and the price is more [W16 affordable].|吉米：我們的糖比較少，價格也比較實惠。
D|Ms. Huang: Good. Let's give out free [W08 samples] at the marathon.|黃小姐：很好。我們在馬拉松會場發送免費試喝品吧。
D|Jimmy: And we can ask runners to [W13 recommend] it to their friends.|吉米：我們也可以請跑者推薦給他們的朋友。
D|Ms. Huang: Yes. [W19 Word of mouth] is often the best advertising.|黃小姐：對。口耳相傳常常是最好的廣告。{S}
R|Every day, companies try to [W11 attract] new customers.|每天，公司都試著吸引新顧客。
R|They [W14 advertise] on TV, on buses and online.|他們在電視、公車上和網路上登廣告。
R|A strong [W02 brand] helps people remember a company.|一個強大的品牌幫助人們記住一家公司。
R|But smart shoppers [W12 compare] [W06 quality] and price before they buy.|但聰明的購物者在購買前會比較品質和價格。
R|They want [W18 durable] products that last for years.|他們想要能用好幾年的耐用產品。
R|Some people always buy the [W17 latest] phone with new [W07 features].|有些人總是購買具有新功能的最新手機。
R|An [W15 attractive] package can make a product sell well, too.|吸引人的包裝也能讓產品賣得好。
R|Some shops offer delivery [W20 free of charge].|有些商店提供免費送貨。
R|In the end, good service brings customers back.|到頭來，好的服務才能讓顧客再次上門。{S}
"""),
    dict(unit="B1", boss=True, style="boss_1", name="First Term Exam", display="第一次段考", required=["U1", "U2", "U3"]),
    dict(unit="U4", style="island_4", name="Unit 4 In the Warehouse", display="第四課", words="""
warehouse | n. | ˈwɛrˌhaʊs | 倉庫 | The boxes are kept in a big warehouse. | 箱子存放在一間大倉庫裡。 | All the products are kept in the ____ before they go to the stores. | label；forklift；weight
package | n. | ˈpækɪdʒ | 包裹 | A package arrived for you this morning. | 今天早上有一個你的包裹送到了。 | The mail carrier left a ____ at the door. | label；forklift；weight
shipment | n. | ˈʃɪpmənt | 運送的貨物 | The shipment of bikes will arrive on Friday. | 那批腳踏車貨物將在週五送達。 | A ____ of five hundred phones arrived from Korea. | label；forklift；weight
label | n. | ˈlebl | 標籤 | Put a label on each box. | 在每個箱子上貼標籤。 | Check the ____ on the box for the address. | forklift；truck；warehouse
forklift | n. | ˈforkˌlɪft | 堆高機 | He uses a forklift to move heavy boxes. | 他用堆高機搬重箱子。 | The boxes are too heavy to carry, so use the ____. | label；weight；stock
stock | n. | stɑk | 庫存；存貨 | We have fifty chairs in stock. | 我們有五十張椅子的庫存。 | We have no more red shirts in ____. | label；truck；forklift
inventory | n. | ˈɪnvənˌtorɪ | 存貨清單；盤點 | We check the inventory every Friday. | 我們每週五盤點存貨。 | The manager counts the ____ at the end of every month. | label；truck；forklift
truck | n. | trʌk | 卡車；貨車 | The truck is full of boxes. | 卡車裡裝滿了箱子。 | The ____ carries the boxes from the factory to the stores. | label；weight；inventory
weight | n. | wet | 重量 | What's the weight of this package? | 這個包裹的重量是多少？
load | v. | lod | 裝載；裝貨 | Help me load the boxes onto the truck. | 幫我把箱子裝上卡車。 | Let's ____ the boxes onto the truck before it leaves. | track；pack；unload
unload | v. | ʌnˈlod | 卸貨 | The workers unloaded the truck in an hour. | 工人們在一小時內卸完卡車的貨。 | When the truck arrives, we ____ the boxes and put them on the shelves. | pack；ship；track
ship | v. | ʃɪp | 運送；出貨 | We ship orders all over Taiwan. | 我們將訂單運送到全台各地。 | We will ____ your order tomorrow, and it will arrive on Friday. | pack；unload；load
pack | v. | pæk | 打包；包裝 | Please pack the glasses carefully. | 請小心包裝這些玻璃杯。 | ____ the cups in paper so they won't break. | track；ship；unload
track | v. | træk | 追蹤 | You can track your package online. | 你可以在網路上追蹤你的包裹。 | Use this number to ____ your package on our website. | pack；load；unload
fragile | adj. | ˈfrædʒəl | 易碎的 | This box is fragile. Handle it with care. | 這個箱子裡是易碎品，請小心搬運。 | The box says "____." There are glass bottles inside. | damaged；exact；empty
damaged | adj. | ˈdæmɪdʒd | 損壞的 | The box was damaged in the rain. | 這個箱子被雨淋壞了。 | The box was wet and the TV inside was ____. | fragile；exact；empty
exact | adj. | ɪgˈzækt | 精確的；確切的 | What's the exact weight of the box? | 這個箱子確切的重量是多少？
out of stock | phr. | aʊt ʌv stɑk | 缺貨 | Sorry, this model is out of stock. | 抱歉，這個款式缺貨。 | We sold all the fans. They are ____ now. | free of charge；in cash；on behalf of
on schedule | phr. | ɑn ˈskɛdʒʊl | 按照預定時間 | The shipment arrived on schedule. | 貨物按時送達。
pick up | phr.v | pɪk ʌp | 取(貨)；接(人) | The driver will pick up the boxes at ten. | 司機十點會來取貨。 | The truck driver will ____ the packages at four. | hang up；hold on；check out
""", sentences="""
D|Mr. Lee: Ryan, a [W03 shipment] of fans just arrived. Can you [W11 unload] the [W08 truck]?|李先生：萊恩，一批電扇剛到。你可以把卡車的貨卸下來嗎？
D|Ryan: Sure. Should I use the [W05 forklift]?|萊恩：好的。我應該用堆高機嗎？
D|Mr. Lee: Yes. The boxes are heavy. Then check each [W04 label].|李先生：對，箱子很重。然後檢查每一張標籤。
D|Ryan: One box looks [W16 damaged]. It's wet.|萊恩：有一個箱子看起來損壞了，濕濕的。
D|Mr. Lee: Take a photo of it. We'll tell the company.|李先生：幫它拍張照片，我們會通知那家公司。
D|Ryan: OK. Where do these go?|萊恩：好的。這些要放哪裡？
D|Mr. Lee: Put them at the back of the [W01 warehouse]. We'll count them for the [W07 inventory].|李先生：放在倉庫的後面。我們要把它們算進存貨清單。
D|Ryan: Are we [W18 out of stock] of blue fans?|萊恩：我們的藍色電扇缺貨了嗎？
D|Mr. Lee: Yes. Many customers are waiting, so we must [W12 ship] them out today.|李先生：對。很多顧客在等，所以我們今天必須把它們出貨。{S}
R|Online shopping has made warehouses busier than ever.|網路購物讓倉庫比以往任何時候都忙碌。
R|When an order comes in, workers find the item in [W06 stock].|當訂單進來時，工人會在庫存中找到那件商品。
R|They [W13 pack] it in a box and check its [W09 weight].|他們把它裝進箱子並檢查重量。
R|If an item is [W15 fragile], they wrap it in extra paper.|如果商品易碎，他們會用額外的紙包起來。
R|Each [W02 package] gets a number, so customers can [W14 track] it online.|每個包裹都會有一個號碼，讓顧客可以上網追蹤。
R|In the afternoon, drivers [W20 pick up] the packages.|下午，司機會來取包裹。
R|Workers [W10 load] them onto trucks in the [W17 exact] order of delivery.|工人們按照確切的送貨順序把它們裝上卡車。
R|Most packages arrive [W19 on schedule] the next day.|大部分包裹隔天就會按時送達。
R|Without warehouse workers, online shopping would stop.|如果沒有倉庫工人，網路購物就會停擺。{S}
"""),
    dict(unit="U5", style="island_5", name="Unit 5 At the Bank", display="第五課", words="""
teller | n. | ˈtɛlɚ | (銀行)櫃員 | The teller counted the money twice. | 櫃員把錢數了兩次。 | The bank ____ helped me put money into my account. | balance；fee；currency
deposit | v. | dɪˈpɑzɪt | 存(款) | I deposit part of my pay every month. | 我每個月存下部分薪水。 | I want to ____ five thousand dollars into my account. | withdraw；owe；exchange
withdraw | v. | wɪðˈdrɔ | 提(款) | You can withdraw cash from the ATM. | 你可以從提款機提領現金。 | I need some cash, so I'll ____ money from the ATM. | deposit；owe；sign
transfer | v. | trænsˈfɝ | 轉帳；轉移 | Please transfer the money to my account. | 請把錢轉到我的帳戶。 | You can ____ the money to our bank account online. | owe；sign；exchange
balance | n. | ˈbæləns | 餘額 | Check your balance before you spend. | 花錢前先查看你的餘額。 | My account ____ is low. I have only 300 dollars left. | teller；signature；passbook
loan | n. | lon | 貸款 | They got a loan to buy a house. | 他們申請貸款買房子。 | He got a bank ____ to start his own coffee shop. | teller；signature；passbook
currency | n. | ˈkɝənsɪ | 貨幣 | The yen is the currency of Japan. | 日圓是日本的貨幣。 | The US dollar is the ____ used in America. | teller；signature；passbook
signature | n. | ˈsɪgnətʃɚ | 簽名 | Please put your signature here. | 請在這裡簽名。 | The bank needs your ____ at the bottom of the form. | currency；balance；loan
fee | n. | fi | 費用；手續費 | There is a fifteen-dollar fee for each transfer. | 每筆轉帳有十五元的手續費。 | The bank charges a small ____ to send money overseas. | teller；signature；passbook
passbook | n. | ˈpæsˌbʊk | 存摺 | Bring your passbook to the bank. | 帶你的存摺去銀行。
owe | v. | o | 欠(錢) | I owe my brother five hundred dollars. | 我欠我哥哥五百元。 | You still ____ me 200 dollars for the concert ticket. | deposit；withdraw；sign
sign | v. | saɪn | 簽名；簽署 | Sign your name on this line. | 在這條線上簽下你的名字。 | Please ____ your name at the bottom of the form. | owe；withdraw；transfer
exchange | v. | ɪksˈtʃendʒ | 兌換；交換 | I'd like to exchange NT dollars for yen. | 我想把台幣換成日圓。 | I need to ____ some NT dollars for US dollars before my trip. | owe；sign；deposit
secure | adj. | sɪˈkjʊr | 安全的 | Keep your PIN secure. | 保管好你的密碼。 | Online banking is ____ if you keep your password secret. | valid；monthly；fragile
valid | adj. | ˈvælɪd | 有效的 | Your ID card must be valid. | 你的身分證必須在有效期限內。 | Your passport is no longer ____. You need a new one. | secure；monthly；exact
monthly | adj. | ˈmʌnθlɪ | 每月的 | The monthly fee is 100 dollars. | 月費是一百元。
exchange rate | phr.n | ɪksˈtʃendʒ ret | 匯率 | What's today's exchange rate for yen? | 今天日圓的匯率是多少？ | Check the ____ before you change money for your trip. | key card；single room；wake-up call
open an account | phr.v | ˈopən ən əˈkaʊnt | 開戶 | I want to open an account for my savings. | 我想開一個帳戶存錢。 | Bring your ID card if you want to ____. | check out；hang up；pick up
in cash | phr. | ɪn kæʃ | 用現金 | Do you want to pay in cash or by card? | 您要付現還是刷卡？
interest | n. | ˈɪntərɪst | 利息 | The bank pays one percent interest a year. | 銀行每年支付百分之一的利息。 | If you keep money in the bank, it will give you a little ____. | teller；signature；passbook
""", sentences="""
D|Teller: Good morning. How can I help you?|櫃員：早安。有什麼需要服務的嗎？
D|Tom: Hi. I'd like to [W18 open an account].|湯姆：嗨。我想開戶。
D|Teller: Sure. Do you have a [W15 valid] ID card?|櫃員：好的。您有有效的身分證嗎？
D|Tom: Yes, here you are. Is there a [W16 monthly] [W09 fee]?|湯姆：有，在這裡。有月費嗎？
D|Teller: No. Please fill out this form and [W12 sign] here.|櫃員：沒有。請填寫這張表格並在這裡簽名。
D|Tom: OK. I'd also like to [W02 deposit] three thousand dollars [W19 in cash].|湯姆：好的。我也想存三千元現金。
D|Teller: No problem. Here is your [W10 passbook]. Please check the [W05 balance].|櫃員：沒問題。這是您的存摺，請確認餘額。
D|Tom: Thanks. Can I [W13 exchange] money here, too? I'm going to Japan.|湯姆：謝謝。我也可以在這裡換錢嗎？我要去日本。
D|Teller: Yes. Today's [W17 exchange rate] is on that screen.|櫃員：可以。今天的匯率在那個螢幕上。{S}
R|Banks help people keep their money [W14 secure].|銀行幫助人們把錢安全地保管好。
R|You can [W03 withdraw] cash from an ATM at any time.|你可以隨時從提款機提領現金。
R|You can also [W04 transfer] money to another account with your phone.|你也可以用手機把錢轉到另一個帳戶。
R|When you travel, you need the [W07 currency] of the country you visit.|旅行時，你需要造訪國家的貨幣。
R|If you need money to buy a house, you can ask for a [W06 loan].|如果你需要錢買房子，你可以申請貸款。
R|But remember that you will [W11 owe] the bank more than you borrowed.|但要記得，你欠銀行的錢會比你借的還多。
R|The [W01 teller] will ask for your [W08 signature] on many papers.|櫃員會請你在許多文件上簽名。
R|Read every paper carefully before you sign.|簽名前要仔細閱讀每一份文件。
R|A smart user of the bank saves first and spends later.|聰明的銀行使用者會先存錢、後花錢。{S}
"""),
    dict(unit="U6", style="island_6", name="Unit 6 A Business Trip", display="第六課", words="""
conference | n. | ˈkɑnfərəns | 會議；研討會 | She went to a conference in Singapore. | 她去新加坡參加了一場研討會。 | Experts from twenty countries came to the ____ on green energy. | visa；airline；flight
client | n. | ˈklaɪənt | 客戶 | I'm meeting a client from Japan this afternoon. | 我今天下午要和一位日本客戶見面。 | We must finish the report for our ____ by Friday. | visa；agenda；airline
agenda | n. | əˈdʒɛndə | 議程 | What's on the agenda for today's meeting? | 今天會議的議程有什麼？ | The first item on the ____ is next year's budget. | visa；flight；airline
presentation | n. | ˌprɛzənˈteʃən | 簡報；報告 | I'll give a presentation about our new product. | 我會針對我們的新產品做簡報。 | Ms. Wang used many charts in her ____ about sales. | visa；flight；airline
visa | n. | ˈvizə | 簽證 | Do I need a visa to visit Canada? | 去加拿大需要簽證嗎？ | Some countries require a ____ before you can enter. | agenda；client；conference
flight | n. | flaɪt | 班機；航班 | Our flight to Tokyo leaves at nine. | 我們飛往東京的班機九點起飛。 | My ____ to Bangkok was two hours late because of the storm. | agenda；client；presentation
airline | n. | ˈɛrˌlaɪn | 航空公司 | Which airline are you flying with? | 你搭哪一家航空公司？
negotiate | v. | nɪˈgoʃɪˌet | 談判；協商 | We negotiated a better price with the supplier. | 我們和供應商談到一個更好的價格。 | The two companies will ____ the price of the new machines. | attend；present；book
present | v. | prɪˈzɛnt | 提出；報告 | She will present the plan to the boss. | 她會向老闆提出這項計畫。 | Tomorrow I will ____ our sales report to the whole team. | negotiate；attend；cancel
attend | v. | əˈtɛnd | 參加；出席 | All managers must attend the meeting. | 所有經理都必須出席會議。 | Two hundred people will ____ the conference in Tokyo. | negotiate；present；cancel
formal | adj. | ˈfɔrml | 正式的 | Wear formal clothes to the dinner. | 參加晚宴要穿正式服裝。 | You should wear ____ clothes, like a suit, to the business dinner. | overseas；domestic；efficient
overseas | adj. | ˈovɚˈsiz | 海外的；國外的 | The company has many overseas clients. | 這家公司有許多海外客戶。 | Our company has ____ offices in Japan and Vietnam. | formal；domestic；efficient
domestic | adj. | dəˈmɛstɪk | 國內的 | Domestic flights leave from Terminal 1. | 國內班機從第一航廈出發。 | Flights from Taipei to Kaohsiung are ____ flights. | overseas；formal；efficient
efficient | adj. | ɪˈfɪʃənt | 有效率的 | She is an efficient worker. | 她是一位有效率的員工。 | An ____ worker finishes the job quickly and well. | formal；domestic；overseas
business trip | phr.n | ˈbɪznɪs trɪp | 出差 | My father is on a business trip to Korea. | 我爸爸正在韓國出差。 | Mr. Lin is on a ____ to Shanghai this week. | exchange rate；boarding pass；key card
boarding pass | phr.n | ˈbordɪŋ pæs | 登機證 | Please show your boarding pass at the gate. | 請在登機門出示您的登機證。 | Show your ____ and passport before you get on the plane. | business trip；jet lag；word of mouth
jet lag | phr.n | dʒɛt læg | 時差 | I had bad jet lag after flying to New York. | 飛到紐約後我的時差很嚴重。
on behalf of | phr. | ɑn bɪˈhæf ʌv | 代表 | I'm here on behalf of our company. | 我代表我們公司來這裡。 | ____ everyone here, I'd like to thank you for coming. | Free of charge；Out of stock；In cash
passport | n. | ˈpæsˌport | 護照 | Keep your passport in a safe place. | 把你的護照放在安全的地方。 | You must show your ____ when you leave the country. | agenda；client；conference
terminal | n. | ˈtɝmənl | 航廈；航站 | Our flight leaves from Terminal 2. | 我們的班機從第二航廈出發。
""", sentences="""
D|Ms. Lin: Jack, are you ready for the [W15 business trip] to Tokyo?|林小姐：傑克，你準備好去東京出差了嗎？
D|Jack: Almost. Our [W06 flight] leaves at eight tomorrow morning.|傑克：差不多了。我們的班機明天早上八點起飛。
D|Ms. Lin: Good. Don't forget your passport. You don't need a [W05 visa] for Japan.|林小姐：很好。別忘了你的護照。去日本不需要簽證。
D|Jack: Right. What's on the [W03 agenda]?|傑克：對。議程上有什麼？
D|Ms. Lin: First, we [W10 attend] the [W01 conference]. Then we meet our [W02 client].|林小姐：首先，我們出席研討會，然後和我們的客戶見面。
D|Jack: Will I [W09 present] our new product?|傑克：我要介紹我們的新產品嗎？
D|Ms. Lin: Yes. Your [W04 presentation] should be short and clear.|林小姐：對。你的簡報應該簡短又清楚。
D|Jack: And you'll [W08 negotiate] the price, right?|傑克：然後妳會談價格，對吧？
D|Ms. Lin: Yes. Wear [W11 formal] clothes. Japanese companies care about that.|林小姐：對。要穿正式服裝，日本公司很重視這一點。{S}
R|Many companies in Taiwan have [W12 overseas] clients.|台灣很多公司都有海外客戶。
R|So workers often fly to other countries for meetings.|所以員工常常飛到其他國家開會。
R|Some [W07 airlines] let business travelers check in online.|有些航空公司讓商務旅客線上報到。
R|They can print their [W16 boarding pass] at home.|他們可以在家列印登機證。
R|After a long flight, [W17 jet lag] can make people tired.|長途飛行後，時差可能讓人很疲累。
R|Some travelers take [W13 domestic] flights first to save time.|有些旅客會先搭國內班機以節省時間。
R|An [W14 efficient] traveler plans each day carefully.|有效率的旅客會仔細規劃每一天。
R|When you speak [W18 on behalf of] your company, be polite and prepared.|當你代表公司發言時，要有禮貌並做好準備。
R|A successful trip can bring your company new business.|一趟成功的旅程能為公司帶來新生意。{S}
"""),
    dict(unit="B2", boss=True, style="boss_2", name="Second Term Exam", display="第二次段考", required=["U4", "U5", "U6"]),
]

if __name__ == "__main__":
    build("108_V_2_T", LESSONS, CLASH, lower=["108_V_1_T"])
