namespace Talvora;

/// <summary>One entry of a ranking answer.</summary>
public sealed class RankInfo
{
    public string uid = "";
    public string name = "";
    public string fbid = "";
    public int achievement;
    public bool interlockingFacebook;
    public string[] ids = [];
}
