using Talvora.Engine.UI;

namespace Talvora.UI;

/// <summary>A text that templates and fields can name as the app's own type.</summary>
public class UIText : Text
{
}
