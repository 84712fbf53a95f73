using Talvora.Engine.Graphics;
using Talvora.Engine.UI;

namespace Talvora;

/// <summary>Sprites of tab-like buttons: the chosen one in its normal picture, the others in their dimmed one.</summary>
internal static class ButtonSprites
{
    /// <summary>Lights the tab whose code is <paramref name="code"/>; with no such tab every button stays as it is.</summary>
    public static void ShowChosen(string code, params ReadOnlySpan<(string Code, Button Button, Sprite Normal, Sprite Disabled)> tabs)
    {
        var known = false;
        foreach (var tab in tabs)
        {
            known |= tab.Code == code;
        }

        if (!known)
        {
            return;
        }

        foreach (var tab in tabs)
        {
            Set(tab.Button, tab.Code == code ? tab.Normal : tab.Disabled);
        }
    }

    /// <summary>Puts <paramref name="sprite"/> on the button's picture; a button without one, or no sprite, is left alone.</summary>
    public static void Set(Button button, Sprite? sprite)
    {
        if (button.targetGraphic is Image image && sprite is not null)
        {
            image.sprite = sprite;
        }
    }
}
