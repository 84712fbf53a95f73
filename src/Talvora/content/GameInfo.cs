namespace Talvora;

/// <summary>Result of one game of one lesson; <see cref="completed"/> is its star.</summary>
public sealed class GameInfo
{
    public bool completed;
    public string[] completedWords = [];
    public WordCounter[] wordsCounters = [];
}
