namespace Talvora;

/// <summary>One textbook edition of "Version.json".</summary>
public sealed class VersionItem
{
    public string code = "";
    public string name = "";
}
