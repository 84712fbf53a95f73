namespace Talvora.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Closes every open scene (the kept elements stay) when the new one opens.</summary>
    Single,

    /// <summary>Opens the scene beside the open ones.</summary>
    Additive,
}
