namespace Talvora.Engine.Scenes;

/// <summary>
/// Walks the active elements in draw order (see <see cref="Hosting.EngineLoop.VisitDrawOrder{T}"/>):
/// a parent before its children, children in sibling order, so later ones are on top.
/// </summary>
public interface IDrawOrderVisitor
{
    /// <summary>Return false to skip the element's children (Exit is still called).</summary>
    bool Enter(GameObject element);

    void Exit(GameObject element);
}
