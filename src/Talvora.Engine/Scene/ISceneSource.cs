namespace Talvora.Engine.Scenes;

/// <summary>
/// Builds scenes by name: code registered with <see cref="SceneManager.RegisterScene"/>, or layout
/// documents inside bundles. Sources are asked in the order they were added.
/// </summary>
public interface ISceneSource
{
    bool CanBuild(string sceneName);

    /// <summary>Fills <paramref name="scene"/> with its root elements; new elements created meanwhile land in it.</summary>
    void Build(Scene scene);
}
