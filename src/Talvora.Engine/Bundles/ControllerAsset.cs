namespace Talvora.Engine.Bundles;

/// <summary>
/// An animator controller document of a bundle (a "*.controller.json" source): the same object a layout may
/// give inline as an Animator's "controller", written once and named from layouts by
/// <c>{"bundle": ..., "controller": ...}</c>. The layout reader turns <see cref="Json"/> into a fresh controller per use.
/// </summary>
public sealed class ControllerAsset
{
    public ControllerAsset(string name, string json)
    {
        Name = name;
        Json = json;
    }

    public string Name { get; }
    public string Json { get; }

    public override string ToString() => $"ControllerAsset({Name})";
}
