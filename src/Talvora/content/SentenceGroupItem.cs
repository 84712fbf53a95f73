namespace Talvora;

/// <summary>One text group of a lesson: "D" dialogue or "R" reading.</summary>
public sealed class SentenceGroupItem
{
    public string type = "";
    public string[] sentence = [];
}
