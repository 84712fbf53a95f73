/*
 * Selects, per axis, whether ContentSizeFitter leaves the size alone or applies the layout's
 * minimum or preferred size.
 */
namespace Talvora.Engine.UI;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
