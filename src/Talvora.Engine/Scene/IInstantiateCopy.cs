namespace Talvora.Engine.Scenes;

/// <summary>
/// Implemented by field values of components that must not be shared between a template and its
/// copies (listener lists, mutable state); the copier asks for a copy whose element and component
/// references go through <paramref name="remap"/>.
/// </summary>
public interface IInstantiateCopy
{
    object CopyForInstance(Func<object?, object?> remap);
}
