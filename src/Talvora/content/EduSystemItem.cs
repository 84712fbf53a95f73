namespace Talvora;

/// <summary>One education system of "EduSystem.json".</summary>
public sealed class EduSystemItem
{
    public string code = "";
    public string name = "";
    public string background = "";
}
