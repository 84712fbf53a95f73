using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.Content.Tests;

/// <summary>Stands in for a screen with a field it cannot work without.</summary>
public sealed class Title : Component
{
    [Required]
    public Image BG = null!;

    public int speed;
}
