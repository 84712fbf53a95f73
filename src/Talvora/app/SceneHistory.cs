namespace Talvora;

/// <summary>The screens visited in this process, like a browser history: moving on after going back drops what lay ahead.</summary>
public static class SceneHistory
{
    private static readonly List<SceneHistoryItem> histories = [];
    private static int currentIndex = -1;

    public static int CurrentIndex => currentIndex;

    public static int Count => histories.Count;

    public static void Add(SceneInfo info, string[]? extraDependencies)
    {
        ArgumentNullException.ThrowIfNull(info);
        currentIndex++;
        histories.RemoveRange(currentIndex, histories.Count - currentIndex);
        histories.Add(new SceneHistoryItem(info, extraDependencies ?? []));
    }

    public static bool HasPre() => currentIndex - 1 >= 0;

    public static bool HasNext() => currentIndex + 1 < histories.Count;

    public static SceneHistoryItem? Pre()
    {
        if (HasPre())
        {
            currentIndex--;
        }

        return Current();
    }

    public static SceneHistoryItem? Next()
    {
        if (HasNext())
        {
            currentIndex++;
        }

        return Current();
    }

    public static SceneHistoryItem? Current() => FetchAt(currentIndex);

    public static SceneHistoryItem? FetchPre() => FetchAt(currentIndex - 1);

    public static SceneHistoryItem? FetchNext() => FetchAt(currentIndex + 1);

    public static SceneHistoryItem? FetchAt(int step) => step >= 0 && step < histories.Count ? histories[step] : null;

    /// <summary>Forgets every entry; the host calls it when it starts the game anew in the same process (tests).</summary>
    public static void Clear()
    {
        histories.Clear();
        currentIndex = -1;
    }
}
