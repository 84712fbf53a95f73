using Talvora.Engine.UI;

namespace Talvora;

/// <summary>The right-arrow picture of list rows.</summary>
public class UIRightArrowImage : Image
{
}
