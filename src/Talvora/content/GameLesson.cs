namespace Talvora;

/// <summary>Results of one lesson: three games ("level1" to "level3"), or one for a boss battle.</summary>
public sealed class GameLesson
{
    public string code = "";
    public string type = "";
    public GameInfo[] gameInfos = [];
}
