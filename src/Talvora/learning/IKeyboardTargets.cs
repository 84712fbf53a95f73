namespace Talvora;

/// <summary>A component that offers the keyboard focus targets besides its buttons (the links of a sentence).</summary>
public interface IKeyboardTargets
{
    void AddKeyboardTargets(List<KeyboardTarget> targets);
}
