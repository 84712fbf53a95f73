namespace Talvora.Engine.Layout;

public enum LayoutDocumentKind
{
    /// <summary>"kind": "scene", with "roots": the root elements of the scene.</summary>
    Scene,

    /// <summary>"kind": "template", with "root": the one element that is copied.</summary>
    Template,
}
