using Talvora.Engine.Scenes;
using EngineText = Talvora.Engine.UI.Text;

namespace Talvora.Engine.Desktop.Tests;

/// <summary>Counts the clicks of the scene's button (its listener in the layout) into its own text.</summary>
public sealed class ClickCounter : Component
{
    private int _clicks;

    public void Count() => GetComponent<EngineText>()!.text = $"clicks: {++_clicks}";
}
