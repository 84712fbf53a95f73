namespace Talvora;

/// <summary>A pupil's progress in one volume, stored as JSON under the user id, "_" and the volume code.</summary>
public sealed class GameVolume
{
    public string code = "";
    public string lastGameLesson = "";
    public GameLesson[] gameLessons = [];
    public string[] favorites = [];
    public WordCounter[] wordCounters = [];
}
