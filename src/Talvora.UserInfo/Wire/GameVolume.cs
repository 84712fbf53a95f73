namespace Talvora.UserInfo.Wire;

/// <summary>A pupil's progress in one volume, as the client stores and uploads it.</summary>
public sealed class GameVolume
{
    public string code = "";
    public string lastGameLesson = "";
    public GameLesson[] gameLessons = [];
    public string[] favorites = [];
    public WordCounter[] wordCounters = [];
}
