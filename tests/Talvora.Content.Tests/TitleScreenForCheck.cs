using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.Content.Tests;

/// <summary>Stands in for a game screen class that the content build learns about from the game's assembly.</summary>
public sealed class TitleScreenForCheck : Component
{
    public Image? star;
}
