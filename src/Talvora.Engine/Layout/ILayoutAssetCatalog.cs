namespace Talvora.Engine.Layout;

/// <summary>What a layout check may ask about assets without loading them (the content build answers from its plan).</summary>
public interface ILayoutAssetCatalog
{
    bool HasBundle(string bundle);

    /// <summary>Whether the bundle holds an asset of that name (any letter case) that loads as <paramref name="type"/>.</summary>
    bool HasAsset(string bundle, string name, Type type);

    /// <summary>The text of a template document of the bundle, for template instances; null when it is not there.</summary>
    string? TemplateText(string bundle, string name) => null;

    /// <summary>The text of a controller document of the bundle; null when it is not there.</summary>
    string? ControllerText(string bundle, string name) => null;
}
