#!/usr/bin/env python3
"""Junior high, volume 6 (year 3, second term): graduation, plans, the world, great people, stress, thanks."""
from gen import build

CLASH = [("ceremony", "graduation"), ("memory", "moment"), ("yearbook", "album"), ("remember", "miss"),
         ("grateful", "special"), ("goal", "plan"), ("decision", "choice"), ("decide", "choose"),
         ("achieve", "succeed"), ("confident", "certain"), ("chance", "choice"), ("interest", "goal"),
         ("custom", "culture"), ("foreign", "international"), ("tourist", "traveler"), ("explore", "travel"),
         ("hero", "leader"), ("leader", "president"), ("success", "prize"), ("peace", "war"),
         ("determined", "hard-working"), ("stress", "pressure"), ("mood", "feeling"), ("upset", "stressed"),
         ("upset", "angry"), ("stressed", "angry"), ("relax", "breathe"), ("worry", "express"),
         ("gentle", "sincere"), ("favor", "effort"), ("courage", "patience"), ("appreciate", "trust"),
         ("guide", "trust"), ("letter", "envelope"), ("local", "foreign"), ("different", "similar"),
         ("fight", "win"), ("believe", "trust"), ("calm down", "take a deep breath"), ("tear", "memory")]

LESSONS = [
    dict(unit="U1", style="island_1", name="Unit 1 Goodbye, Junior High", display="第一課", words="""
graduation | n. | ˌgrædʒʊˈeʃən | 畢業；畢業典禮 | Our graduation is in June. | 我們的畢業典禮在六月。 | After ____, Kevin will go to a senior high school in Taichung. | album；tear；principal
ceremony | n. | ˈsɛrəˌmonɪ | 典禮；儀式 | Parents came to the graduation ceremony. | 家長們來參加畢業典禮。 | The wedding ____ will start at ten in the morning. | diploma；tear；album
memory | n. | ˈmɛmərɪ | 回憶；記憶 | I have many happy memories of junior high. | 我有許多國中時期的快樂回憶。 | The school trip to Kenting is my best ____ of junior high. | diploma；principal；speech
diploma | n. | dɪˈplomə | 畢業證書 | The principal gave me my diploma. | 校長頒給我畢業證書。 | At the ceremony, every student got a ____ from the principal. | memory；tear；moment
yearbook | n. | ˈjɪrˌbʊk | 畢業紀念冊 | My friends wrote notes in my yearbook. | 我的朋友們在我的畢業紀念冊上留言。 | Our class photo is on page ten of the ____. | speech；tear；principal
moment | n. | ˈmomənt | 片刻；時刻 | Wait a moment, please. | 請稍等一下。 | Winning the race was the happiest ____ of my life. | diploma；album；principal
speech | n. | spitʃ | 演講；致詞 | Nina gave a speech at the ceremony. | 妮娜在典禮上致詞。 | The principal gave a short ____ to all the students. | tear；diploma；album
album | n. | ˈælbəm | 相簿；專輯 | Grandma keeps our photos in an album. | 奶奶把我們的照片放在相簿裡。 | Mom put our baby photos in a big ____. | speech；principal；tear
principal | n. | ˈprɪnsəpl | 校長 | Our principal is very kind. | 我們的校長很親切。 | The ____ of our school said hello to every student at the gate. | album；tear；yearbook
tear | n. | tɪr | 眼淚 | Tears came to my eyes when I said goodbye. | 說再見時我流下了眼淚。
remember | v. | rɪˈmɛmbɚ | 記得 | I will always remember you. | 我會永遠記得你。 | I will always ____ the day we met. | hug；forget；grow
forget | v. | fɚˈgɛt | 忘記 | Don't forget to write to me. | 別忘了寫信給我。 | Don't ____ your umbrella. It's going to rain. | remember；hug；grow
miss | v. | mɪs | 想念；錯過 | I will miss my classmates. | 我會想念我的同學們。 | After Amy moved to Canada, her friends began to ____ her. | hug；forget；grow
hug | v. | hʌg | 擁抱 | We hugged each other after the ceremony. | 典禮後我們互相擁抱。 | Mom gave me a big ____ when I got home. | remember；forget；miss
special | adj. | ˈspɛʃəl | 特別的 | Today is a special day for us. | 今天對我們來說是個特別的日子。 | Your birthday is a ____ day, so let's have a party. | grateful；unforgettable；ordinary
grateful | adj. | ˈgretfəl | 感激的 | I am grateful to my teachers. | 我很感激我的老師們。 | I am ____ to my parents for all their love. | special；unforgettable；ordinary
unforgettable | adj. | ˌʌnfɚˈgɛtəbl | 難忘的 | The class trip was unforgettable. | 那次班級旅行令人難忘。
grow up | phr.v | gro ʌp | 長大 | I want to be a teacher when I grow up. | 我長大後想當老師。 | I want to be a pilot when I ____. | say goodbye to；calm down；stay up late
say goodbye to | phr.v | se gʊdˈbaɪ tu | 和……說再見 | It's hard to say goodbye to my friends. | 要跟朋友們說再見很難。
from now on | phr. | frʌm naʊ ɑn | 從現在開始 | From now on, I will study harder. | 從現在開始，我會更用功讀書。 | ____, I will go to bed before eleven every night. | All over the world；Because of；All the best
""", sentences="""
D|Zoe: I can't believe it. Tomorrow is our [W01 graduation].|柔伊：真不敢相信，明天就是我們的畢業典禮了。
D|Leo: Time flies. Three years went by in a [W06 moment].|李歐：時光飛逝，三年一眨眼就過去了。
D|Zoe: Will you give a [W07 speech] at the [W02 ceremony]?|柔伊：你會在典禮上致詞嗎？
D|Leo: Yes. I'm going to thank our [W09 principal] and our teachers.|李歐：會。我要感謝我們的校長和老師們。
D|Zoe: Can you write something in my [W05 yearbook]?|柔伊：你可以在我的畢業紀念冊上寫些話嗎？
D|Leo: Sure. And let's take one more photo for our class [W08 album].|李歐：當然。我們再拍一張照片放進班級相簿吧。
D|Zoe: I'll [W13 miss] you all. Don't [W12 forget] me!|柔伊：我會想念你們的。別忘了我！
D|Leo: Never. I'll always [W11 remember] our [W15 special] days here.|李歐：絕不會。我會永遠記得我們在這裡特別的日子。
D|Zoe: Let's meet again when we [W18 grow up].|柔伊：等我們長大後再見面吧。{S}
R|Today was the last day of junior high.|今天是國中的最後一天。
R|We got our [W04 diplomas] from the principal.|我們從校長那裡拿到了畢業證書。
R|Many parents came, and some of them had [W10 tears] in their eyes.|很多家長來了，有些人眼中含著淚水。
R|After the ceremony, we [W14 hugged] our teachers.|典禮結束後，我們擁抱了老師們。
R|It was hard to [W19 say goodbye to] our classroom.|要跟我們的教室說再見很難。
R|I have so many happy [W03 memories] of this school.|我對這所學校有好多快樂的回憶。
R|The class trip to Hualien was [W17 unforgettable].|去花蓮的班級旅行令人難忘。
R|I am [W16 grateful] for my friends and teachers.|我很感謝我的朋友和老師們。
R|[W20 From now on], I will start a new life in senior high school.|從現在開始，我將在高中展開新生活。{S}
"""),
    dict(unit="U2", style="island_2", name="Unit 2 What's Next?", display="第二課", words="""
goal | n. | gol | 目標 | My goal is to get into a good senior high school. | 我的目標是考上一所好高中。 | Kevin's ____ is to run five kilometers without stopping. | advice；chance；interest
plan | n. | plæn | 計畫 | What are your plans for the summer? | 你暑假有什麼計畫？ | Do you have any ____s for this weekend? | advice；interest；chance
decision | n. | dɪˈsɪʒən | 決定 | It was a hard decision for me. | 那對我來說是個困難的決定。 | Choosing a school is an important ____. | advice；interest；plan
choice | n. | tʃɔɪs | 選擇 | You have two choices: tea or coffee. | 你有兩個選擇：茶或咖啡。 | You can have juice or milk. It's your ____. | advice；goal；interest
advice | n. | ədˈvaɪs | 建議；忠告 | My teacher gave me some good advice. | 老師給了我一些好建議。 | If you don't know what to do, ask your parents for ____. | goal；interest；chance
interest | n. | ˈɪntərɪst | 興趣 | Music is my biggest interest. | 音樂是我最大的興趣。 | Ted has a strong ____ in science, so he wants to be a doctor. | advice；plan；decision
chance | n. | tʃæns | 機會 | This is a good chance to learn English. | 這是學英文的好機會。 | Don't miss this ____ to see the famous singer. | advice；interest；goal
decide | v. | dɪˈsaɪd | 決定 | I decided to study at a school in Tainan. | 我決定去台南的學校念書。 | I can't ____ which shirt to buy. Both are nice. | prepare；achieve；succeed
choose | v. | tʃuz | 選擇 | You can choose one of the three books. | 你可以從三本書中選一本。 | Please ____ one gift from the box. | prepare；succeed；achieve
prepare | v. | prɪˈpɛr | 準備 | I am preparing for the big exam. | 我正在準備大考。 | Ben stayed home to ____ for tomorrow's test. | choose；decide；succeed
achieve | v. | əˈtʃiv | 達成；實現 | Work hard, and you will achieve your goal. | 努力工作，你就會達成目標。 | If you practice every day, you can ____ your dream. | choose；decide；prepare
succeed | v. | səkˈsid | 成功 | If you keep trying, you will succeed. | 如果你不斷嘗試，就會成功。
confident | adj. | ˈkɑnfədənt | 有自信的 | Amy feels confident about the exam. | 艾咪對考試很有信心。 | Ken studied hard, so he felt ____ before the test. | difficult；certain；clear
certain | adj. | ˈsɝtn | 確定的 | Are you certain about your answer? | 你確定你的答案嗎？ | I'm not ____ which school I want to go to yet. | difficult；confident；clear
difficult | adj. | ˈdɪfəˌkʌlt | 困難的 | The math question was very difficult. | 這道數學題非常難。 | This question is too ____. Nobody knows the answer. | certain；confident；clear
clear | adj. | klɪr | 清楚的；明確的 | Her plan for the future is very clear. | 她對未來的規劃非常明確。
make a decision | phr.v | mek ə dɪˈsɪʒən | 做決定 | It's time to make a decision. | 是時候做決定了。 | Think carefully before you ____. | work on；depend on；grow up
depend on | phr.v | dɪˈpɛnd ɑn | 取決於；依靠 | It depends on the weather. | 那要看天氣而定。 | Whether we go to the beach or not will ____ the weather. | work on；grow up；calm down
work on | phr.v | wɝk ɑn | 致力於；從事 | I'm working on my English speech. | 我正在準備我的英文演講。
""", sentences="""
D|Mr. Chang: Have you made your [W03 decision], Sam?|張老師：山姆，你做好決定了嗎？
D|Sam: Not yet. It's [W15 difficult] to [W09 choose] a school.|山姆：還沒有。要選學校很難。
D|Mr. Chang: What is your [W06 interest]?|張老師：你的興趣是什麼？
D|Sam: I like fixing machines. My [W01 goal] is to be an engineer.|山姆：我喜歡修理機器。我的目標是當工程師。
D|Mr. Chang: Then a vocational high school may be a good [W04 choice].|張老師：那麼高職可能是個好選擇。
D|Sam: But my parents want me to go to a senior high school.|山姆：但是我爸媽希望我念普通高中。
D|Mr. Chang: Talk with them. It [W18 depends on] what you want.|張老師：和他們談談。那取決於你想要什麼。
D|Sam: Thank you for your [W05 advice]. I feel more [W13 confident] now.|山姆：謝謝您的建議。我現在覺得比較有信心了。
D|Mr. Chang: Good luck. Take your time and [W17 make a decision].|張老師：祝你好運。慢慢來，再做決定。{S}
R|At the end of junior high, every student has to [W08 decide] on a new school.|國中快結束時，每個學生都必須決定一所新學校。
R|Some students are [W14 certain] about what they want.|有些學生很確定他們想要什麼。
R|Others need more time to think.|其他人需要更多時間思考。
R|First, [W10 prepare] well for the exam.|首先，好好準備考試。
R|Then make a [W02 plan] with your family and teachers.|接著，和家人及老師一起擬定計畫。
R|Find out what you like and what you are [W19 working on].|找出你喜歡什麼，以及你正在努力做的事。
R|If your goal is [W16 clear], you will know which way to go.|如果你的目標明確，你就會知道該走哪條路。
R|Every school gives you a [W07 chance] to learn and grow.|每所學校都給你學習和成長的機會。
R|Keep trying, and you will [W12 succeed] and [W11 achieve] your dreams.|持續努力，你就會成功並實現你的夢想。{S}
"""),
    dict(unit="U3", style="island_3", name="Unit 3 Around the World", display="第三課", words="""
country | n. | ˈkʌntrɪ | 國家 | Japan is a country near Taiwan. | 日本是一個靠近台灣的國家。 | Canada is a big ____ in North America. | flag；custom；language
language | n. | ˈlæŋgwɪdʒ | 語言 | How many languages can you speak? | 你會說幾種語言？ | People in Brazil speak Portuguese. It's their ____. | flag；capital；tourist
custom | n. | ˈkʌstəm | 習俗；風俗 | Giving red envelopes is a Chinese custom. | 給紅包是華人的習俗。 | In Japan, it's a ____ to take off your shoes before going into a house. | flag；capital；tourist
flag | n. | flæg | 旗子 | The Japanese flag is white and red. | 日本國旗是白色和紅色的。 | Every country has its own ____. | custom；capital；language
capital | n. | ˈkæpətl | 首都 | Tokyo is the capital of Japan. | 東京是日本的首都。 | Paris is the ____ of France. | flag；custom；tourist
continent | n. | ˈkɑntənənt | 洲；大陸 | Asia is the biggest continent. | 亞洲是最大的洲。 | Africa is a ____ with more than fifty countries. | flag；custom；tourist
tourist | n. | ˈtʊrɪst | 觀光客 | Many tourists visit Jiufen every day. | 每天都有很多觀光客造訪九份。 | Every year, many ____s come to Taiwan to eat night market food. | flag；capital；continent
traveler | n. | ˈtrævlɚ | 旅行者 | The traveler had a big backpack. | 那位旅行者背著一個大背包。
explore | v. | ɪkˈsplor | 探索；探險 | We explored the old streets of Lukang. | 我們探索了鹿港的老街。 | The kids love to ____ the forest behind their house. | respect；translate；communicate
respect | v. | rɪˈspɛkt | 尊重；尊敬 | We should respect other cultures. | 我們應該尊重其他文化。 | We should ____ people from different countries. | explore；translate；communicate
translate | v. | trænsˈlet | 翻譯 | Can you translate this sentence into English? | 你可以把這個句子翻譯成英文嗎？ | Can you ____ this Japanese menu into Chinese for me? | respect；explore；communicate
communicate | v. | kəˈmjunəˌket | 溝通 | We communicate with our friends in English. | 我們用英文和朋友溝通。 | People from different countries can ____ in English. | translate；explore；respect
foreign | adj. | ˈfɔrɪn | 外國的 | Learning a foreign language is fun. | 學一種外語很有趣。 | English is a ____ language for most students in Taiwan. | local；different；similar
local | adj. | ˈlokl | 當地的；本地的 | Let's try some local food. | 我們來嚐嚐當地的食物吧。 | When you travel, try the ____ food of the town. | foreign；different；similar
different | adj. | ˈdɪfərənt | 不同的 | People in different countries have different customs. | 不同國家的人有不同的習俗。 | Twins look the same, but their personalities are very ____. | similar；local；international
similar | adj. | ˈsɪməlɚ | 相似的 | Our school bags are similar. | 我們的書包很相似。 | Japanese food and Taiwanese food are ____ in some ways. | different；local；foreign
international | adj. | ˌɪntɚˈnæʃənl | 國際的 | Taoyuan has an international airport. | 桃園有一座國際機場。
all over the world | phr. | ɔl ˈovɚ ðə wɝld | 世界各地 | People all over the world love soccer. | 世界各地的人都喜歡足球。 | English is spoken ____. | From now on；Because of；All the best
be famous for | phr.v | bi ˈfeməs fɔr | 以……聞名 | Tainan is famous for its snacks. | 台南以小吃聞名。
""", sentences="""
D|Tina: Mark, what are you reading?|蒂娜：馬克，你在讀什麼？
D|Mark: A book about [W06 continents] and [W01 countries]. Did you know Asia has almost fifty countries?|馬克：一本關於各大洲和國家的書。妳知道亞洲有將近五十個國家嗎？
D|Tina: Wow. Each one has its own [W04 flag] and [W02 language], right?|蒂娜：哇。每個國家都有自己的國旗和語言，對吧？
D|Mark: Yes, and its own [W03 customs], too.|馬克：對，也有自己的習俗。
D|Tina: I want to [W09 explore] many countries when I grow up.|蒂娜：我長大後想探索很多國家。
D|Mark: Me too. I'd like to visit Paris, the [W05 capital] of France.|馬克：我也是。我想去法國的首都巴黎。
D|Tina: Can you speak French?|蒂娜：你會說法語嗎？
D|Mark: No, but I can use an app to [W11 translate].|馬克：不會，但是我可以用應用程式翻譯。
D|Tina: Good idea. And we must [W10 respect] [W14 local] customs.|蒂娜：好主意。而且我們必須尊重當地的習俗。{S}
R|Every year, millions of [W07 tourists] come to Taiwan.|每年有數百萬名觀光客來到台灣。
R|They come from [W18 all over the world].|他們來自世界各地。
R|Taiwan [W19 is famous for] its night markets and friendly people.|台灣以夜市和友善的人們聞名。
R|Many [W08 travelers] say Taiwanese food is [W16 similar] to Japanese food in some ways.|許多旅行者說台灣食物在某些方面和日本食物很相似。
R|But it is also very [W15 different].|但它也非常不同。
R|Some [W13 foreign] visitors can't read Chinese.|有些外國遊客看不懂中文。
R|Many signs in Taipei are in English to help them.|台北的許多標示都有英文來幫助他們。
R|English helps people [W12 communicate] at [W17 international] airports, too.|英文也幫助人們在國際機場溝通。
R|Learning English opens a door to the world.|學英文打開了一扇通往世界的門。{S}
"""),
    dict(unit="B1", boss=True, style="boss_1", name="First Term Exam", display="第一次段考", required=["U1", "U2", "U3"]),
    dict(unit="U4", style="island_4", name="Unit 4 People Who Changed the World", display="第四課", words="""
hero | n. | ˈhɪro | 英雄 | My father is my hero. | 我爸爸是我的英雄。 | The firefighter saved ten people. He is a real ____. | prize；war；peace
leader | n. | ˈlidɚ | 領袖；領導者 | A good leader listens to people. | 好的領導者會傾聽人們的聲音。 | The team needs a ____ to make decisions. | prize；peace；success
president | n. | ˈprɛzədənt | 總統；會長 | Abraham Lincoln was a president of the United States. | 林肯曾是美國總統。 | The ____ of the country gave a speech on TV. | prize；peace；failure
prize | n. | praɪz | 獎；獎品 | She won first prize in the art contest. | 她在美術比賽中得到第一名。 | Marie Curie won the Nobel ____ two times. | war；peace；hero
success | n. | səkˈsɛs | 成功 | Hard work is the key to success. | 努力是成功的關鍵。 | The school festival was a big ____. Everyone had fun. | failure；war；leader
failure | n. | ˈfeljɚ | 失敗 | Failure is the mother of success. | 失敗為成功之母。 | Don't be afraid of ____. Learn from it and try again. | success；prize；peace
peace | n. | pis | 和平 | Everyone hopes for world peace. | 每個人都希望世界和平。 | After the long war, people finally lived in ____. | prize；failure；success
war | n. | wɔr | 戰爭 | Many people died in the war. | 很多人在戰爭中死去。 | Many homes were destroyed during the ____. | prize；success；hero
die | v. | daɪ | 死亡 | My grandpa died when I was five. | 我爺爺在我五歲時過世了。 | Plants will ____ if you don't water them. | fight；believe；inspire
fight | v. | faɪt | 奮鬥；打仗；打架 | She fought for the rights of women. | 她為女性的權利而奮鬥。 | Don't ____ with your brother. Talk to him. | believe；inspire；die
believe | v. | bɪˈliv | 相信 | I believe you can do it. | 我相信你做得到。 | I ____ you. You always tell the truth. | fight；die；inspire
inspire | v. | ɪnˈspaɪr | 激勵；啟發 | Her story inspired many young people. | 她的故事激勵了許多年輕人。 | The coach's words ____d the players to try harder. | die；fight；believe
honest | adj. | ˈɑnɪst | 誠實的 | An honest boy returned the wallet. | 一個誠實的男孩把皮夾歸還了。 | Tom always tells the truth. He is ____. | determined；hard-working；great
determined | adj. | dɪˈtɝmɪnd | 堅決的；有決心的 | She was determined to become a doctor. | 她下定決心要成為醫生。 | Lisa was ____ to finish the race, so she didn't stop. | honest；great；hard-working
hard-working | adj. | ˈhɑrdˈwɝkɪŋ | 努力的；勤奮的 | The hard-working farmer gets up at five. | 那位勤奮的農夫五點起床。 | My mom is very ____. She works from morning to night. | honest；great；determined
great | adj. | gret | 偉大的；很棒的 | Dr. Sun Yat-sen was a great man. | 孫中山先生是一位偉大的人。
be born | phr.v | bi bɔrn | 出生 | I was born in Kaohsiung. | 我在高雄出生。
keep on | phr.v | kip ɑn | 持續；繼續 | Keep on trying, and you will win. | 繼續努力，你就會贏。
because of | phr. | bɪˈkɔz ʌv | 因為 | We stayed home because of the typhoon. | 因為颱風，我們待在家裡。 | The game was stopped ____ the heavy rain. | from now on；all over the world；all the best
""", sentences="""
D|Kate: Who is your [W01 hero], Jerry?|凱特：傑瑞，你的英雄是誰？
D|Jerry: Dr. Martin Luther King. He was a [W16 great] [W02 leader].|傑瑞：馬丁·路德·金恩博士。他是一位偉大的領袖。
D|Kate: What did he do?|凱特：他做了什麼？
D|Jerry: He [W10 fought] for the rights of Black people, but he never used guns.|傑瑞：他為黑人的權利奮鬥，但他從未使用槍枝。
D|Kate: He wanted [W07 peace], not [W08 war].|凱特：他想要和平，而不是戰爭。
D|Jerry: Right. He won the Nobel Peace [W04 Prize] in 1964.|傑瑞：沒錯。他在一九六四年獲得諾貝爾和平獎。
D|Kate: Did he [W09 die] young?|凱特：他是年輕時過世的嗎？
D|Jerry: Yes, but his dream [W12 inspired] millions of people.|傑瑞：是的，但是他的夢想激勵了數百萬人。
D|Kate: I [W11 believe] his dream is still alive today.|凱特：我相信他的夢想至今仍然存在。{S}
R|Thomas Edison [W17 was born] in 1847.|湯瑪斯·愛迪生出生於一八四七年。
R|He left school early [W19 because of] his poor hearing.|他因為聽力不好而很早就離開學校。
R|But he was [W15 hard-working] and [W14 determined].|但他很勤奮而且很有決心。
R|He tried thousands of times to make a good light bulb.|他試了好幾千次，要做出好的電燈泡。
R|Each [W06 failure] taught him something new.|每一次失敗都教會他新的東西。
R|He [W18 kept on] trying, and his [W05 success] changed the world.|他持續嘗試，而他的成功改變了世界。
R|Abraham Lincoln was another great man.|亞伯拉罕·林肯是另一位偉人。
R|People called him "Honest Abe" because he was always [W13 honest].|人們叫他「誠實的亞伯」，因為他總是很誠實。
R|He became the sixteenth [W03 president] of the United States.|他成為美國第十六任總統。{S}
"""),
    dict(unit="U5", style="island_5", name="Unit 5 Feeling Stressed?", display="第五課", words="""
stress | n. | strɛs | 壓力 | Exams give me a lot of stress. | 考試帶給我很大的壓力。 | Too much homework causes ____ for many students. | mood；exam；break
pressure | n. | ˈprɛʃɚ | 壓力 | Many students feel pressure from their parents. | 許多學生感受到來自父母的壓力。 | Kevin feels a lot of ____ because his parents want him to get first place. | exam；break；feeling
exam | n. | ɪgˈzæm | 考試 | The final exam is next Monday. | 期末考在下星期一。 | I have a math ____ tomorrow, so I have to study tonight. | mood；feeling；break
mood | n. | mud | 心情 | I'm in a good mood today. | 我今天心情很好。 | Amy is in a bad ____ because she lost her phone. | exam；break；stress
feeling | n. | ˈfilɪŋ | 感覺；感受 | Don't hurt other people's feelings. | 不要傷害別人的感受。 | It's OK to talk about your ____s with your friends. | exam；break；stress
break | n. | brek | 休息 | Let's take a break and have some tea. | 我們休息一下，喝點茶吧。 | You have studied for three hours. Take a ____. | exam；mood；feeling
worry | v. | ˈwɝɪ | 擔心 | Don't worry. Everything will be fine. | 別擔心，一切都會沒事的。 | Don't ____ about the test. You studied hard. | relax；breathe；solve
relax | v. | rɪˈlæks | 放鬆 | I listen to music to relax. | 我聽音樂來放鬆。 | After a long day, I like to ____ on the sofa. | worry；solve；express
breathe | v. | brið | 呼吸 | Breathe slowly and count to ten. | 慢慢呼吸，數到十。 | Close your eyes and ____ slowly. | worry；solve；express
express | v. | ɪkˈsprɛs | 表達 | Writing helps me express my feelings. | 寫作幫助我表達我的感受。 | Lily draws pictures to ____ her feelings. | worry；breathe；solve
solve | v. | sɑlv | 解決 | Talking can solve many problems. | 談一談可以解決很多問題。
upset | adj. | ʌpˈsɛt | 心煩的；難過的 | Jim was upset about his test score. | 吉姆對他的考試成績感到難過。 | Mia was ____ because her best friend didn't talk to her. | positive；healthy；peaceful
stressed | adj. | strɛst | 感到有壓力的 | I feel stressed before exams. | 考試前我覺得壓力很大。 | I have three tests this week. I feel so ____. | positive；peaceful；thankful
angry | adj. | ˈæŋgrɪ | 生氣的 | Dad was angry because I came home late. | 爸爸很生氣，因為我晚回家。 | Mom was ____ when I broke her favorite cup. | positive；peaceful；thankful
positive | adj. | ˈpɑzətɪv | 正面的；樂觀的 | Try to think in a positive way. | 試著用正面的方式思考。 | Be ____ and you will find a way. | angry；stressed；upset
calm down | phr.v | kɑm daʊn | 冷靜下來 | Calm down and tell me what happened. | 冷靜下來，告訴我發生了什麼事。 | You're too angry. Please ____ and listen to me. | stay up late；grow up；keep on
take a deep breath | phr.v | tek ə dip brɛθ | 深呼吸 | Take a deep breath before you go on stage. | 上台前先深呼吸。
stay up late | phr.v | ste ʌp let | 熬夜 | Don't stay up late before the exam. | 考試前不要熬夜。 | If you ____, you will be sleepy in class. | calm down；grow up；keep on
""", sentences="""
D|Vivian: I have three [W03 exams] next week. I feel so [W13 stressed].|薇薇安：我下週有三場考試，我覺得壓力好大。
D|Mom: Don't [W07 worry]. You've worked hard.|媽媽：別擔心，妳已經很努力了。
D|Vivian: But I still feel a lot of [W02 pressure].|薇薇安：但是我還是覺得壓力很大。
D|Mom: Let's take a [W06 break]. Come and drink some tea.|媽媽：我們休息一下。過來喝點茶吧。
D|Vivian: I can't. I have to [W18 stay up late] tonight.|薇薇安：不行。我今晚得熬夜。
D|Mom: That won't help. Sleep is important, too.|媽媽：那沒有幫助。睡眠也很重要。
D|Vivian: OK. What should I do when I get [W12 upset]?|薇薇安：好吧。我心煩的時候該怎麼辦？
D|Mom: [W17 Take a deep breath] and [W08 relax]. Then talk to me.|媽媽：深呼吸，放輕鬆，然後跟我聊聊。
D|Vivian: Thanks, Mom. I'm in a better [W04 mood] now.|薇薇安：謝謝妳，媽。我現在心情好多了。{S}
R|Everyone feels [W01 stress] sometimes.|每個人有時候都會感到壓力。
R|Some students feel [W14 angry] or sad before big tests.|有些學生在大考前會覺得生氣或難過。
R|Here are some ways to feel better.|這裡有一些讓你感覺好一點的方法。
R|First, [W11 solve] one small problem at a time.|第一，一次解決一個小問題。
R|Second, go outside, walk and [W09 breathe] fresh air.|第二，到戶外走一走，呼吸新鮮空氣。
R|Third, [W10 express] your [W05 feelings] to a friend or in a diary.|第三，向朋友或在日記裡表達你的感受。
R|When you are angry, [W16 calm down] before you speak.|當你生氣時，說話前先冷靜下來。
R|Try to think in a [W15 positive] way.|試著用正面的方式思考。
R|Remember, you are not alone.|記得，你並不孤單。{S}
"""),
    dict(unit="U6", style="island_6", name="Unit 6 A Letter of Thanks", display="第六課", words="""
letter | n. | ˈlɛtɚ | 信 | I wrote a letter to my teacher. | 我寫了一封信給我的老師。 | Grandpa doesn't use e-mail, so I write him a ____. | stamp；favor；courage
envelope | n. | ˈɛnvəˌlop | 信封 | Put the letter in the envelope. | 把信放進信封裡。 | Write the address on the ____ before you mail the letter. | courage；effort；patience
stamp | n. | stæmp | 郵票 | You need a stamp to mail a letter. | 寄信需要郵票。 | Put a ____ on the envelope before you mail it. | courage；effort；patience
favor | n. | ˈfevɚ | 幫忙；恩惠 | Can you do me a favor? | 你可以幫我一個忙嗎？ | Could you do me a ____ and close the window? | courage；stamp；envelope
effort | n. | ˈɛfɚt | 努力 | Thank you for all your effort. | 謝謝你所有的努力。 | Learning a language takes a lot of time and ____. | stamp；envelope；letter
patience | n. | ˈpeʃəns | 耐心 | Teaching little kids needs a lot of patience. | 教小孩需要很多耐心。 | Thank you for your ____. You explained the math problem to me five times. | stamp；envelope；letter
courage | n. | ˈkɝɪdʒ | 勇氣 | It takes courage to say sorry. | 說對不起需要勇氣。 | It takes ____ to speak in front of the whole school. | stamp；envelope；letter
appreciate | v. | əˈpriʃɪˌet | 感激；欣賞 | I really appreciate your help. | 我真的很感激你的幫忙。 | I really ____ your help with my homework. | guide；mean；trust
guide | v. | gaɪd | 引導；指導 | My coach guided me through hard times. | 教練引導我度過艱難的時刻。 | Our teacher will ____ us through the museum. | mean；trust；appreciate
trust | v. | trʌst | 信任 | I trust my best friend. | 我信任我最好的朋友。 | You can ____ Ben. He always keeps his promises. | mean；guide；appreciate
mean | v. | min | 意指；意味 | What does this word mean? | 這個字是什麼意思？
sincere | adj. | sɪnˈsɪr | 真誠的 | Please accept my sincere thanks. | 請接受我真誠的感謝。 | His smile is ____. He is really happy to see you. | strict；gentle；careful
gentle | adj. | ˈdʒɛntl | 溫柔的 | Be gentle with the little kitten. | 對小貓要溫柔一點。 | Be ____ with the baby. Don't hold her too hard. | strict；sincere；careful
strict | adj. | strɪkt | 嚴格的 | Our math teacher is strict but fair. | 我們的數學老師很嚴格但很公平。 | Mr. Lee is very ____. We can't be late for his class. | gentle；sincere；careful
careful | adj. | ˈkɛrfəl | 小心的；仔細的 | Be careful when you cross the street. | 過馬路時要小心。
look up to | phr.v | lʊk ʌp tu | 尊敬；景仰 | Many students look up to Ms. Lin. | 許多學生都很尊敬林老師。 | My little brothers ____ me because I am good at basketball. | calm down；stay up late；keep on
keep in touch | phr.v | kip ɪn tʌtʃ | 保持聯絡 | Let's keep in touch after graduation. | 畢業後我們保持聯絡吧。 | You're moving to Taichung? Let's ____! | look up to；calm down；grow up
all the best | phr. | ɔl ðə bɛst | 祝一切順利 | All the best to you in senior high! | 祝你高中一切順利！
""", sentences="""
D|Frank: What are you writing, Ella?|法蘭克：艾拉，妳在寫什麼？
D|Ella: A [W01 letter] to Ms. Wu. I want to say thank you before we graduate.|艾拉：一封給吳老師的信。我想在畢業前跟她說謝謝。
D|Frank: That's nice. She was [W14 strict], but very [W13 gentle], too.|法蘭克：那很好。她很嚴格，但也很溫柔。
D|Ella: Yes. She [W09 guided] me when I was sad.|艾拉：對。我難過的時候她引導我。
D|Frank: I [W16 look up to] her, too. Can I write something?|法蘭克：我也很尊敬她。我可以也寫些話嗎？
D|Ella: Sure. Just be [W12 sincere].|艾拉：當然。只要真誠就好。
D|Frank: Do you have an [W02 envelope] and a [W03 stamp]?|法蘭克：妳有信封和郵票嗎？
D|Ella: No. Can you do me a [W04 favor] and buy them?|艾拉：沒有。你可以幫我個忙去買嗎？
D|Frank: No problem. I'll be right back.|法蘭克：沒問題，我馬上回來。{S}
R|Dear Ms. Wu,|親愛的吳老師：
R|Thank you for your [W06 patience] and all your [W05 effort] in the past three years.|謝謝您過去三年的耐心和所有的努力。
R|When I failed my first test, you said, "Don't give up. I [W10 trust] you."|當我第一次考試不及格時，您說：「別放棄，我相信妳。」
R|Those words [W11 meant] a lot to me.|那些話對我意義重大。
R|You gave me the [W07 courage] to try again.|您給了我再試一次的勇氣。
R|I really [W08 appreciate] everything you did for me.|我真的很感激您為我做的一切。
R|I will be [W15 careful] and work hard in senior high.|我在高中會小心謹慎並努力用功。
R|I hope we can [W17 keep in touch].|我希望我們能保持聯絡。
R|[W18 All the best], Ella|祝一切順利，艾拉{S}
"""),
    dict(unit="B2", boss=True, style="boss_2", name="Second Term Exam", display="第二次段考", required=["U4", "U5", "U6"]),
]

if __name__ == "__main__":
    build("108_J_6_T", LESSONS, CLASH, lower=["108_J_1_T", "108_J_2_T", "108_J_3_T", "108_J_4_T", "108_J_5_T"])
