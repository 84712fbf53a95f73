using Talvora.Engine.UI;

namespace Talvora;

/// <summary>Every button binding goes through here; a new binding replaces the earlier code-bound ones.</summary>
public static class ButtonEx
{
    public static void SetButtonAction(Button button, Action action)
    {
        ArgumentNullException.ThrowIfNull(button);
        ArgumentNullException.ThrowIfNull(action);
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }

    /// <summary>Binds <paramref name="action"/> with the integer given now (answer options, letter keys).</summary>
    public static void SetButtonActionWithNo(Button button, int no, Action<int> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        SetButtonAction(button, () => action(no));
    }

    /// <summary>Binds <paramref name="action"/> with the object given now (menu items).</summary>
    public static void SetButtonActionWithObject<T>(Button button, T obj, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        SetButtonAction(button, () => action(obj));
    }
}
