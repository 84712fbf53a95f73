#!/usr/bin/env python3
"""Senior high, volume 1: campus life, friendship, food, travel, science, the environment."""
from gen import build

CLASH = [("loyal", "sincere"), ("misunderstanding", "conflict"), ("encourage", "support"), ("comfort", "support"),
         ("cuisine", "delicacy"), ("vendor", "stall"), ("consume", "digest"), ("sample", "consume"),
         ("itinerary", "journey"), ("vehicle", "motorcycle"), ("set out", "take off"),
         ("renewable", "sustainable"), ("extinct", "endangered"), ("ecosystem", "habitat"),
         ("take action", "make a difference"), ("nutrition", "nutritious"), ("ambition", "challenge"),
         ("destination", "journey"), ("participate", "explore"), ("resource", "carbon"), ("take action", "carry out"),
         ("nutrition", "vitamin"), ("nutrition", "protein")]

LESSONS = [
    dict(unit="U1", style="island_1", name="Unit 1 A Fresh Start", display="第一課", words="""
campus | n. | ˈkæmpəs | 校園 | Our campus has a big library and a beautiful garden. | 我們的校園有一座大圖書館和美麗的花園。 | Students are not allowed to smoke anywhere on ____. | semester；ambition；impression
freshman | n. | ˈfrɛʃmən | 新生；一年級學生 | As a freshman, I didn't know where the library was. | 身為新生，我不知道圖書館在哪裡。 | Kevin is a ____ this year, so everything at the senior high school is new to him. | senior；campus；semester
semester | n. | səˈmɛstɚ | 學期 | The new semester starts in September. | 新學期在九月開始。 | Final exams come at the end of every ____. | campus；dormitory；ambition
orientation | n. | ˌorɪɛnˈteʃən | 新生訓練；適應 | During orientation, new students learned the school rules. | 新生訓練期間，新生學習了校規。 | At freshman ____, the new students toured the campus and learned the school rules. | ambition；impression；challenge
dormitory | n. | ˈdɔrməˌtorɪ | 宿舍 | Students who live far away can stay in the school dormitory. | 住得遠的學生可以住學校宿舍。 | Lisa's home is far from school, so she lives in the school ____. | cafeteria；orientation；semester
adjust | v. | əˈdʒʌst | 適應；調整 | It took me a month to adjust to my new school. | 我花了一個月才適應新學校。 | It may take a few weeks for freshmen to ____ to the new environment. | encourage；participate；explore
confident | adj. | ˈkɑnfədənt | 有自信的 | She felt confident before the speech contest. | 演講比賽前她覺得很有自信。 | Tom practiced his speech many times, so he felt ____ on stage. | anxious；academic；greasy
anxious | adj. | ˈæŋkʃəs | 焦慮的；擔心的 | I was anxious about my first day of senior high school. | 我對高中的第一天感到焦慮。 | I didn't study at all, so I feel ____ about tomorrow's exam. | confident；responsible；academic
challenge | n. | ˈtʃælɪndʒ | 挑戰 | Learning a new language is a big challenge. | 學習一種新語言是很大的挑戰。 | Running a marathon is a real ____ for me, but I will try my best. | impression；dormitory；semester
ambition | n. | æmˈbɪʃən | 抱負；雄心 | Her ambition is to become a doctor. | 她的抱負是成為一名醫生。
academic | adj. | ˌækəˈdɛmɪk | 學業的；學術的 | His academic performance improved this semester. | 他這學期的學業表現進步了。
participate | v. | pɑrˈtɪsəˌpet | 參加；參與 | All students are welcome to participate in the school festival. | 歡迎所有學生參加校慶活動。 | Everyone in our class will ____ in the singing contest. | encourage；adjust；explore
senior | n. | ˈsinjɚ | 學長姐；高年級生 | A senior showed us around the campus. | 一位學長帶我們參觀校園。
responsible | adj. | rɪˈspɑnsəbl | 負責任的；負責的 | Each student is responsible for cleaning the classroom. | 每位學生都要負責打掃教室。 | Class leaders are ____ for keeping the classroom in order. | confident；academic；anxious
volunteer | n. | ˌvɑlənˈtɪr | 志工；自願者 | She works as a volunteer at the library. | 她在圖書館當志工。 | Jack works as a ____ at the hospital. He doesn't get paid. | freshman；senior；semester
impression | n. | ɪmˈprɛʃən | 印象 | My first impression of the school was very good. | 我對這所學校的第一印象非常好。 | Be polite on the first day to make a good first ____. | challenge；ambition；orientation
get used to | phr.v | gɛt just tu | 習慣於 | I'm getting used to waking up early. | 我漸漸習慣早起了。 | It took me weeks to ____ the new school uniform and rules. | look forward to；rely on；run out of
sign up for | phr.v | saɪn ʌp fɔr | 報名參加 | I signed up for the basketball club. | 我報名參加了籃球社。 | If you want to join the guitar club, you need to ____ it by Friday. | run out of；keep in touch；take off
look forward to | phr.v | lʊk ˈfɔrwɚd tu | 期待 | I look forward to meeting my new classmates. | 我很期待認識新同學。 | I really ____ the school trip next week. It's going to be fun! | get used to；rely on；run out of
cafeteria | n. | ˌkæfəˈtɪrɪə | 學生餐廳；自助餐廳 | We have lunch in the school cafeteria. | 我們在學校餐廳吃午餐。 | It's noon. Let's go to the ____ and get some lunch. | orientation；semester；laboratory
explore | v. | ɪkˈsplor | 探索；探究 | We explored the old campus on the first day. | 第一天我們探索了舊校園。
encourage | v. | ɪnˈkɝɪdʒ | 鼓勵 | My teacher encouraged me to join the English club. | 老師鼓勵我參加英文社。 | My parents always ____ me to try new things. | participate；adjust；explore
""", sentences="""
D|Emma: Hi, you must be a [W02 freshman]. I'm Emma, a [W13 senior].|艾瑪：嗨，你一定是新生吧。我是艾瑪，高三的學姊。
D|Ray: Hi, I'm Ray. [W04 Orientation] just finished, and I'm a little lost.|雷：嗨，我是雷。新生訓練剛結束，我有點搞不清楚方向。
D|Emma: Don't be [W08 anxious]. The [W01 campus] is big, but you'll [W17 get used to] it soon.|艾瑪：別緊張。校園很大，但你很快就會習慣的。
D|Ray: I live in the [W05 dormitory], so I have to [W06 adjust] to a lot of new things.|雷：我住宿舍，所以有很多新事物要適應。
D|Emma: Everyone faces that [W09 challenge] in the first [W03 semester].|艾瑪：每個人在第一學期都會面對這個挑戰。
D|Ray: Do you have any advice for me?|雷：你對我有什麼建議嗎？
D|Emma: Join a club! It's a great way to [W21 explore] your interests.|艾瑪：參加社團！那是探索自己興趣的好方法。
D|Ray: I want to [W18 sign up for] the debate club, but I'm not very [W07 confident].|雷：我想報名辯論社，但我不太有自信。
D|Emma: I'm in that club. I'll [W22 encourage] you, and you can [W12 participate] in our practice tomorrow.|艾瑪：我就在那個社團。我會鼓勵你，你明天可以來參加我們的練習。
D|Ray: Thanks! Where do you meet?|雷：謝謝！你們在哪裡集合？
D|Emma: In the room next to the [W20 cafeteria]. Also, the club needs [W15 volunteers] for the school fair.|艾瑪：在學生餐廳旁邊的教室。另外，社團也需要校慶園遊會的志工。
D|Ray: I'll help. I want to be [W14 responsible] and make a good [W16 impression].|雷：我會幫忙。我想當個負責任的人，留下好印象。
D|Emma: Great. I [W19 look forward to] seeing you there!|艾瑪：太好了。期待在那裡見到你！{S}
R|Starting high school is both exciting and stressful for most [W02 freshmen].|對大多數新生來說，上高中既令人興奮又充滿壓力。
R|On the first day, everything on [W01 campus] seems new, from the classrooms to the [W20 cafeteria].|開學第一天，校園裡的一切看起來都很新鮮，從教室到學生餐廳都是。
R|[W04 Orientation] helps students understand the school rules and meet their teachers.|新生訓練幫助學生了解校規、認識老師。
R|Still, many of them feel [W08 anxious] because the [W11 academic] work is much harder than in junior high.|儘管如此，許多人仍感到焦慮，因為高中的課業比國中難多了。
R|Students who live in the [W05 dormitory] also have to [W06 adjust] to living away from home.|住宿舍的學生還得適應離家生活。
R|However, these [W09 challenges] are also chances to grow.|不過，這些挑戰也是成長的機會。
R|Joining a club is one of the best ways to [W17 get used to] a new environment.|參加社團是適應新環境最好的方法之一。
R|When you [W18 sign up for] a club, you can [W21 explore] new interests and make friends with [W13 seniors].|報名參加社團後，你可以探索新的興趣，還能和學長姐交朋友。
R|[W13 Seniors] often [W22 encourage] [W02 freshmen] and share useful tips with them.|學長姐常會鼓勵新生，並和他們分享實用的訣竅。
R|You can also [W12 participate] in [W15 volunteer] work and learn to be [W14 responsible].|你也可以參與志工服務，學習負起責任。
R|Step by step, you will become more [W07 confident].|一步一步地，你會變得更有自信。
R|Your first [W16 impression] of high school may be a little scary, but a clear [W10 ambition] will guide you.|你對高中的第一印象也許有點可怕，但明確的抱負會引導你前進。
R|So take a deep breath and [W19 look forward to] the next three years!|所以深呼吸，期待接下來的三年吧！{S}
"""),
    dict(unit="U2", style="island_2", name="Unit 2 True Friendship", display="第二課", words="""
friendship | n. | ˈfrɛndʃɪp | 友誼；友情 | Our friendship began in junior high school. | 我們的友誼從國中就開始了。 | Their ____ has lasted for twenty years, and they are still best friends. | conflict；gossip；personality
loyal | adj. | ˈlɔɪəl | 忠誠的；忠實的 | A loyal friend stays with you in hard times. | 忠實的朋友會在困難時陪伴你。 | A ____ friend will never turn his back on you. | jealous；anxious；greasy
trust | v. | trʌst | 信任；相信 | I trust her because she always keeps her promises. | 我信任她，因為她總是信守承諾。 | Ben has lied to me many times, so I don't ____ him anymore. | apologize；argue；participate
sincere | adj. | sɪnˈsɪr | 真誠的；誠懇的 | Thank you for your sincere advice. | 謝謝你誠懇的建議。
support | v. | səˈport | 支持 | My family always supports my dreams. | 我的家人總是支持我的夢想。 | No matter what you decide, I will always ____ you. | betray；argue；apologize
rely on | phr.v | rɪˈlaɪ ɑn | 依賴；依靠 | You can always rely on me. | 你隨時都可以依靠我。 | Jenny is very helpful. You can always ____ her when you have problems. | keep in touch；sign up for；run out of
misunderstanding | n. | ˌmɪsʌndɚˈstændɪŋ | 誤會；誤解 | It was just a misunderstanding, so let's not fight. | 那只是一場誤會，我們別吵了。 | I thought she was angry with me, but it was only a ____. | friendship；personality；companion
argue | v. | ˈɑrgju | 爭吵；爭論 | My brother and I often argue about the TV. | 我和哥哥常為了看電視爭吵。 | The two friends began to ____ loudly about who was right. | apologize；trust；forgive
apologize | v. | əˈpɑləˌdʒaɪz | 道歉 | You should apologize to her for being late. | 你應該為遲到向她道歉。 | You broke his glasses. You should ____ to him. | forgive；trust；betray
forgive | v. | fɚˈgɪv | 原諒 | Please forgive me. I didn't mean to hurt you. | 請原諒我，我不是故意傷害你的。 | He said sorry many times, so I decided to ____ him. | betray；argue；apologize
jealous | adj. | ˈdʒɛləs | 嫉妒的；吃醋的 | Don't be jealous of other people's success. | 別嫉妒別人的成功。 | Mia was ____ of her friend's new phone and wanted one, too. | loyal；considerate；sincere
gossip | n. | ˈgɑsəp | 八卦；閒話 | Don't believe the gossip you hear at school. | 別相信你在學校聽到的八卦。
secret | n. | ˈsikrɪt | 祕密 | Can you keep a secret? | 你能保守祕密嗎？ | Don't tell anyone. This is a ____ between you and me. | companion；personality；appetite
betray | v. | bɪˈtre | 背叛；出賣 | A true friend will never betray you. | 真正的朋友絕不會背叛你。
comfort | v. | ˈkʌmfɚt | 安慰 | She comforted her friend after he lost the game. | 朋友輸了比賽後，她安慰他。 | When Amy was crying, I gave her a hug to ____ her. | betray；argue；apologize
appreciate | v. | əˈpriʃɪˌet | 感激；欣賞 | I really appreciate your help. | 我真的很感謝你的幫忙。 | Thank you so much. I really ____ your help. | betray；forgive；apologize
personality | n. | ˌpɝsnˈælətɪ | 個性；人格 | She has a warm and friendly personality. | 她的個性溫暖又友善。 | Although Tom and Tim are twins, each has his own ____. | gossip；friendship；misunderstanding
companion | n. | kəmˈpænjən | 同伴；夥伴 | My dog is my best companion. | 我的狗是我最好的夥伴。
in common | phr.v | ɪn ˈkɑmən | 共同的；共有的 | We have a lot in common, like music and sports. | 我們有很多共同點，像是音樂和運動。 | We both love music and basketball. We have a lot ____. | keep in touch；get along with；rely on
get along with | phr.v | gɛt əˈlɔŋ wɪð | 與…相處融洽 | Do you get along with your classmates? | 你和同學相處得好嗎？ | Lucy is kind and friendly, so she can ____ everyone in her class. | run out of；look forward to；in common
keep in touch | phr.v | kip ɪn tʌtʃ | 保持聯絡 | Let's keep in touch after graduation. | 畢業後我們保持聯絡吧。 | After Sam moved to Canada, we still ____ by email. | in common；take off；get along with
considerate | adj. | kənˈsɪdərɪt | 體貼的 | It is considerate of you to bring me an umbrella. | 你幫我帶傘真是體貼。
conflict | n. | ˈkɑnflɪkt | 衝突 | Talking calmly can solve a conflict. | 冷靜地談話能解決衝突。
precious | adj. | ˈprɛʃəs | 珍貴的；寶貴的 | True friends are more precious than money. | 真正的朋友比金錢更珍貴。 | Time with family is ____ because it never comes back. | jealous；loyal；anxious
""", sentences="""
D|Iris: Jay, you look upset. What happened?|艾莉絲：阿傑，你看起來心情不好。發生什麼事了？
D|Jay: I had a [W23 conflict] with Max. We [W08 argued] about a [W13 secret] he told someone.|阿傑：我和麥克斯起了衝突。我們為了他把一個祕密告訴別人而吵架。
D|Iris: Did he really [W14 betray] you?|艾莉絲：他真的背叛你了嗎？
D|Jay: I thought so. There was a lot of [W12 gossip] about me in class.|阿傑：我以為是。班上傳了很多關於我的閒話。
D|Iris: Maybe it was just a [W07 misunderstanding]. Max is a [W02 loyal] friend.|艾莉絲：也許那只是一場誤會。麥克斯是個忠實的朋友。
D|Jay: You're right. He has always [W05 supported] me, and I [W03 trust] him.|阿傑：你說得對。他一直都支持我，我也信任他。
D|Iris: Then talk to him. Be [W04 sincere], and listen to his side of the story.|艾莉絲：那就去跟他談一談。要真誠，也聽聽他的說法。
D|Jay: What if I was wrong? Should I [W09 apologize]?|阿傑：如果是我錯了呢？我應該道歉嗎？
D|Iris: Yes. A real friend will [W10 forgive] you.|艾莉絲：應該。真正的朋友會原諒你。
D|Jay: We have so much [W19 in common], and we always [W20 get along with] each other.|阿傑：我們有好多共同點，而且一直相處得很好。
D|Iris: That's why your [W01 friendship] is [W24 precious]. Don't be [W11 jealous] or angry over small things.|艾莉絲：所以你們的友誼才珍貴。別為了小事嫉妒或生氣。
D|Jay: Thanks, Iris. You're so [W22 considerate]. I really [W16 appreciate] it.|阿傑：謝謝你，艾莉絲。你真體貼，我真的很感激。{S}
R|Everyone needs friends, but true [W01 friendship] is not always easy to find.|每個人都需要朋友，但真正的友誼並不容易找到。
R|A true friend is [W02 loyal] and [W04 sincere], and you can [W06 rely on] him or her in hard times.|真正的朋友忠誠又真誠，在困難時你可以依靠他或她。
R|Friends do not always have the same [W17 personality], but they usually have something [W19 in common].|朋友的個性不一定相同，但通常有一些共同點。
R|They [W05 support] each other's dreams instead of being [W11 jealous].|他們支持彼此的夢想，而不是互相嫉妒。
R|When you feel sad, a good [W18 companion] will [W15 comfort] you and listen to you.|當你難過時，好夥伴會安慰你、傾聽你。
R|Of course, even good friends sometimes [W08 argue].|當然，即使是好朋友有時也會吵架。
R|A small [W07 misunderstanding] can easily become a big [W23 conflict].|一個小誤會很容易變成一場大衝突。
R|When this happens, the right thing to do is to [W09 apologize] and [W10 forgive].|發生這種情況時，正確的做法是道歉與原諒。
R|Never spread [W12 gossip] about your friends or tell their [W13 secrets] to others.|絕對不要散播關於朋友的閒話，也不要把他們的祕密告訴別人。
R|If you [W14 betray] a friend, it is very hard to make him or her [W03 trust] you again.|如果你背叛了朋友，就很難讓他或她再次信任你。
R|[W22 Considerate] friends remember your birthday and know how you feel.|體貼的朋友會記得你的生日，也懂你的感受。
R|After you graduate, try to [W21 keep in touch] with old friends, even if you live far apart.|畢業後，即使住得很遠，也要試著和老朋友保持聯絡。
R|A friend who [W20 gets along with] you for years is more [W24 precious] than gold, so [W16 appreciate] every one of them.|能和你相處多年的朋友比黃金更珍貴，所以要珍惜每一位朋友。{S}
"""),
    dict(unit="U3", style="island_3", name="Unit 3 Food for Thought", display="第三課", words="""
cuisine | n. | kwɪˈzin | 料理；菜餚 | Taiwanese cuisine is famous around the world. | 台灣料理聞名全世界。 | Sushi and ramen are part of Japanese ____. | nutrition；appetite；protein
street food | phr.n | strit fud | 街頭小吃；路邊小吃 | Taipei is famous for its cheap and tasty street food. | 台北以便宜又美味的街頭小吃聞名。 | Night markets are the best places to try Taiwanese ____. | balanced diet；traffic jam；seat belt
vendor | n. | ˈvɛndɚ | 攤販；小販 | The vendor sells grilled corn near the temple. | 這位攤販在廟附近賣烤玉米。 | The street ____ sells fried chicken from a small cart. | cuisine；portion；calorie
stall | n. | stɔl | 攤位；貨攤 | There is a long line in front of the oyster omelet stall. | 蚵仔煎攤位前大排長龍。 | There is a long line in front of the fried chicken ____. | flavor；appetite；nutrition
nutrition | n. | njuˈtrɪʃən | 營養 | Good nutrition is important for growing teens. | 良好的營養對成長中的青少年很重要。 | Children need good ____ to grow strong. | flavor；cuisine；stall
protein | n. | ˈprotiɪn | 蛋白質 | Eggs and beans are rich in protein. | 蛋和豆類富含蛋白質。 | Fish, eggs, and tofu are good sources of ____. | appetite；stall；portion
vitamin | n. | ˈvaɪtəmɪn | 維他命；維生素 | Oranges are full of vitamin C. | 柳橙富含維他命C。 | Oranges and lemons are rich in ____ C. | protein；calorie；flavor
balanced diet | phr.n | ˈbælənst ˈdaɪət | 均衡飲食 | A balanced diet includes fruit, vegetables, and grains. | 均衡飲食包括水果、蔬菜和穀類。 | To stay healthy, you should eat a ____ with lots of vegetables. | street food；traffic jam；seat belt
ingredient | n. | ɪnˈgridɪənt | 材料；食材 | Rice is the main ingredient of this dish. | 米是這道菜的主要材料。 | Tofu is the main ____ of this dish. | appetite；vendor；calorie
flavor | n. | ˈflevɚ | 口味；風味 | What flavor of ice cream do you want? | 你想要什麼口味的冰淇淋？ | Which ____ do you like better, chocolate or strawberry? | vitamin；vendor；appetite
crispy | adj. | ˈkrɪspɪ | 酥脆的 | The fried chicken is hot and crispy. | 炸雞又熱又酥脆。 | Fried chicken tastes best when it is hot and ____. | overweight；jealous；anxious
greasy | adj. | ˈgrisɪ | 油膩的 | I don't like greasy food. | 我不喜歡油膩的食物。 | Fried food is usually too ____, so don't eat it every day. | nutritious；loyal；sincere
delicacy | n. | ˈdɛləkəsɪ | 美食；佳餚 | Oyster omelets are a famous delicacy in Taiwan. | 蚵仔煎是台灣有名的美食。
fermented | adj. | fɚˈmɛntɪd | 發酵的 | Stinky tofu is made from fermented tofu. | 臭豆腐是用發酵過的豆腐做成的。 | Stinky tofu smells strong because it is made from ____ tofu. | overweight；jealous；accurate
beverage | n. | ˈbɛvərɪdʒ | 飲料 | Bubble tea is a popular beverage in Taiwan. | 珍珠奶茶是台灣很受歡迎的飲料。
calorie | n. | ˈkælərɪ | 卡路里；大卡 | This drink has over 500 calories. | 這杯飲料超過五百大卡。
overweight | adj. | ˈovɚˈwet | 過重的；超重的 | Eating too much junk food can make you overweight. | 吃太多垃圾食物會讓你體重過重。 | The doctor told him to eat less sugar because he is ____. | crispy；greasy；nutritious
consume | v. | kənˈsum | 攝取；消耗 | Many teenagers consume too much sugar. | 許多青少年攝取太多糖分。
appetite | n. | ˈæpəˌtaɪt | 食慾；胃口 | I lost my appetite when I was sick. | 我生病時沒有食慾。 | I'm sick and have no ____. I don't want to eat anything. | flavor；vendor；ingredient
digest | v. | daɪˈdʒɛst | 消化 | Some people find it hard to digest milk. | 有些人很難消化牛奶。 | Chew your food well. It helps your body ____ it. | sample；commute；navigate
portion | n. | ˈporʃən | 一份；部分 | The portions at this restaurant are very large. | 這家餐廳的份量很大。
nutritious | adj. | njuˈtrɪʃəs | 有營養的 | Fresh vegetables are nutritious. | 新鮮蔬菜很有營養。 | Milk and eggs are ____ foods for growing kids. | greasy；jealous；overweight
cut down on | phr.v | kʌt daʊn ɑn | 減少 | You should cut down on sweet drinks. | 你應該少喝含糖飲料。 | The doctor told me to ____ sugar and salt. | rely on；look forward to；keep in touch
sample | v. | ˈsæmpl | 試吃；品嚐 | The vendor let us sample his sausages. | 攤販讓我們試吃他的香腸。 | You can ____ the cake before you buy it. | digest；commute；betray
""", sentences="""
D|Wei: Sophie, have you been to a night market in Taiwan yet?|阿偉：蘇菲，你去過台灣的夜市了嗎？
D|Sophie: Not yet. I want to try Taiwanese [W01 cuisine], but I'm not sure where to start.|蘇菲：還沒。我想嚐嚐台灣料理，但不知道從哪裡開始。
D|Wei: Let's go tonight! There are hundreds of [W04 stalls] and [W03 vendors].|阿偉：我們今晚就去！那裡有好幾百個攤位和攤販。
D|Sophie: What [W13 delicacy] should I try first?|蘇菲：我應該先嚐哪一樣美食？
D|Wei: Stinky tofu! It's made from [W14 fermented] tofu. Don't worry about the smell. Its [W10 flavor] is amazing.|阿偉：臭豆腐！它是用發酵的豆腐做的。別在意那個味道，它的風味好極了。
D|Sophie: OK, I'll [W24 sample] it. What else?|蘇菲：好，我試吃看看。還有呢？
D|Wei: [W11 Crispy] fried chicken and a cup of bubble tea, my favorite [W15 beverage].|阿偉：酥脆的炸雞，再來一杯我最愛的飲料：珍珠奶茶。
D|Sophie: That sounds [W12 greasy] and full of [W16 calories]!|蘇菲：聽起來又油膩、熱量又高！
D|Wei: Haha, just share small [W21 portions] with me. It won't make you [W17 overweight].|阿偉：哈哈，跟我分著吃一小份就好，不會讓你變胖的。
D|Sophie: Good idea. I'm trying to [W23 cut down on] sugar and eat a [W08 balanced diet].|蘇菲：好主意。我正努力減少糖分，吃得均衡一點。
D|Wei: Then try the fish soup with tofu. It's [W22 nutritious] and easy to [W20 digest].|阿偉：那就試試豆腐魚湯。它很營養又容易消化。
D|Sophie: Great! Just talking about food gives me a big [W19 appetite].|蘇菲：太棒了！光是聊到食物就讓我胃口大開。{S}
R|Taiwan's night markets are famous for their cheap and tasty [W02 street food].|台灣的夜市以便宜又美味的街頭小吃聞名。
R|[W03 Vendors] at hundreds of [W04 stalls] sell everything from stinky tofu, made from [W14 fermented] tofu, to bubble tea and other sweet [W15 beverages].|數百個攤位的攤販販賣各式各樣的食物，從發酵豆腐做成的臭豆腐，到珍珠奶茶和其他甜飲料，應有盡有。
R|Visitors love to [W24 sample] local [W13 delicacies] and enjoy their special [W10 flavors].|遊客喜歡品嚐當地美食，享受它們獨特的風味。
R|However, much night market food is fried, [W12 greasy], or very sweet.|然而，許多夜市食物都是油炸、油膩或非常甜的。
R|A [W11 crispy] chicken cutlet can contain more than 600 [W16 calories].|一塊酥脆的雞排可能含有超過六百大卡的熱量。
R|If we [W18 consume] too much of this kind of food, we may become [W17 overweight].|如果我們吃太多這類食物，可能會體重過重。
R|Good [W05 nutrition] depends on a [W08 balanced diet].|良好的營養取決於均衡的飲食。
R|Our bodies need [W06 protein] from fish, eggs, and beans, and [W07 vitamins] from fruit and vegetables.|我們的身體需要來自魚、蛋和豆類的蛋白質，以及來自蔬果的維他命。
R|When you cook at home, choose fresh [W09 ingredients] and use less oil and salt.|在家煮飯時，要選擇新鮮的食材，少用油和鹽。
R|It is also wise to [W23 cut down on] sweet drinks and eat smaller [W21 portions].|少喝含糖飲料、吃少一點也是明智的做法。
R|Eating slowly helps your stomach [W20 digest] food and keeps you from eating too much.|吃慢一點有助於腸胃消化食物，也能避免吃太多。
R|Taiwanese [W01 cuisine] can be both delicious and [W22 nutritious].|台灣料理可以既美味又營養。
R|So the next time you visit a night market, enjoy the food with a good [W19 appetite], but don't eat too much!|所以下次逛夜市時，盡情享受美食吧，但可別吃過頭了！{S}
"""),
    dict(unit="B1", boss=True, style="boss_2", name="First Term Exam", display="第一次段考",
         required=["U1", "U2", "U3"]),
    dict(unit="U4", style="island_4", name="Unit 4 On the Road", display="第四課", words="""
destination | n. | ˌdɛstəˈneʃən | 目的地 | Hualien is a popular destination for tourists. | 花蓮是很受遊客歡迎的目的地。 | After a six-hour drive, we finally reached our ____. | departure；budget；license
itinerary | n. | aɪˈtɪnəˌrɛrɪ | 行程；旅行計畫 | Our itinerary includes three days in Tainan. | 我們的行程包含在台南待三天。 | According to our ____, we'll visit the museum on Monday and the beach on Tuesday. | passport；fare；vehicle
commute | v. | kəˈmjut | 通勤 | My father commutes to Taipei by MRT every day. | 我爸爸每天搭捷運通勤到台北。 | Many people ____ to work by MRT in Taipei. | delay；digest；betray
vehicle | n. | ˈviɪkl | 車輛；交通工具 | No vehicles are allowed on this street on Sundays. | 這條街週日禁止車輛通行。 | Please do not park your ____ in front of the gate. | pedestrian；passport；itinerary
traffic jam | phr.n | ˈtræfɪk dʒæm | 塞車；交通堵塞 | We were stuck in a traffic jam for an hour. | 我們塞車塞了一個小時。 | There was a terrible ____ on the highway, so we arrived two hours late. | seat belt；sea level；balanced diet
pedestrian | n. | pəˈdɛstrɪən | 行人 | Drivers must stop for pedestrians at crosswalks. | 駕駛在斑馬線前必須停車禮讓行人。 | Drivers must stop and let the ____ cross the road. | passport；fare；budget
fare | n. | fɛr | 車資；票價 | The bus fare is fifteen dollars. | 公車票價是十五元。 | How much is the taxi ____ from the airport to the hotel? | license；passport；pedestrian
passport | n. | ˈpæsˌport | 護照 | Don't forget your passport when you go abroad. | 出國時別忘了帶護照。 | You need a ____ to travel to another country. | fare；pedestrian；departure
departure | n. | dɪˈpɑrtʃɚ | 出發；離開 | Please arrive at the airport two hours before departure. | 請在出發前兩小時抵達機場。 | The ____ time of our flight is 8 a.m., so we must get up early. | destination；license；budget
delay | v. | dɪˈle | 延誤；延遲 | The heavy rain delayed our flight. | 大雨延誤了我們的班機。 | The typhoon may ____ our flight, so please check the news. | commute；navigate；digest
accommodation | n. | əˌkɑməˈdeʃən | 住宿 | The price includes meals and accommodation. | 價格包含餐點和住宿。 | The trip costs 8,000 dollars, including meals and ____. | pedestrian；license；departure
budget | n. | ˈbʌdʒɪt | 預算 | We have a budget of 10,000 dollars for the trip. | 我們這趟旅行的預算是一萬元。 | We don't have much money, so we need a travel ____. | pedestrian；license；departure
scenic | adj. | ˈsinɪk | 風景優美的 | We took a scenic route along the coast. | 我們沿著海岸走了一條風景優美的路線。 | The mountain road is very ____, with views of lakes and forests. | greasy；jealous；overweight
remote | adj. | rɪˈmot | 偏遠的；遙遠的 | They live in a remote village in the mountains. | 他們住在山裡一個偏遠的村莊。 | The village is so ____ that there is only one bus a day. | scenic；crispy；precious
navigate | v. | ˈnævəˌget | 導航；找路 | We used a map app to navigate the city. | 我們用地圖應用程式在城市裡找路。
backpacker | n. | ˈbækˌpækɚ | 背包客 | Many backpackers stay in cheap hostels. | 很多背包客住在便宜的青年旅館。
set out | phr.v | sɛt aʊt | 出發；啟程 | We set out early in the morning. | 我們一大早就出發了。 | We ____ at 5 a.m. to see the sunrise at Alishan. | run out of；cut down on；keep in touch
take off | phr.v | tek ɔf | 起飛；脫下 | The plane will take off in ten minutes. | 飛機十分鐘後起飛。 | Please fasten your seat belt. The plane is about to ____. | run out of；rely on；in common
run out of | phr.v | rʌn aʊt əv | 用完；耗盡 | Our car ran out of gas on the highway. | 我們的車在高速公路上沒油了。 | We need to stop at a gas station. We're about to ____ gas. | get used to；keep in touch；look forward to
motorcycle | n. | ˈmotɚˌsaɪkl | 機車；摩托車 | Millions of people ride motorcycles in Taiwan. | 台灣有數百萬人騎機車。 | You must wear a helmet when you ride a ____. | pedestrian；passport；fare
license | n. | ˈlaɪsns | 執照；許可證 | You must be eighteen to get a driver's license. | 你必須年滿十八歲才能考駕照。 | You can't drive a car without a driver's ____. | passport；fare；budget
seat belt | phr.n | sit bɛlt | 安全帶 | Always wear your seat belt in the car. | 坐車時一定要繫安全帶。 | For your safety, please fasten your ____. | traffic jam；balanced diet；greenhouse effect
journey | n. | ˈdʒɝnɪ | 旅程；旅行 | It was a long journey from Taipei to Taitung. | 從台北到台東是一段漫長的旅程。
""", sentences="""
D|Joy: Nick, have you planned the [W02 itinerary] for our trip to Taitung?|喬伊：尼克，我們去台東的行程規劃好了嗎？
D|Nick: Almost. Our [W01 destination] is a [W14 remote] village in the mountains.|尼克：差不多了。我們的目的地是山裡一個偏遠的村莊。
D|Joy: How will we get there? I don't have a driver's [W21 license].|喬伊：我們要怎麼去？我沒有駕照。
D|Nick: We'll take the train and then rent a [W20 motorcycle]. I can ride one.|尼克：我們搭火車，然後租一台機車。我會騎。
D|Joy: Is the train [W07 fare] expensive? We're on a tight [W12 budget].|喬伊：火車票貴嗎？我們的預算很緊。
D|Nick: Not at all. And I found cheap [W11 accommodation] for [W16 backpackers].|尼克：一點也不貴。而且我找到了給背包客住的便宜住宿。
D|Joy: Great. What time is our [W09 departure]?|喬伊：太好了。我們幾點出發？
D|Nick: We'll [W17 set out] at six to avoid [W05 traffic jams] in the city.|尼克：我們六點出發，避開市區的塞車。
D|Joy: What if the typhoon [W10 delays] the train?|喬伊：萬一颱風讓火車誤點怎麼辦？
D|Nick: Then we'll wait. I'll use my phone to [W15 navigate] if we get lost.|尼克：那我們就等。如果迷路，我會用手機導航。
D|Joy: Don't [W19 run out of] battery! And remember to wear a helmet.|喬伊：手機可別沒電了！還有記得戴安全帽。
D|Nick: Sure. The road is [W13 scenic], so the [W23 journey] will be fun.|尼克：當然。那條路風景很美，旅程一定會很好玩。{S}
R|Getting around Taiwan is easy, whether you [W03 commute] to school or go on a long [W23 journey].|無論是通勤上學還是長途旅行，在台灣移動都很方便。
R|In big cities, the MRT helps people avoid [W05 traffic jams].|在大城市裡，捷運幫助人們避開塞車。
R|However, [W20 motorcycles] are still the most common [W04 vehicles] on the streets.|然而，機車仍是街上最常見的交通工具。
R|Riders must have a [W21 license], and drivers must stop for [W06 pedestrians].|騎士必須有駕照，駕駛也必須禮讓行人。
R|In a car, everyone should wear a [W22 seat belt], even in the back seat.|在車上，每個人都應該繫安全帶，即使坐在後座也一樣。
R|For travelers, planning an [W02 itinerary] and a [W12 budget] is the first step.|對旅行者來說，規劃行程和預算是第一步。
R|Many [W16 backpackers] choose cheap [W11 accommodation] and take buses because the [W07 fares] are low.|許多背包客選擇便宜的住宿並搭公車，因為車資便宜。
R|Some [W13 scenic] [W01 destinations], like Taroko Gorge, are a little [W14 remote] but worth the trip.|有些風景優美的目的地，像是太魯閣峽谷，雖然有點偏遠，但很值得一遊。
R|To visit the outer islands, you can take a small plane that [W18 takes off] from Taipei or Kaohsiung.|想去離島，可以搭乘從台北或高雄起飛的小飛機。
R|Typhoons in summer sometimes [W10 delay] flights and trains, so check the news before your [W09 departure].|夏天的颱風有時會延誤班機和火車，所以出發前要先看新聞。
R|Foreign visitors should always keep their [W08 passports] in a safe place.|外國遊客應該隨時把護照放在安全的地方。
R|With a good map app, you can [W15 navigate] almost anywhere, but don't let your phone [W19 run out of] power.|有了好用的地圖應用程式，你幾乎到哪裡都找得到路，但別讓手機沒電了。
R|So [W17 set out] on your own adventure and enjoy the road!|所以，踏上屬於你自己的冒險，享受旅途吧！{S}
"""),
    dict(unit="U5", style="island_5", name="Unit 5 Science in Everyday Life", display="第五課", words="""
scientific | adj. | ˌsaɪənˈtɪfɪk | 科學的 | Scientific studies show that sleep helps memory. | 科學研究顯示睡眠有助於記憶。 | There is no ____ proof that this drink can make you smarter. | curious；jealous；greasy
experiment | n. | ɪkˈspɛrəmənt | 實驗 | We did an experiment with ice and salt. | 我們做了一個冰和鹽的實驗。 | In science class, we did a simple ____ to see how plants grow in the dark. | theory；conclusion；magnet
laboratory | n. | ˈlæbrəˌtorɪ | 實驗室 | Students must wear goggles in the laboratory. | 學生在實驗室裡必須戴護目鏡。 | The scientists work in a ____ full of machines and test tubes. | phenomenon；theory；gravity
theory | n. | ˈθiərɪ | 理論；學說 | Einstein's theory changed how we see the universe. | 愛因斯坦的理論改變了我們看宇宙的方式。 | Darwin's ____ of evolution explains how living things change over time. | magnet；laboratory；microwave
gravity | n. | ˈgrævətɪ | 重力；地心引力 | Gravity makes things fall to the ground. | 重力使東西掉到地上。 | An apple falls to the ground because of ____. | electricity；bacteria；conclusion
electricity | n. | ɪˌlɛkˈtrɪsətɪ | 電；電力 | This car runs on electricity. | 這輛車靠電力行駛。 | Turn off the lights to save ____. | gravity；bacteria；theory
chemical | n. | ˈkɛmɪkl | 化學物質；化學藥品 | Some cleaning chemicals are dangerous. | 有些清潔用的化學物質很危險。
bacteria | n. | bækˈtɪrɪə | 細菌 | Wash your hands to kill bacteria. | 洗手可以殺死細菌。 | Wash your hands before meals to get rid of ____. | gravity；electricity；theory
microwave | n. | ˈmaɪkroˌwev | 微波爐；微波 | Heat the milk in the microwave for one minute. | 把牛奶放進微波爐加熱一分鐘。 | Put your lunch box in the ____ and heat it for two minutes. | magnet；theory；phenomenon
observe | v. | əbˈzɝv | 觀察 | We observed the moon every night for a month. | 我們連續一個月每晚觀察月亮。 | Scientists ____ animals carefully to learn about their habits. | evaporate；melt；invent
invent | v. | ɪnˈvɛnt | 發明 | Who invented the telephone? | 誰發明了電話？ | Who was the first person to ____ the light bulb? | reflect；evaporate；melt
discovery | n. | dɪˈskʌvərɪ | 發現 | The discovery of penicillin saved many lives. | 盤尼西林的發現拯救了許多生命。
evaporate | v. | ɪˈvæpəˌret | 蒸發 | Water evaporates quickly on hot days. | 熱天時水蒸發得很快。 | When water is heated, it will ____ and turn into steam. | freeze；melt；reflect
freeze | v. | friz | 結冰；冷凍 | Water freezes at zero degrees Celsius. | 水在攝氏零度結冰。 | Put the juice in the freezer, and it will ____ into ice. | melt；evaporate；reflect
melt | v. | mɛlt | 融化 | The ice cream melted in the sun. | 冰淇淋在太陽下融化了。 | Eat your ice cream quickly, or it will ____ in the sun. | freeze；reflect；invent
reflect | v. | rɪˈflɛkt | 反射；反映 | A mirror reflects light. | 鏡子會反射光線。
magnet | n. | ˈmægnɪt | 磁鐵 | A magnet can pick up small iron nails. | 磁鐵可以吸起小鐵釘。 | A ____ can pull iron nails toward it. | microwave；chemical；theory
phenomenon | n. | fəˈnɑməˌnɑn | 現象 | A rainbow is a beautiful natural phenomenon. | 彩虹是美麗的自然現象。
conclusion | n. | kənˈkluʒən | 結論 | What conclusion can you draw from the results? | 你能從結果得出什麼結論？ | After many tests, the scientists came to the ____ that the medicine works. | laboratory；magnet；microwave
carry out | phr.v | ˈkærɪ aʊt | 進行；執行 | The students carried out an experiment on plants. | 學生們進行了一項植物實驗。 | Our class will ____ a survey about students' sleep habits. | figure out；result in；take off
figure out | phr.v | ˈfɪgjɚ aʊt | 弄清楚；想出 | I can't figure out this math problem. | 我想不出這道數學題怎麼解。 | This puzzle is so hard that no one can ____ the answer. | carry out；result in；set out
result in | phr.v | rɪˈzʌlt ɪn | 導致；造成 | Too little sleep can result in poor grades. | 睡眠不足可能導致成績不佳。 | Eating too much sugar may ____ health problems. | carry out；figure out；get used to
curious | adj. | ˈkjʊrɪəs | 好奇的 | Children are curious about everything. | 小孩對一切都很好奇。 | Kids are ____ about how things work, so they ask a lot of questions. | accurate；scientific；remote
accurate | adj. | ˈækjərɪt | 精確的；準確的 | We need accurate data for our report. | 我們的報告需要精確的數據。 | This clock is very ____. It is never even one second fast or slow. | curious；scientific；remote
""", sentences="""
D|Leo: Ms. Wu, why does the ice in my drink [W15 melt] so fast?|里歐：吳老師，為什麼我飲料裡的冰融化得這麼快？
D|Ms. Wu: Good question! Let's [W20 carry out] a simple [W02 experiment] in the [W03 laboratory] to [W21 figure out] the answer.|吳老師：好問題！我們到實驗室做個簡單的實驗來找出答案吧。
D|Leo: Great! I'm always [W23 curious] about things like that.|里歐：太好了！我一直對這類事情很好奇。
D|Ms. Wu: First, put one ice cube in warm water and one in cold water. Then [W10 observe] them.|吳老師：首先，把一塊冰放進溫水，另一塊放進冷水，然後觀察它們。
D|Leo: The one in warm water is getting smaller much faster.|里歐：溫水裡的那塊變小得快多了。
D|Ms. Wu: Right. Heat makes ice [W15 melt], and it can also make water [W13 evaporate].|吳老師：沒錯。熱會使冰融化，也會讓水蒸發。
D|Leo: And cold makes water [W14 freeze], right?|里歐：而冷會讓水結冰，對吧？
D|Ms. Wu: Exactly. Now write down [W24 accurate] times for each cube.|吳老師：完全正確。現在把每塊冰融化的時間精確地記下來。
D|Leo: Done. So what's our [W19 conclusion]?|里歐：記好了。那我們的結論是什麼？
D|Ms. Wu: Warmer water [W22 results in] faster [W15 melting]. That's a [W01 scientific] way to answer a question.|吳老師：水越溫暖，冰就融化得越快。這就是用科學方法回答問題。
D|Leo: Science is everywhere, even in my [W09 microwave] and the [W17 magnets] on my fridge!|里歐：科學無所不在，連我的微波爐和冰箱上的磁鐵都是！{S}
D|Ms. Wu: That's true. Keep asking questions. Maybe one day you'll [W11 invent] something new.|吳老師：沒錯。繼續發問吧，也許有一天你會發明新東西。
R|Science is not just something that happens in a [W03 laboratory]; it is part of our daily lives.|科學不只是發生在實驗室裡的事，它也是我們日常生活的一部分。
R|When you drop your phone, [W05 gravity] pulls it to the ground.|當你的手機掉落時，是重力把它拉向地面。
R|When you hang wet clothes outside, the water in them slowly [W13 evaporates].|當你把濕衣服晾在外面時，衣服裡的水會慢慢蒸發。
R|A [W09 microwave] heats food by making the water in it move very fast.|微波爐讓食物裡的水分子快速運動，藉此加熱食物。
R|[W06 Electricity] lights our homes and charges our phones.|電力照亮我們的家，也為手機充電。
R|Soap removes [W08 bacteria] because its [W07 chemicals] break up oil and dirt.|肥皂能去除細菌，因為其中的化學物質能分解油汙和髒汙。
R|Even a rainbow is a [W18 phenomenon] that science can explain: raindrops [W16 reflect] and bend sunlight.|就連彩虹也是科學能解釋的現象：雨滴會反射並折射陽光。
R|Scientists [W10 observe] the world carefully and ask questions.|科學家仔細觀察世界並提出問題。
R|They [W20 carry out] [W02 experiments], collect [W24 accurate] data, and then reach a [W19 conclusion].|他們進行實驗、收集精確的數據，然後得出結論。
R|Sometimes a new [W12 discovery] [W22 results in] a new [W04 theory].|有時一項新發現會帶來一套新理論。
R|Long ago, people found that a [W17 magnet] always points north, and they used this to [W11 invent] the compass.|很久以前，人們發現磁鐵總是指向北方，便利用這一點發明了指南針。
R|Today we [W14 freeze] food to keep it fresh, and we know why ice cream [W15 melts] on a hot day.|如今我們冷凍食物來保鮮，也知道冰淇淋為什麼在熱天會融化。
R|If you stay [W23 curious] and think in a [W01 scientific] way, you can [W21 figure out] many of life's small mysteries.|只要保持好奇心並以科學的方式思考，你就能解開生活中的許多小謎團。{S}
"""),
    dict(unit="U6", style="island_6", name="Unit 6 Protecting the Environment", display="第六課", words="""
environmental | adj. | ɪnˌvaɪrənˈmɛntl | 環境的 | Plastic waste is a serious environmental problem. | 塑膠垃圾是嚴重的環境問題。 | Air pollution is one of the biggest ____ problems in the world. | solar；disposable；extinct
climate | n. | ˈklaɪmɪt | 氣候 | Taiwan has a warm and wet climate. | 台灣的氣候溫暖潮濕。 | Taiwan has a warm ____, so it seldom snows in most places. | carbon；resource；awareness
carbon | n. | ˈkɑrbən | 碳 | Trees take in carbon dioxide. | 樹木會吸收二氧化碳。 | Cars and factories produce ____ dioxide. | species；habitat；drought
emission | n. | ɪˈmɪʃən | 排放；排放物 | We need to cut carbon emissions. | 我們必須減少碳排放。
greenhouse effect | phr.n | ˈgrinˌhaʊs ɪˈfɛkt | 溫室效應 | The greenhouse effect makes the Earth warmer. | 溫室效應使地球變暖。 | Gases like carbon dioxide trap heat and cause the ____. | sea level；traffic jam；balanced diet
renewable | adj. | rɪˈnjuəbl | 可再生的 | Wind and solar power are renewable energy. | 風力和太陽能是可再生能源。 | Wind power is a ____ energy source because the wind never runs out. | disposable；extinct；endangered
solar | adj. | ˈsolɚ | 太陽的；太陽能的 | We put solar panels on the roof. | 我們在屋頂裝了太陽能板。 | The school put ____ panels on the roof to make electricity from sunlight. | extinct；disposable；environmental
species | n. | ˈspiʃiz | 物種 | Many species of birds live in this forest. | 這片森林裡住著許多種鳥類。
extinct | adj. | ɪkˈstɪŋkt | 絕種的；滅絕的 | Dinosaurs became extinct millions of years ago. | 恐龍在數百萬年前就滅絕了。 | Dinosaurs became ____ about 66 million years ago. | renewable；solar；disposable
endangered | adj. | ɪnˈdendʒɚd | 瀕臨絕種的 | The Formosan black bear is an endangered animal. | 台灣黑熊是瀕臨絕種的動物。 | There are only a few hundred of these bears left. They are an ____ species. | extinct；environmental；accurate
habitat | n. | ˈhæbəˌtæt | 棲息地 | Wetlands are an important habitat for birds. | 濕地是鳥類重要的棲息地。 | When forests are cut down, many animals lose their ____. | climate；carbon；drought
conserve | v. | kənˈsɝv | 節約；保育 | We must conserve water during the dry season. | 乾季時我們必須節約用水。 | Take shorter showers to ____ water. | contaminate；delay；digest
resource | n. | ˈrisors | 資源 | Water is a precious natural resource. | 水是珍貴的自然資源。 | Water is our most important natural ____, so don't waste it. | drought；emission；species
disposable | adj. | dɪˈspozəbl | 拋棄式的；用完即丟的 | Try not to use disposable chopsticks. | 盡量不要使用免洗筷。 | Bring your own cup instead of using ____ cups. | renewable；endangered；solar
drought | n. | draʊt | 乾旱 | The long drought hurt the farmers' crops. | 長期乾旱傷害了農民的作物。 | It hasn't rained for months. The ____ has dried up many rivers. | flood；habitat；resource
flood | n. | flʌd | 洪水；水災 | The typhoon caused a serious flood. | 颱風造成了嚴重的水災。 | The heavy rain caused a ____, and many houses were under water. | drought；species；carbon
sustainable | adj. | səˈstenəbl | 永續的；可持續的 | We need a sustainable way of living. | 我們需要永續的生活方式。
contaminate | v. | kənˈtæməˌnet | 汙染 | Factory waste contaminated the river. | 工廠廢水汙染了河川。 | If factories dump chemicals into rivers, they will ____ the water. | conserve；observe；navigate
awareness | n. | əˈwɛrnɪs | 意識；認識 | The campaign raised awareness of plastic pollution. | 這項活動提高了大眾對塑膠汙染的意識。
take action | phr.v | tek ˈækʃən | 採取行動 | We must take action before it's too late. | 我們必須在為時已晚之前採取行動。 | Talking is not enough. We must ____ now to save the planet. | get rid of；in common；cut down on
get rid of | phr.v | gɛt rɪd əv | 擺脫；除去 | It's hard to get rid of bad habits. | 要改掉壞習慣很難。 | We should ____ plastic bags and use cloth bags instead. | make a difference；take action；look forward to
make a difference | phr.v | mek ə ˈdɪfərəns | 產生影響；有所作為 | Small actions can make a difference. | 小小的行動也能帶來改變。 | Even small things like turning off the lights can ____. | take off；get rid of；run out of
ecosystem | n. | ˈikoˌsɪstəm | 生態系統 | Coral reefs are a fragile ecosystem. | 珊瑚礁是脆弱的生態系統。
sea level | phr.n | si ˈlɛvl | 海平面 | Rising sea levels threaten coastal cities. | 上升的海平面威脅著沿海城市。 | As the ice melts, the ____ rises and islands may disappear. | traffic jam；seat belt；street food
""", sentences="""
D|Ella: Sam, our presentation is about [W01 environmental] problems. Where should we start?|艾拉：山姆，我們的報告主題是環境問題。要從哪裡開始？
D|Sam: Let's start with [W02 climate] change. [W03 Carbon] [W04 emissions] are rising every year.|山姆：從氣候變遷開始吧。碳排放量每年都在增加。
D|Ella: Right. They cause the [W05 greenhouse effect], so the Earth gets warmer.|艾拉：沒錯。它們造成溫室效應，使地球變暖。
D|Sam: And then the ice melts and the [W24 sea level] rises.|山姆：接著冰就會融化，海平面跟著上升。
D|Ella: We should also talk about extreme weather, like [W15 droughts] and [W16 floods].|艾拉：我們也該談談極端天氣，例如乾旱和水災。
D|Sam: Good idea. What about animals?|山姆：好主意。那動物呢？
D|Ella: Many [W08 species] are losing their [W11 habitats]. Some are [W10 endangered], and some are already [W09 extinct].|艾拉：許多物種正在失去棲息地。有些瀕臨絕種，有些已經滅絕了。
D|Sam: That's sad. Plastic waste also [W18 contaminates] the ocean and hurts the whole [W23 ecosystem].|山姆：真令人難過。塑膠垃圾也汙染海洋，傷害整個生態系統。
D|Ella: So what solutions can we offer?|艾拉：那我們能提出哪些解決方法？
D|Sam: We can use [W06 renewable] energy, like [W07 solar] power, and [W12 conserve] natural [W13 resources].|山姆：我們可以使用可再生能源，例如太陽能，並節約自然資源。
D|Ella: And we can [W21 get rid of] [W14 disposable] cups and straws.|艾拉：我們也可以不再使用拋棄式杯子和吸管。
D|Sam: Great. If we raise [W19 awareness] and [W20 take action] together, we can [W22 make a difference].|山姆：很好。只要我們提高大家的意識、一起採取行動，就能帶來改變。
D|Ella: Let's end with that. A [W17 sustainable] future starts with us!|艾拉：我們就用這句話作結尾。永續的未來從我們開始！{S}
R|Our planet is facing serious [W01 environmental] problems.|我們的地球正面臨嚴重的環境問題。
R|Human activities release huge amounts of [W03 carbon] into the air.|人類活動將大量的碳釋放到空氣中。
R|These [W04 emissions] strengthen the [W05 greenhouse effect] and change the [W02 climate].|這些排放物加強了溫室效應，並改變了氣候。
R|As a result, [W15 droughts] and [W16 floods] are becoming more common, and the [W24 sea level] keeps rising.|因此，乾旱和水災越來越常見，海平面也持續上升。
R|Wildlife is in danger, too.|野生動物也面臨危險。
R|When forests are cut down, animals lose their [W11 habitats], and many [W08 species] become [W10 endangered].|當森林被砍伐，動物就失去棲息地，許多物種因而瀕臨絕種。
R|Some, like the Formosan clouded leopard, may already be [W09 extinct].|有些動物，例如台灣雲豹，可能已經滅絕了。
R|Waste from factories can [W18 contaminate] rivers and damage whole [W23 ecosystems].|工廠排放的廢棄物會汙染河川，破壞整個生態系統。
R|Fortunately, more and more people are starting to [W20 take action].|幸好，越來越多人開始採取行動。
R|Taiwan is building more wind farms and [W07 solar] power plants to produce [W06 renewable] energy.|台灣正在興建更多風力發電場和太陽能發電廠，以生產可再生能源。
R|Many shops have [W21 gotten rid of] [W14 disposable] straws and plastic bags.|許多商店已經不再提供拋棄式吸管和塑膠袋。
R|We can all [W12 conserve] [W13 resources] by saving water and electricity at home.|我們都可以在家節約水電，珍惜資源。
R|When [W19 awareness] grows, a [W17 sustainable] future becomes possible, and each of us can [W22 make a difference].|當環保意識提升，永續的未來就有可能實現，我們每個人都能有所作為。{S}
"""),
    dict(unit="B2", boss=True, style="boss_3", name="Second Term Exam", display="第二次段考",
         required=["U4", "U5", "U6"]),
]

if __name__ == "__main__":
    build("108_H_1_T", LESSONS, CLASH)
