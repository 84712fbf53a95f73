namespace Talvora.UserInfo.Wire;

/// <summary>Results of one lesson: three games, or one for a boss battle.</summary>
public sealed class GameLesson
{
    public string code = "";
    public string type = "";
    public GameInfo[] gameInfos = [];
}
