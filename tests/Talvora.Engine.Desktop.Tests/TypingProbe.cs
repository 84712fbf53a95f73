using Talvora.Engine.Input;
using Talvora.Engine.Scenes;
using EngineText = Talvora.Engine.UI.Text;

namespace Talvora.Engine.Desktop.Tests;

/// <summary>Shows what is typed, as the spelling game will read it: text events add letters, Backspace takes one off, Escape clears.</summary>
public sealed class TypingProbe : Component
{
    protected override void Update()
    {
        var text = GetComponent<EngineText>()!;
        var value = text.text;
        if (GameInput.GetKeyDown(KeyNames.Backspace) && value.Length > 0)
            value = value[..^1];
        if (GameInput.backKeyDown)
            value = "";
        value += GameInput.inputString;
        text.text = value;
    }
}
