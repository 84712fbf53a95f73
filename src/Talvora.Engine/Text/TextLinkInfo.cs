namespace Talvora.Engine.Texts;

/// <summary>A link of a laid-out text: its id as written in the tag and the box it covers on each line it spans.</summary>
public sealed record TextLinkInfo(string Id, int Index, IReadOnlyList<TextBox> Boxes)
{
    public bool Contains(float x, float y)
    {
        foreach (var box in Boxes)
        {
            if (box.Contains(x, y))
                return true;
        }
        return false;
    }
}
