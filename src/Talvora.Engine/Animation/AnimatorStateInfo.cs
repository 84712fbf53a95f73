namespace Talvora.Engine.Animation;

/// <summary>
/// A layer's state at a moment. <see cref="fullPathHash"/> is <see cref="Animator.StringToHash"/> of
/// "Layer.State"; <see cref="normalizedTime"/> counts plays (1.5 is half-way through the second loop).
/// </summary>
public readonly record struct AnimatorStateInfo(string layerName, string name, int fullPathHash, int shortNameHash, float length, float normalizedTime, float speed, bool loop)
{
    /// <summary>Whether the state is the named one, by "State" or by "Layer.State".</summary>
    public bool IsName(string stateName) =>
        stateName == name || stateName == layerName + "." + name;
}
