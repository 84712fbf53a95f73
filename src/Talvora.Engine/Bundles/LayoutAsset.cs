namespace Talvora.Engine.Bundles;

/// <summary>A layout document (JSON) of a scene or a template; the UI layer parses <see cref="Json"/>.</summary>
public sealed class LayoutAsset
{
    public LayoutAsset(string name, string json, bool isScene)
    {
        Name = name;
        Json = json;
        IsScene = isScene;
    }

    public string Name { get; }
    public string Json { get; }

    /// <summary>Whether the bundle's manifest lists it among its scenes (otherwise it is a template).</summary>
    public bool IsScene { get; }

    public override string ToString() => $"LayoutAsset({Name}{(IsScene ? ", scene" : "")})";
}
