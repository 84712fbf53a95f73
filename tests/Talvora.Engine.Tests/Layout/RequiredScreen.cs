using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.Engine.Tests.Layout;

/// <summary>A screen with a field it cannot work without.</summary>
public sealed class RequiredScreen : Component
{
    [Required]
    public Button BG = null!;

    public int optional;
}
