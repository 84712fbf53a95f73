#!/usr/bin/env python3
"""Senior high, volume 2: art, news and media, future careers, sport, cultures, health and medicine."""
from gen import build

CLASH = [("exhibition", "gallery"), ("masterpiece", "artwork"), ("portrait", "sketch"), ("creativity", "imagination"),
         ("imagination", "inspiration"), ("creativity", "inspiration"), ("admire", "appreciate"), ("original", "creative"),
         ("remarkable", "outstanding"), ("artistic", "creative"), ("realistic", "classical"),
         ("journalist", "editor"), ("headline", "article"), ("rumor", "opinion"), ("source", "media"),
         ("publish", "broadcast"), ("spread", "broadcast"), ("mislead", "influence"), ("confirm", "verify"),
         ("reliable", "objective"), ("objective", "current"),
         ("career", "profession"), ("employer", "expert"), ("applicant", "expert"), ("flexible", "creative"),
         ("essential", "professional"), ("competitive", "professional"), ("require", "specialize"),
         ("athlete", "champion"), ("competition", "tournament"), ("opponent", "referee"), ("spirit", "teamwork"),
         ("compete", "represent"), ("defeat", "overcome"), ("fierce", "tough"), ("outstanding", "energetic"),
         ("heritage", "tradition"), ("diversity", "globalization"), ("identity", "heritage"), ("ritual", "ceremony"),
         ("preserve", "accept"), ("accept", "tolerate"), ("blend", "accept"), ("diverse", "multicultural"),
         ("unique", "diverse"), ("respectful", "tolerant"), ("indigenous", "unique"),
         ("disease", "infection"), ("virus", "infection"), ("treatment", "prescription"), ("cure", "recover"),
         ("examine", "diagnose"), ("contagious", "severe"), ("chronic", "severe"), ("medical", "mental"),
         ("suffer from", "get over"), ("vaccine", "prescription"), ("surgeon", "pharmacy"),
         ("disease", "symptom"), ("cure", "treatment")]

LESSONS = [
    dict(unit="U1", style="island_1", name="Unit 1 The Power of Art", display="第一課", words="""
exhibition | n. | ˌɛksəˈbɪʃən | 展覽 | The museum is holding an exhibition of Van Gogh's paintings. | 博物館正在舉辦梵谷畫作的展覽。 | Thousands of people came to see the photography ____ at the museum. | canvas；critic；sculpture
gallery | n. | ˈgælərɪ | 美術館；畫廊 | My aunt's paintings are on show in a small gallery. | 我阿姨的畫在一家小畫廊展出。 | The ____ on the second floor shows paintings by young local artists. | critic；canvas；portrait
masterpiece | n. | ˈmæstɚˌpis | 傑作 | The Mona Lisa is a masterpiece of Western art. | 《蒙娜麗莎》是西方藝術的傑作。 | Many people think this novel is the writer's greatest ____. | critic；canvas；inspiration
sculpture | n. | ˈskʌlptʃɚ | 雕塑；雕刻品 | Ju Ming's sculptures show people doing tai chi. | 朱銘的雕塑呈現人們打太極拳的樣子。 | The artist made a huge ____ out of stone and metal. | critic；imagination；canvas
portrait | n. | ˈportret | 肖像；畫像 | She painted a portrait of her grandmother. | 她畫了一幅她祖母的肖像。 | The king asked the artist to paint a ____ of his queen. | critic；creativity；inspiration
canvas | n. | ˈkænvəs | 畫布 | He painted the sunset on a large canvas. | 他在一大塊畫布上畫了夕陽。 | The painter put the white ____ on the stand and began to paint. | critic；imagination；creativity
creativity | n. | ˌkrieˈtɪvətɪ | 創造力 | Art classes help students develop creativity. | 美術課幫助學生培養創造力。 | The designer's ____ made the old building look new and exciting. | canvas；sculpture；critic
imagination | n. | ɪˌmædʒəˈneʃən | 想像力 | Children's books are full of imagination. | 兒童讀物充滿想像力。 | Use your ____ and draw a city on Mars. | canvas；critic；portrait
inspiration | n. | ˌɪnspəˈreʃən | 靈感 | The sea was the painter's inspiration. | 大海是這位畫家的靈感來源。 | Monet found ____ in the flowers and ponds of his garden. | canvas；critic；portrait
critic | n. | ˈkrɪtɪk | 評論家 | The critic wrote a good review of the show. | 那位評論家為這場展覽寫了好評。
display | v. | dɪˈsple | 展示；陳列 | The shop displays its new products in the window. | 那家店把新產品陳列在櫥窗裡。 | The museum will ____ over two hundred ancient bowls this summer. | sketch；interpret；admire
admire | v. | ədˈmaɪr | 欣賞；欽佩 | Visitors stopped to admire the huge painting. | 參觀者停下來欣賞這幅巨大的畫。 | I ____ people who can paint such beautiful pictures. | display；sketch；interpret
interpret | v. | ɪnˈtɝprɪt | 詮釋；解讀 | People interpret this painting in different ways. | 人們對這幅畫有不同的解讀。 | Each visitor may ____ the strange painting in a different way. | display；sketch；admire
sketch | v. | skɛtʃ | 素描；畫草圖 | She sketched the old temple with a pencil. | 她用鉛筆素描那座古老的廟宇。 | Before painting, the artist likes to ____ the scene with a pencil. | display；interpret；admire
abstract | adj. | ˈæbstrækt | 抽象的 | I don't understand abstract art. | 我看不懂抽象藝術。 | This ____ painting has only colors and lines, not people or things. | realistic；classical；original
realistic | adj. | ˌriəˈlɪstɪk | 寫實的；實際的 | The painting of the fruit is so realistic. | 這幅水果畫好寫實。 | The cat in the painting looks real. It's very ____. | abstract；classical；remarkable
classical | adj. | ˈklæsɪkl | 古典的 | She loves classical music. | 她喜愛古典音樂。 | Mozart and Bach wrote ____ music. | abstract；realistic；artistic
original | adj. | əˈrɪdʒənl | 原本的；原創的；真跡的 | The original painting is in Paris. | 那幅畫的真跡在巴黎。 | This is only a copy. The ____ painting is in a museum in Paris. | abstract；classical；artistic
remarkable | adj. | rɪˈmɑrkəbl | 非凡的；卓越的 | The young artist has remarkable talent. | 這位年輕藝術家有非凡的天分。
artistic | adj. | ɑrˈtɪstɪk | 藝術的；有藝術天分的 | Her family is very artistic. | 她家人很有藝術天分。
be inspired by | phr.v | bi ɪnˈspaɪrd baɪ | 受到……啟發 | The song was inspired by a true story. | 這首歌是受到一個真實故事的啟發。 | Many of his paintings ____ the mountains of Taiwan. | stand out；keep up with；take pride in | were inspired by
stand out | phr.v | stænd aʊt | 突出；顯眼 | Her red dress made her stand out in the crowd. | 她的紅洋裝讓她在人群中很顯眼。
""", sentences="""
D|Irene: Have you seen the new [W01 exhibition] at the art [W02 gallery]?|艾琳：你看過美術館的新展覽了嗎？
D|Oscar: Not yet. What's in it?|奧斯卡：還沒。展什麼？
D|Irene: [W05 Portraits] and [W04 sculptures] by young Taiwanese artists.|艾琳：台灣年輕藝術家的肖像畫和雕塑。
D|Oscar: I usually don't like [W15 abstract] art. I can never [W13 interpret] it.|奧斯卡：我通常不喜歡抽象藝術。我總是看不懂。
D|Irene: Most of these works are [W16 realistic]. One portrait really [W22 stands out].|艾琳：這些作品大部分都很寫實。其中一幅肖像特別突出。
D|Oscar: Why is that?|奧斯卡：為什麼？
D|Irene: The painter used an old sail as her [W06 canvas]. She [W21 was inspired by] her fisherman grandfather.|艾琳：畫家用一面舊船帆當畫布。她是受到她當漁夫的祖父啟發。
D|Oscar: That's [W19 remarkable]. I'd love to [W12 admire] it myself.|奧斯卡：真是非凡。我很想親自去欣賞。
D|Irene: Let's go on Saturday. A famous [W10 critic] will give a talk, too.|艾琳：我們星期六去吧。還會有一位知名評論家來演講。{S}
R|Art is not only for museums and [W17 classical] concerts.|藝術不只屬於博物館和古典音樂會。
R|It is all around us, from street paintings to the design of a cup.|它就在我們身邊，從街頭畫作到杯子的設計。
R|Many great [W03 masterpieces] began as a simple pencil [W14 sketch].|許多偉大的傑作一開始都只是簡單的鉛筆素描。
R|Artists find [W09 inspiration] in nature, people and their own memories.|藝術家從大自然、人們和自己的回憶中尋找靈感。
R|[W07 Creativity] and [W08 imagination] matter more than expensive tools.|創造力和想像力比昂貴的工具更重要。
R|Some museums now [W11 display] [W18 original] works online, so anyone can see them.|有些博物館現在在網路上展示真跡作品，讓任何人都能觀賞。
R|You don't need to be [W20 artistic] to enjoy art.|你不需要有藝術天分也能享受藝術。
R|Just look closely and ask what the artist wanted to say.|只要仔細觀看，並思考藝術家想表達什麼。
R|Art can change the way we see the world.|藝術可以改變我們看世界的方式。{S}
"""),
    dict(unit="U2", style="island_2", name="Unit 2 Reading the News", display="第二課", words="""
journalist | n. | ˈdʒɝnlɪst | 新聞記者 | The journalist interviewed the mayor about the new MRT line. | 那位記者就捷運新路線採訪了市長。 | A good ____ checks every fact before writing a story. | headline；rumor；source
headline | n. | ˈhɛdˌlaɪn | 頭條；標題 | The headline said, "Typhoon Hits Taiwan." | 標題寫著：「颱風襲台」。 | The ____ on the front page was in very large letters. | journalist；editor；viewer
article | n. | ˈɑrtɪkl | 文章 | I read an article about healthy sleep. | 我讀了一篇關於健康睡眠的文章。 | Our teacher asked us to read a newspaper ____ about plastic waste. | editor；journalist；viewer
editor | n. | ˈɛdɪtɚ | 編輯 | The editor checks every article before it is printed. | 編輯在每篇文章付印前都會檢查。 | The ____ of the school newspaper decides which stories to print. | rumor；fact；headline
media | n. | ˈmidɪə | 媒體 | Social media changes how we get news. | 社群媒體改變了我們獲得新聞的方式。 | TV, newspapers and websites are all kinds of ____. | editor；viewer；journalist
rumor | n. | ˈrumɚ | 謠言 | The rumor spread quickly on the Internet. | 那則謠言在網路上快速散播。 | Don't believe that ____. Nobody knows if it's true. | editor；journalist；viewer
source | n. | sors | 來源；出處 | Always check the source of the news. | 一定要查證新聞的來源。 | Before you share a story, check its ____. Who wrote it? | viewer；editor；headline
fact | n. | fækt | 事實 | It's a fact that the earth goes around the sun. | 地球繞著太陽轉是事實。 | "Taipei is in Taiwan" is a ____, not an opinion. | viewer；editor；headline
opinion | n. | əˈpɪnjən | 意見；看法 | In my opinion, the movie was too long. | 依我看，這部電影太長了。 | "Pizza is the best food" is only an ____, not a fact. | editor；viewer；headline
advertisement | n. | ˌædvɚˈtaɪzmənt | 廣告 | The advertisement made the phone look perfect. | 那則廣告讓那支手機看起來很完美。 | The TV ____ says this drink will make you stronger. | editor；journalist；viewer
viewer | n. | ˈvjuɚ | 觀眾；觀看者 | The show has millions of viewers. | 這個節目有數百萬名觀眾。
broadcast | v. | ˈbrɔdˌkæst | 廣播；播送 | The game will be broadcast live. | 這場比賽將會現場直播。 | The TV station will ____ the baseball game live tonight. | confirm；mislead；publish
publish | v. | ˈpʌblɪʃ | 出版；發表 | The newspaper published her story. | 報紙刊登了她的報導。 | The writer hopes to ____ her first novel next year. | confirm；mislead；influence
influence | v. | ˈɪnflʊəns | 影響 | Advertisements influence what we buy. | 廣告影響我們買什麼。 | Friends can ____ the way teenagers think and act. | confirm；broadcast；publish
spread | v. | sprɛd | 散播；傳播 | Fake news spreads faster than true news. | 假新聞比真新聞傳得更快。 | Please don't ____ the story until you know it is true. | confirm；publish；broadcast
mislead | v. | mɪsˈlid | 誤導 | Some headlines are written to mislead readers. | 有些標題是寫來誤導讀者的。 | This ad may ____ people into thinking the drink is healthy. | confirm；publish；broadcast
confirm | v. | kənˈfɝm | 證實；確認 | The police confirmed the news. | 警方證實了這則新聞。
reliable | adj. | rɪˈlaɪəbl | 可靠的 | Is this website a reliable source? | 這個網站是可靠的來源嗎？ | Ask a ____ source, such as a doctor, about your health. | current；objective；misleading
objective | adj. | əbˈdʒɛktɪv | 客觀的 | A news report should be objective. | 新聞報導應該要客觀。 | A good report is ____. It shows both sides of the story. | current；reliable；misleading
current | adj. | ˈkɝənt | 目前的；當前的 | We talked about current events in class. | 我們在課堂上討論時事。 | Our class discusses ____ events every Friday. | objective；reliable；misleading
keep up with | phr.v | kip ʌp wɪð | 跟上 | I read the news every day to keep up with the world. | 我每天看新聞來跟上世界的腳步。 | It's hard to ____ all the news on social media. | stand out；go viral；pass down
go viral | phr.v | go ˈvaɪrəl | 爆紅；在網路上迅速流傳 | Her dance video went viral overnight. | 她的舞蹈影片一夜之間爆紅。
""", sentences="""
D|Fiona: Did you see this? "Eating Bananas Cures Colds!"|費歐娜：你看到這個了嗎？「吃香蕉能治感冒！」
D|Allen: Wow. That [W02 headline] is everywhere. It [W22 went viral] last night.|艾倫：哇，那個標題到處都是。它昨晚爆紅了。
D|Fiona: Is it a [W08 fact] or just a [W06 rumor]?|費歐娜：那是事實，還是只是謠言？
D|Allen: Let's check the [W07 source]. Who wrote the [W03 article]?|艾倫：我們查一下來源。是誰寫了這篇文章？
D|Fiona: No name. It's from a website that sells bananas.|費歐娜：沒有名字。它來自一個賣香蕉的網站。
D|Allen: Then it's an [W10 advertisement], not news. It may [W16 mislead] people.|艾倫：那它是廣告，不是新聞。它可能會誤導人們。
D|Fiona: I almost shared it with my family.|費歐娜：我差點就把它分享給我的家人了。
D|Allen: Always look for a [W18 reliable] source first, like a doctor or a real [W01 journalist].|艾倫：一定要先找可靠的來源，像是醫生或真正的記者。
D|Fiona: Good advice. I'll wait until someone [W17 confirms] it.|費歐娜：好建議。我會等到有人證實再說。{S}
R|Today, most people get their news from social [W05 media].|現在大部分的人從社群媒體取得新聞。
R|News can [W15 spread] around the world in minutes.|新聞可以在幾分鐘內傳遍全世界。
R|In the past, an [W04 editor] checked every story before a newspaper would [W13 publish] it.|過去，在報紙刊登之前，編輯會檢查每一篇報導。
R|Now anyone can post a story, and not all of them are [W19 objective].|現在任何人都可以發布報導，而且並非都客觀。
R|Some stories mix facts with the writer's own [W09 opinion].|有些報導把事實和作者自己的意見混在一起。
R|TV stations [W12 broadcast] news all day to win more [W11 viewers].|電視台整天播送新聞來爭取更多觀眾。
R|Their choices can [W14 influence] what we think about [W20 current] events.|他們的選擇可能影響我們對時事的看法。
R|To [W21 keep up with] the news wisely, read more than one source.|要明智地跟上新聞，就要閱讀不只一個來源。
R|Think before you share.|分享之前先想一想。{S}
"""),
    dict(unit="U3", style="island_3", name="Unit 3 Jobs of Tomorrow", display="第三課", words="""
career | n. | kəˈrɪr | 職業；生涯 | She started her career as a nurse. | 她以護理師的身分展開職業生涯。 | Tom wants a ____ in computer science after college. | income；industry；automation
profession | n. | prəˈfɛʃən | (專門)職業 | Teaching is a profession that needs patience. | 教書是一個需要耐心的職業。 | Medicine is a ____ that needs many years of study. | income；automation；applicant
employer | n. | ɪmˈplɔɪɚ | 雇主 | Employers look for people who can work in teams. | 雇主尋找能團隊合作的人。 | Your ____ pays you for the work you do. | income；industry；automation
applicant | n. | ˈæpləkənt | 申請人；應徵者 | Fifty applicants wanted the same job. | 有五十位應徵者想要同一份工作。 | Every ____ for the job must send a résumé by Friday. | income；industry；automation
qualification | n. | ˌkwɑləfəˈkeʃən | 資格；條件 | What qualifications do you need to be a pilot? | 當飛行員需要什麼資格？ | A teaching license is an important ____ for a teacher. | automation；industry；income
expert | n. | ˈɛkspɚt | 專家 | He is an expert on robots. | 他是機器人專家。 | We asked an ____ on computers to fix the problem. | income；automation；industry
industry | n. | ˈɪndəstrɪ | 產業；工業 | Taiwan's computer chip industry is famous. | 台灣的晶片產業很有名。 | The car ____ creates many jobs in Japan. | applicant；employer；expert
automation | n. | ˌɔtəˈmeʃən | 自動化 | Automation has changed many factories. | 自動化改變了許多工廠。 | Thanks to ____, machines now do many jobs that people used to do. | applicant；employer；expert
income | n. | ˈɪnˌkʌm | 收入 | Her income is higher than last year. | 她的收入比去年高。
replace | v. | rɪˈples | 取代；替換 | Will robots replace teachers? | 機器人會取代老師嗎？ | Some people fear that machines will ____ human workers. | require；specialize；collaborate
require | v. | rɪˈkwaɪr | 需要；要求 | This job requires good English. | 這份工作需要良好的英文能力。 | Most hospitals ____ nurses to work at night sometimes. | replace；specialize；collaborate
specialize | v. | ˈspɛʃəlˌaɪz | 專攻；專門從事 | My uncle specializes in heart surgery. | 我叔叔專攻心臟手術。 | This lawyer ____s in cases about the environment. | replace；require；collaborate
collaborate | v. | kəˈlæbəˌret | 合作 | Engineers and artists collaborate to design games. | 工程師和藝術家合作設計遊戲。 | Scientists from ten countries ____d on the project. | replace；require；specialize
flexible | adj. | ˈflɛksəbl | 有彈性的；靈活的 | I want a job with flexible hours. | 我想要一份工時有彈性的工作。 | My mom has ____ working hours, so she can pick me up after school. | essential；competitive；professional
competitive | adj. | kəmˈpɛtətɪv | 競爭激烈的；有競爭力的 | The job market is very competitive. | 就業市場競爭非常激烈。 | It's a ____ school. Thousands of students want to get in. | flexible；creative；essential
essential | adj. | ɪˈsɛnʃəl | 必要的；不可或缺的 | Computer skills are essential today. | 電腦技能在今日是不可或缺的。 | Water is ____ for all living things. | flexible；competitive；creative
professional | adj. | prəˈfɛʃənl | 專業的；職業的 | He became a professional baseball player. | 他成為一名職業棒球選手。 | She doesn't play for fun. She is a ____ tennis player. | flexible；essential；creative
creative | adj. | krɪˈetɪv | 有創意的 | We need creative ideas for the school festival. | 我們需要為校慶想出有創意的點子。 | The ____ designer made a chair that looks like a flower. | flexible；competitive；essential
artificial intelligence | phr.n | ˌɑrtəˈfɪʃəl ɪnˈtɛlədʒəns | 人工智慧 | Artificial intelligence can translate languages in seconds. | 人工智慧可以在幾秒內翻譯語言。 | Self-driving cars use ____ to "see" the road. | stand out；go viral；keep up with
apply for | phr.v | əˈplaɪ fɔr | 申請；應徵 | I'm going to apply for a summer job. | 我打算應徵一份暑期工作。 | Many students ____ scholarships every year. | take pride in；pass down；get over
in charge of | phr. | ɪn tʃɑrdʒ ʌv | 負責；主管 | Ms. Lin is in charge of the project. | 林小姐負責這個專案。
job market | phr.n | dʒɑb ˈmɑrkɪt | 就業市場 | The job market for nurses is good. | 護理師的就業市場很好。 | Many young people find the ____ tough after college. | immune system；health care；artificial intelligence
on the other hand | phr. | ɑn ði ˈʌðɚ hænd | 另一方面 | The job pays well. On the other hand, the hours are long. | 這份工作薪水很好。另一方面，工時很長。
""", sentences="""
D|Susan: Dad, will [W19 artificial intelligence] [W10 replace] all the workers one day?|蘇珊：爸，人工智慧有一天會取代所有的工人嗎？
D|Dad: Not all of them. But [W08 automation] will change many jobs.|爸爸：不會是全部。但自動化會改變很多工作。
D|Susan: Which jobs are safe?|蘇珊：哪些工作是安全的？
D|Dad: Jobs that [W11 require] people skills, like nurses and teachers.|爸爸：需要人際技巧的工作，像護理師和老師。
D|Susan: What about [W18 creative] jobs?|蘇珊：那有創意的工作呢？
D|Dad: Those are safe, too. Machines can't imagine like we do.|爸爸：那些也很安全。機器無法像我們一樣想像。
D|Susan: I want to be a game designer. It's a [W15 competitive] [W01 career], though.|蘇珊：我想當遊戲設計師，不過那是個競爭激烈的職業。
D|Dad: Then learn well and [W13 collaborate] with others. That's [W16 essential].|爸爸：那就好好學習並與他人合作。那是不可或缺的。
D|Susan: And I'll [W20 apply for] a summer class in computer art!|蘇珊：而且我要申請電腦美術的暑期課程！{S}
R|The world of work is changing fast.|職場世界正在快速改變。
R|In many [W07 industries], robots now do the boring work.|在許多產業中，機器人現在負責做無聊的工作。
R|But [W03 employers] still need people who can think and solve problems.|但雇主仍然需要能思考和解決問題的人。
R|Every [W04 applicant] should have the right [W05 qualifications].|每一位應徵者都應該具備適當的資格。
R|Many [W06 experts] say we should [W12 specialize] in one skill and keep learning others.|許多專家說，我們應該專精一項技能，同時持續學習其他技能。
R|Some people now work from home and have [W14 flexible] hours.|現在有些人在家工作，工時很有彈性。
R|A [W17 professional] attitude is important in every [W02 profession].|專業的態度在每一種職業裡都很重要。
R|Someday you may be [W21 in charge of] a team of people and machines.|有一天你可能會負責管理一個由人和機器組成的團隊。
R|A good job is not just about [W09 income]; it should also make you happy.|好工作不只關乎收入；它也應該讓你快樂。{S}
"""),
    dict(unit="B1", boss=True, style="boss_2", name="First Term Exam", display="第一次段考", required=["U1", "U2", "U3"]),
    dict(unit="U4", style="island_4", name="Unit 4 The Spirit of Sport", display="第四課", words="""
athlete | n. | ˈæθlit | 運動員 | The athlete trains six hours a day. | 這位運動員一天訓練六小時。 | Every ____ in the race hoped to win a gold medal. | stadium；medal；endurance
champion | n. | ˈtʃæmpɪən | 冠軍 | She became the world champion at nineteen. | 她十九歲就成為世界冠軍。 | After winning the final game, Chen became the national ____. | stadium；medal；tournament
competition | n. | ˌkɑmpəˈtɪʃən | 比賽；競爭 | Our school won the dance competition. | 我們學校贏得了舞蹈比賽。 | There were over a hundred students in the piano ____. | stadium；referee；medal
tournament | n. | ˈtɝnəmənt | 錦標賽；聯賽 | Twelve teams played in the baseball tournament. | 十二支隊伍參加棒球錦標賽。 | Taiwan's team reached the final of the world baseball ____. | referee；medal；opponent
medal | n. | ˈmɛdl | 獎牌 | Kuo Hsing-chun won a gold medal at the Olympics. | 郭婞淳在奧運贏得一面金牌。 | The winner of the race got a gold ____. | referee；stadium；opponent
opponent | n. | əˈponənt | 對手 | Her opponent was taller and stronger. | 她的對手更高更壯。 | Tai Tzu-ying shook hands with her ____ after the match. | stadium；medal；endurance
spirit | n. | ˈspɪrɪt | 精神 | The team showed great spirit. | 這支隊伍展現了很棒的精神。 | Even after losing, the players kept a positive ____. | stadium；referee；medal
teamwork | n. | ˈtimˌwɝk | 團隊合作 | Basketball needs good teamwork. | 籃球需要良好的團隊合作。 | Without ____, a soccer team can't win. | stadium；medal；referee
stadium | n. | ˈstedɪəm | 體育場 | Forty thousand fans filled the stadium. | 四萬名球迷擠滿了體育場。 | The fans cheered loudly in the baseball ____. | medal；referee；opponent
referee | n. | ˌrɛfəˈri | 裁判 | The referee blew his whistle. | 裁判吹了哨子。 | The ____ showed the player a red card. | medal；stadium；endurance
endurance | n. | ɪnˈdjʊrəns | 耐力 | Running a marathon takes great endurance. | 跑馬拉松需要很強的耐力。
compete | v. | kəmˈpit | 競爭；比賽 | Athletes from 200 countries compete in the Olympics. | 來自兩百個國家的運動員參加奧運競賽。 | Ten teams will ____ for the cup this weekend. | defeat；represent；overcome
defeat | v. | dɪˈfit | 擊敗 | Our team defeated the champions. | 我們的隊伍擊敗了冠軍隊。 | Taiwan ____ed Japan and won the final game. | compete；represent；overcome
represent | v. | ˌrɛprɪˈzɛnt | 代表 | He represented Taiwan at the Asian Games. | 他代表台灣參加亞運。 | Lin was chosen to ____ our school in the speech contest. | compete；defeat；overcome
overcome | v. | ˌovɚˈkʌm | 克服 | She overcame a bad injury and won again. | 她克服了嚴重的傷勢並再次獲勝。 | With hard work, you can ____ any difficulty. | compete；defeat；represent
physical | adj. | ˈfɪzɪkl | 身體的 | Physical exercise keeps you healthy. | 體能運動讓你保持健康。 | Sports are good for both your ____ and mental health. | fierce；tough；outstanding
fierce | adj. | fɪrs | 激烈的；猛烈的 | The competition for the gold medal was fierce. | 金牌爭奪戰非常激烈。 | It was a ____ game, and both teams played very hard. | physical；outstanding；energetic
tough | adj. | tʌf | 艱難的；堅強的 | It was a tough game, but we won. | 那是一場艱難的比賽，但我們贏了。 | Climbing Jade Mountain is ____, but the view is worth it. | physical；outstanding；energetic
outstanding | adj. | ˈaʊtˈstændɪŋ | 傑出的 | He is an outstanding pitcher. | 他是一位傑出的投手。 | She got an award for her ____ work this year. | physical；fierce；tough
energetic | adj. | ˌɛnɚˈdʒɛtɪk | 精力充沛的 | The energetic kids ran around the field. | 精力充沛的孩子們在操場上跑來跑去。
break a record | phr.v | brek ə ˈrɛkɚd | 打破紀錄 | She broke a record in the 100-meter race. | 她打破了百米賽跑的紀錄。 | If he runs faster than 10 seconds, he will ____. | work out；go viral；pass down
work out | phr.v | wɝk aʊt | 健身；運動 | I work out at the gym three times a week. | 我每週去健身房運動三次。
""", sentences="""
D|Coach Wu: Great job today, team! But tomorrow's [W03 competition] will be [W17 fierce].|吳教練：今天做得好，隊員們！但明天的比賽會很激烈。
D|Nora: Who is our [W06 opponent]?|諾拉：我們的對手是誰？
D|Coach Wu: The team that [W13 defeated] us last year. They were the [W02 champions].|吳教練：去年擊敗我們的那一隊。他們是冠軍。
D|Nora: They have some [W19 outstanding] players.|諾拉：他們有一些傑出的球員。
D|Coach Wu: True, but we have better [W08 teamwork]. Remember our [W07 spirit].|吳教練：沒錯，但我們的團隊合作更好。記住我們的精神。
D|Nora: We've trained hard. I feel [W20 energetic]!|諾拉：我們苦練過了。我覺得精力充沛！
D|Coach Wu: Good. Tonight, don't [W22 work out] too much. Rest well.|吳教練：很好。今晚不要運動過度，好好休息。
D|Nora: OK. Will many people come to the [W09 stadium]?|諾拉：好的。會有很多人來體育場嗎？
D|Coach Wu: Yes, our whole town. We [W14 represent] them, so play with your heart.|吳教練：會，我們全鎮的人。我們代表他們，所以要用心比賽。{S}
R|Every four years, [W01 athletes] from all over the world [W12 compete] at the Olympics.|每四年，來自世界各地的運動員在奧運中競賽。
R|They have trained for years for a chance to win a [W05 medal].|他們為了贏得獎牌的機會已經訓練了好幾年。
R|A marathon runner needs great [W11 endurance] and a [W18 tough] mind.|馬拉松跑者需要很強的耐力和堅強的意志。
R|Some athletes [W15 overcome] serious injuries to come back.|有些運動員克服了嚴重的傷勢而東山再起。
R|Others [W21 break a record] that stood for twenty years.|還有人打破了維持二十年的紀錄。
R|But winning is not everything.|但贏不是一切。
R|In one [W04 tournament], a runner stopped to help an [W06 opponent] who fell.|在一場錦標賽中，一位跑者停下來幫助一位跌倒的對手。
R|The [W10 referee] and the crowd gave her the loudest cheers of the day.|裁判和觀眾給了她當天最熱烈的歡呼。
R|Sport builds [W16 physical] strength, but it also shows us how to be kind.|運動鍛鍊體能，但它也讓我們知道如何待人仁慈。{S}
"""),
    dict(unit="U5", style="island_5", name="Unit 5 Where Cultures Meet", display="第五課", words="""
globalization | n. | ˌglobələˈzeʃən | 全球化 | Globalization brings foreign food and films to Taiwan. | 全球化把外國的食物和電影帶到台灣。 | Because of ____, you can buy the same coffee in Taipei and in Paris. | ritual；ancestor；stereotype
heritage | n. | ˈhɛrətɪdʒ | (文化)遺產 | Temples are part of Taiwan's cultural heritage. | 廟宇是台灣文化遺產的一部分。 | The old town is a World ____ Site. | stereotype；immigrant；generation
diversity | n. | daɪˈvɝsətɪ | 多樣性 | Taiwan is proud of its cultural diversity. | 台灣以其文化多樣性為傲。 | Our school has students from ten countries. We enjoy its ____. | ancestor；ritual；immigrant
identity | n. | aɪˈdɛntətɪ | 身分；認同 | Language is an important part of our identity. | 語言是我們身分認同很重要的一部分。 | Speaking her family's language gives Amy a strong sense of ____. | ritual；immigrant；ancestor
immigrant | n. | ˈɪməgrənt | (移入的)移民 | Many immigrants from Vietnam live in Taiwan. | 許多來自越南的移民住在台灣。 | Her mother is an ____ who moved to Taiwan from Indonesia. | ritual；heritage；diversity
generation | n. | ˌdʒɛnəˈreʃən | 世代；一代 | Three generations live in this house. | 這棟房子裡住著三代人。 | The recipe has been passed from ____ to generation. | ritual；stereotype；heritage
ritual | n. | ˈrɪtʃʊəl | 儀式 | The wedding ritual lasts three days. | 這個婚禮儀式持續三天。 | Burning incense is an old ____ in Taiwanese temples. | immigrant；generation；stereotype
stereotype | n. | ˈstɛrɪəˌtaɪp | 刻板印象 | It's a stereotype that all boys like sports. | 所有男生都喜歡運動是一種刻板印象。 | "All girls are bad at math" is an unfair ____. | ritual；immigrant；generation
ancestor | n. | ˈænsɛstɚ | 祖先 | Our ancestors came from Fujian. | 我們的祖先來自福建。
preserve | v. | prɪˈzɝv | 保存；保護 | We should preserve old buildings. | 我們應該保存老建築。 | The village works hard to ____ its old songs and dances. | accept；blend；tolerate
accept | v. | əkˈsɛpt | 接受 | We should accept people who are different. | 我們應該接納與我們不同的人。 | It's important to ____ people who have different ideas. | preserve；blend；tolerate
blend | v. | blɛnd | 混合；融合 | Taiwanese food blends Chinese and Japanese styles. | 台灣菜融合了中式與日式風格。 | This restaurant ____s Thai and Taiwanese cooking. | preserve；accept；tolerate
tolerate | v. | ˈtɑləˌret | 容忍；包容 | A fair society tolerates different opinions. | 公正的社會包容不同的意見。
indigenous | adj. | ɪnˈdɪdʒənəs | 原住民的；本土的 | There are sixteen indigenous peoples in Taiwan. | 台灣有十六個原住民族。 | The Amis are one of Taiwan's ____ peoples. | multicultural；respectful；diverse
diverse | adj. | daɪˈvɝs | 多元的；各種的 | Taipei has a diverse population. | 台北的人口很多元。 | New York is a ____ city where people speak over 200 languages. | respectful；indigenous；unique
unique | adj. | juˈnik | 獨特的 | Every culture is unique. | 每一種文化都是獨特的。 | Each snowflake is ____. No two are the same. | respectful；indigenous；multicultural
multicultural | adj. | ˌmʌltɪˈkʌltʃərəl | 多元文化的 | Our class is multicultural. | 我們班是多元文化的。 | Taiwan is becoming a more ____ society. | respectful；indigenous；unique
respectful | adj. | rɪˈspɛktfəl | 尊敬的；有禮的 | Be respectful when you visit a temple. | 參觀廟宇時要保持尊重。
take pride in | phr.v | tek praɪd ɪn | 以……為傲 | The tribe takes pride in its weaving. | 這個部落以他們的編織為傲。 | The Rukai people ____ their beautiful stone houses. | pass down；keep up with；stand out
pass down | phr.v | pæs daʊn | 傳承；流傳 | Grandma passed down her recipes to my mom. | 奶奶把她的食譜傳給我媽媽。 | These songs were ____ from parents to children. | taken pride in；kept up with；gotten over | passed down
in spite of | phr. | ɪn spaɪt ʌv | 儘管 | In spite of the rain, the festival went on. | 儘管下雨，慶典仍照常舉行。
as well as | phr. | æz wɛl æz | 以及；和 | She speaks Amis as well as Chinese. | 她會說阿美語和中文。
""", sentences="""
D|Anna: Yuki, you speak Chinese so well! Where are you from?|安娜：由紀，妳的中文說得好好！妳來自哪裡？
D|Yuki: My dad is Japanese, and my mom is Taiwanese. I'm a mix of two cultures.|由紀：我爸爸是日本人，我媽媽是台灣人。我混合了兩種文化。
D|Anna: That's so [W16 unique]. Which culture do you feel part of?|安娜：那好特別。妳覺得自己屬於哪個文化？
D|Yuki: Both. My [W04 identity] [W12 blends] the two.|由紀：兩個都是。我的身分認同是兩者的融合。
D|Anna: Do people ever have a [W08 stereotype] about you?|安娜：人們曾經對妳有刻板印象嗎？
D|Yuki: Sometimes. They think I only eat sushi! Ha!|由紀：有時候。他們以為我只吃壽司！哈！
D|Anna: Our class is really [W17 multicultural]. Mia's mom is an [W05 immigrant] from Vietnam.|安娜：我們班真的很多元文化。米雅的媽媽是越南來的移民。
D|Yuki: Yes, and Ivan is from an [W14 indigenous] tribe in Taitung.|由紀：對，而且伊凡來自台東的一個原住民部落。
D|Anna: Such [W03 diversity] makes school more interesting.|安娜：這樣的多樣性讓學校更有趣。{S}
R|[W01 Globalization] brings people and ideas closer together.|全球化讓人們和想法更加靠近。
R|Taiwan is a [W15 diverse] island with many languages and traditions.|台灣是一個擁有許多語言和傳統的多元島嶼。
R|The Atayal people [W19 take pride in] their face tattoos and weaving.|泰雅族人以他們的紋面與編織為傲。
R|Their [W09 ancestors] [W20 passed down] songs and stories from [W06 generation] to generation.|他們的祖先把歌曲和故事一代一代傳承下去。
R|Today, young people work hard to [W10 preserve] this [W02 heritage].|今天，年輕人努力保存這份文化遺產。
R|Each harvest festival has its own [W07 rituals] and dances.|每個豐年祭都有自己的儀式和舞蹈。
R|[W21 In spite of] many changes, these cultures are still alive.|儘管經歷了許多改變，這些文化依然存在。
R|A healthy society learns to [W11 accept] and [W13 tolerate] differences.|一個健全的社會懂得接納和包容差異。
R|When we are [W18 respectful], every culture can shine.|當我們心存尊重，每一種文化都能發光。{S}
"""),
    dict(unit="U6", style="island_6", name="Unit 6 Health and Medicine", display="第六課", words="""
disease | n. | dɪˈziz | 疾病 | Heart disease is a serious problem. | 心臟病是一個嚴重的問題。 | Smoking can cause heart ____ and many other health problems. | pharmacy；surgeon；vaccine
symptom | n. | ˈsɪmptəm | 症狀 | A fever is a symptom of the flu. | 發燒是流感的症狀之一。 | A sore throat is a common ____ of a cold. | pharmacy；surgeon；vaccine
treatment | n. | ˈtritmənt | 治療 | The new treatment worked well. | 這個新療法效果很好。 | After a month of ____, his leg got better. | pharmacy；surgeon；symptom
surgeon | n. | ˈsɝdʒən | 外科醫生 | The surgeon operated on his heart. | 外科醫生為他進行了心臟手術。 | The ____ did the operation in three hours. | pharmacy；vaccine；symptom
vaccine | n. | ˈvæksin | 疫苗 | The flu vaccine protects you for a year. | 流感疫苗可以保護你一年。 | Doctors say the ____ can protect children from the disease. | pharmacy；surgeon；symptom
virus | n. | ˈvaɪrəs | 病毒 | A virus can spread through the air. | 病毒可以透過空氣傳播。 | The flu is caused by a ____. | pharmacy；surgeon；prescription
infection | n. | ɪnˈfɛkʃən | 感染 | Wash the cut to stop an infection. | 清洗傷口以防止感染。 | Clean the cut well, or you may get an ____. | pharmacy；surgeon；prescription
prescription | n. | prɪˈskrɪpʃən | 處方；藥方 | You need a prescription to buy this medicine. | 你需要處方才能買這種藥。 | The doctor wrote a ____ for some medicine. | surgeon；symptom；virus
pharmacy | n. | ˈfɑrməsɪ | 藥局 | There's a pharmacy next to the hospital. | 醫院旁邊有一間藥局。
diagnose | v. | ˈdaɪəgnos | 診斷 | The doctor diagnosed the flu. | 醫生診斷出流感。 | The doctor took some tests to ____ the disease. | recover；cure；examine
recover | v. | rɪˈkʌvɚ | 康復；恢復 | She recovered quickly after the operation. | 她手術後很快就康復了。 | After two weeks of rest, Grandpa began to ____. | diagnose；examine；cure
cure | v. | kjʊr | 治癒 | This medicine can cure the disease. | 這種藥可以治癒這種疾病。 | Scientists hope to find a way to ____ cancer. | recover；examine；diagnose
examine | v. | ɪgˈzæmɪn | 檢查 | The doctor examined my throat. | 醫生檢查了我的喉嚨。 | The nurse will ____ your eyes and ears. | recover；cure；diagnose
contagious | adj. | kənˈtedʒəs | 傳染性的 | The flu is very contagious. | 流感的傳染性很強。 | Stay home if you have a ____ disease. | mental；medical；chronic
chronic | adj. | ˈkrɑnɪk | 慢性的 | Grandma has a chronic back problem. | 奶奶有慢性背痛的毛病。 | Diabetes is a ____ disease. People may live with it for years. | mental；medical；contagious
mental | adj. | ˈmɛntl | 心理的；精神的 | Mental health is as important as physical health. | 心理健康和身體健康一樣重要。 | Talking to friends is good for your ____ health. | medical；contagious；chronic
medical | adj. | ˈmɛdɪkl | 醫療的；醫學的 | She wants to go to medical school. | 她想念醫學院。 | Taiwan's ____ care is good and not too expensive. | mental；contagious；chronic
severe | adj. | səˈvɪr | 嚴重的；劇烈的 | He had a severe headache. | 他頭痛得很厲害。
immune system | phr.n | ɪˈmjun ˈsɪstəm | 免疫系統 | Sleep helps your immune system fight viruses. | 睡眠幫助你的免疫系統對抗病毒。 | Good food and sleep make your ____ stronger. | artificial intelligence；pharmacy；prescription
suffer from | phr.v | ˈsʌfɚ frʌm | 罹患；受……之苦 | Many people suffer from allergies in spring. | 許多人在春天受過敏之苦。 | My uncle ____s a bad back, so he can't lift heavy things. | get over；pass down；work out
get over | phr.v | gɛt ˈovɚ | 從……中恢復 | It took me a week to get over my cold. | 我花了一週才從感冒中恢復。
health care | phr.n | hɛlθ kɛr | 醫療照護 | Everyone should have good health care. | 每個人都應該享有良好的醫療照護。 | Taiwan's ____ system lets people see a doctor at a low price. | job market；artificial intelligence；immune system
""", sentences="""
D|Doctor: What seems to be the problem?|醫生：哪裡不舒服？
D|Eric: I have a fever and a [W18 severe] cough.|艾瑞克：我發燒，而且咳得很厲害。
D|Doctor: How long have you had these [W02 symptoms]?|醫生：這些症狀持續多久了？
D|Eric: Three days. Is it a [W06 virus]?|艾瑞克：三天了。是病毒嗎？
D|Doctor: Let me [W13 examine] your throat... Yes. I [W10 diagnose] it as the flu.|醫生：我檢查一下你的喉嚨……是的，我診斷是流感。
D|Eric: Is it [W14 contagious]?|艾瑞克：它會傳染嗎？
D|Doctor: Very. Stay home for a few days. Here is your [W08 prescription].|醫生：傳染性很強。在家待幾天。這是你的處方。
D|Eric: Can I get the medicine at the [W09 pharmacy] downstairs?|艾瑞克：我可以在樓下的藥局拿藥嗎？
D|Doctor: Yes. Drink water and sleep well, and you'll [W11 recover] soon.|醫生：可以。多喝水、好好睡覺，你很快就會康復。{S}
R|Modern [W17 medical] science has saved millions of lives.|現代醫學已經拯救了數百萬條性命。
R|A [W05 vaccine] trains your [W19 immune system] to fight a [W01 disease] before you get it.|疫苗在你生病之前訓練你的免疫系統對抗疾病。
R|Doctors can now [W12 cure] many illnesses that killed people in the past.|醫生現在能治癒許多過去致人於死的疾病。
R|A skilled [W04 surgeon] can even operate with the help of robots.|技術純熟的外科醫生甚至能在機器人的協助下動手術。
R|But some people [W20 suffer from] [W15 chronic] problems for years.|但有些人多年來受慢性病所苦。
R|Their [W03 treatment] may include medicine, exercise and a better diet.|他們的治療可能包括藥物、運動和更好的飲食。
R|Washing your hands often can stop an [W07 infection].|經常洗手可以阻止感染。
R|Don't forget your [W16 mental] health; talk to someone when you feel down.|別忘了你的心理健康；心情低落時要找人聊聊。
R|With good habits, you can [W21 get over] a cold quickly and stay strong.|有了良好的習慣，你可以很快從感冒中恢復並保持強健。{S}
"""),
    dict(unit="B2", boss=True, style="boss_3", name="Second Term Exam", display="第二次段考", required=["U4", "U5", "U6"]),
]

if __name__ == "__main__":
    build("108_H_2_T", LESSONS, CLASH, lower=["108_H_1_T"])
