/*
 * Runs one practice at a time on static state, driven by GameManager's events. The initial and
 * restart events lead to InitData, which picks review or lesson, loads the words and lets
 * StartPractice reset the queue and progress before OnInitial is raised. For each question,
 * callers take GetWordQuestion first, then CreateRandomOption if options are shown, then
 * CheckAnswer. Completed words accumulate over several practices until the whole pool is done,
 * when CompleteCycle starts a new cycle.
 */
using Microsoft.Extensions.Logging;
using Talvora;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Randomness;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;

/// <summary>
/// The question side of a game scene: builds a practice from the lesson's words (or the saved words of a
/// review), hands out the questions with a random option order, judges the answers and stores the results.
/// The practice state is class-wide and outlives the instance until it is destroyed.
/// </summary>
public partial class QuestionManager : Component
{
    public const int LEVEL_QUESTIONS = QuestionSet.LEVEL_QUESTIONS;
    public const int BOSS_QUESTIONS = QuestionSet.BOSS_QUESTIONS;

    /// <summary>"word", "phrase", "boss" or any other value (no filter); a setting of each game scene.</summary>
    public string questionType = "";

    public static QuestionManager? Singleton { get; private set; }

    public static WordItem? currentQuestion;
    /// <summary>
    /// Display position of the right option, or -1 while no option order has been drawn for the
    /// current question.
    /// </summary>
    public static int answerIndex = -1;
    public static Queue<WordItem>? myqueue;
    /// <summary>
    /// The practice as it was built; dequeuing and requeuing leave it unchanged.
    /// </summary>
    public static WordItem[]? currentQuesetions;
    public static GameInfo? gameInfo;
    public static List<string>? wrongWords;
    public static int allNum;
    public static int doneNum;
    /// <summary>
    /// Size of the eligible pool, not of the practice: a level with 25 unfiltered words has 25 here
    /// and 10 in allNum. Zero also tells GameManager_OnInitial that a question set must be built.
    /// </summary>
    public static int allQuestionNum;
    public static bool isReviewMode;
    public static bool repeatWrongQuestion;

    public static event Action? OnInitial;
    public static event Action<int, int>? OnScoreChanged;
    public static event Action? OnExit;

    private static ILogger Log => EngineLog.For(nameof(QuestionManager));

    private static string Pref(string key) => Preferences.GetString(key);

    protected override void Awake()
    {
        Singleton = this;
        GameManager.OnInitial += GameManager_OnInitial;
        GameManager.OnRestart += GameManager_OnRestart;
        GameManager.OnExit += GameManager_OnExit;
    }

    /// <summary>
    /// Clears the shared state before raising OnExit, so its handlers no longer find a question or
    /// gameInfo. Zeroing allQuestionNum makes the next scene build its own set.
    /// </summary>
    protected override void OnDestroy()
    {
        GameManager.OnInitial -= GameManager_OnInitial;
        GameManager.OnRestart -= GameManager_OnRestart;
        GameManager.OnExit -= GameManager_OnExit;
        currentQuestion = null;
        myqueue = null;
        currentQuesetions = null;
        gameInfo = null;
        wrongWords = null;
        answerIndex = -1;
        allQuestionNum = 0;
        // A newer instance may already have taken over Singleton in its Awake.
        if (Singleton == this)
        {
            Singleton = null;
        }

        OnExit?.Invoke();
    }

    /// <summary>
    /// Returns null once the queue is empty. Resetting answerIndex here means CreateRandomOption
    /// must be called after this method, not before.
    /// </summary>
    public WordItem? GetWordQuestion()
    {
        currentQuestion = null;
        answerIndex = -1;
        if (myqueue is null || myqueue.Count == 0)
        {
            // With an empty pool, 0 >= 0 would count as a finished cycle, hence the test for a
            // positive size. Completing empties completedWords, so calling again at the end does
            // not complete twice.
            if (gameInfo is not null && allQuestionNum > 0 && gameInfo.completedWords.Length >= allQuestionNum)
            {
                CompleteCycle();
            }

            return null;
        }

        currentQuestion = myqueue.Dequeue();
        return currentQuestion;
    }

    public List<int> CreateRandomOption()
    {
        var order = QuestionSet.RandomOption(RandomSource.Shared);
        // Entry 3 stands for the right option: for the order 2, 3, 0, 1 the answer index is 1.
        // Another call draws anew and moves it, so the displayed order must come from the latest
        // call.
        answerIndex = order.IndexOf(3);
        return order;
    }

    public WordItem[] GetLevelResult() => [.. currentQuesetions ?? []];

    public void LoadReviewQuestions()
    {
        var level = Pref(Infos.PlayerPrefKey.game);
        var lessons = SceneTable.SplitList(Pref(Infos.PlayerPrefKey.mywordsLessons));
        var saved = new List<WordItem>();
        foreach (var volume in SceneTable.SplitList(Pref(Infos.PlayerPrefKey.mywordsVols)))
        {
            var record = DataStorage.GameVolume(volume);
            saved.AddRange(WordsOf(volume).Where(w => record.favorites.Contains(w.code) && lessons.Contains(w.lessonID)));
        }

        var asked = saved.Where(w => QuestionSet.ReviewAsks(level, w)).ToList();
        // Counted before ReviewList filters by type and cuts to ten, so it can exceed allNum.
        allQuestionNum = asked.Count;
        StartPractice(QuestionSet.ReviewList(questionType, asked, RandomSource.Shared));
    }

    private void GameManager_OnInitial()
    {
        // A set that already exists is not rebuilt; the end screen opens instead, if there is one.
        // Restart skips this check and always rebuilds.
        if (allQuestionNum == 0)
        {
            InitData();
        }
        else if (UIManager.Singleton is { } manager && manager.GetUIScreen(UIScreenInfo.END_SCREEN) is { } end)
        {
            manager.OpenScreen(end);
        }
    }

    private void GameManager_OnRestart() => InitData();

    private void GameManager_OnExit() => Destroy(this);

    private void InitData()
    {
        isReviewMode = Pref(Infos.PlayerPrefKey.lessonCode) == SceneTable.MywordsReviewLesson;
        // LoadQuestions only ever switches this on, so without the reset a boss's repeat rule
        // would carry over into a later level.
        repeatWrongQuestion = false;
        if (isReviewMode)
        {
            gameInfo = DataStorage.GameReviewVolume();
            LoadReviewQuestions();
        }
        else
        {
            // The fallback object enters the stored record only when SaveGameInfo finds a matching
            // lesson and slot.
            gameInfo = GetGameInfo() ?? new GameInfo();
            var volume = Pref(Infos.PlayerPrefKey.volumeCode);
            LoadQuestions(volume + "." + Infos.year, Infos.year + "_word_" + volume + ".json");
        }

        OnInitial?.Invoke();
    }

    private static GameInfo? GetGameInfo()
    {
        var index = QuestionSet.GameInfoIndex(Pref(Infos.PlayerPrefKey.game));
        var lesson = StoredLesson();
        return lesson is not null && index >= 0 && index < lesson.gameInfos.Length ? lesson.gameInfos[index] : null;
    }

    private void LoadQuestions(string volume, string data)
    {
        var level = Pref(Infos.PlayerPrefKey.game);
        var volumeCode = Pref(Infos.PlayerPrefKey.volumeCode);
        var lessonCode = Pref(Infos.PlayerPrefKey.lessonCode);
        var lessons = DataProvider.LessonItems(volumeCode);
        var lesson = lessons.FirstOrDefault(l => l.code == lessonCode);
        if (lesson is null)
        {
            Log.LogError("Lesson {Lesson} is not in the lesson file of {Volume}", lessonCode, volumeCode);
            allQuestionNum = 0;
            // Replaces any earlier queue with an empty one; allNum becomes 0, which StartScreen
            // reports as having no words.
            StartPractice([]);
            return;
        }

        var words = AssetBundleLoader.LoadJson<ItemsWrapper<WordItem>>(volume.ToLowerInvariant(), data).items;
        var pool = QuestionSet.Pool(level, words, lesson, lessons);
        if (QuestionSet.RepeatsWrongQuestions(level))
        {
            repeatWrongQuestion = true;
        }

        // At most twice: a completed cycle starts again with every pool word fresh.
        for (var build = 0; build < 2; build++)
        {
            allQuestionNum = pool.Count;
            var info = gameInfo!;
            var fresh = pool.Count(w => !info.completedWords.Contains(w.code));
            StartPractice(QuestionSet.BuildList(level, questionType, pool, info.completedWords, RandomSource.Shared));
            // With 12 pool words all completed, the first pass finds none fresh, so the cycle is
            // closed and completedWords emptied. The second pass then sees 12 fresh and 0
            // completed, and returns.
            if (!QuestionSet.IsCycleComplete(pool.Count, fresh, info.completedWords.Length))
            {
                return;
            }

            CompleteCycle();
        }
    }

    private static void StartPractice(List<WordItem> list)
    {
        currentQuesetions = [.. list];
        // A separate copy, so a requeued wrong word lengthens the queue but neither the result
        // list nor allNum.
        myqueue = new Queue<WordItem>(list);
        allNum = list.Count;
        wrongWords = [];
        doneNum = 0;
        OnScoreChanged?.Invoke(0, allNum);
    }

    private void CompleteCycle()
    {
        // Stays true through later cycles, while the word list starts over.
        gameInfo!.completed = true;
        gameInfo.completedWords = [];
        SaveGameInfo();
    }

    /// <summary>
    /// Must build the same bundle and file names as InitData passes to LoadQuestions; only the
    /// bundle name is lower-cased.
    /// </summary>
    private static WordItem[] WordsOf(string volumeCode) =>
        AssetBundleLoader.LoadJson<ItemsWrapper<WordItem>>((volumeCode + "." + Infos.year).ToLowerInvariant(), Infos.year + "_word_" + volumeCode + ".json").items;

    private static GameLesson? StoredLesson() =>
        DataStorage.GameVolume(Pref(Infos.PlayerPrefKey.volumeCode)).gameLessons.FirstOrDefault(l => l.code == Pref(Infos.PlayerPrefKey.lessonCode));

    /// <summary>Back to a fresh process: no question set, no subscribers; <see cref="GameSession.Reset"/> calls it.</summary>
    internal static void ResetStatics()
    {
        // Goes further than OnDestroy: it also zeroes the progress and mode flags and drops the
        // event subscribers, who must subscribe again.
        Singleton = null;
        currentQuestion = null;
        answerIndex = -1;
        myqueue = null;
        currentQuesetions = null;
        gameInfo = null;
        wrongWords = null;
        allNum = doneNum = allQuestionNum = 0;
        isReviewMode = repeatWrongQuestion = false;
        OnInitial = null;
        OnScoreChanged = null;
        OnExit = null;
    }
}
