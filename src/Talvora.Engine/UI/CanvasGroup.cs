using System.Numerics;
using Talvora.Engine.Input;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.UI;

/// <summary>
/// Fades and locks a whole subtree: <see cref="alpha"/> multiplies the drawing of everything below,
/// a group that is not <see cref="interactable"/> makes every button below it inert, and one that
/// does not <see cref="blocksRaycasts"/> lets the pointer pass through its subtree.
/// </summary>
public sealed class CanvasGroup : UIBehaviour, IRaycastFilter
{
    private float _alpha = 1f;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable { get; set; } = true;

    public bool blocksRaycasts { get; set; } = true;

    /// <summary>Groups above this one are not consulted when set.</summary>
    public bool ignoreParentGroups { get; set; }

    public bool IsRaycastLocationValid(Vector2 canvasPoint) => blocksRaycasts;

    /// <summary>The product of the alpha of the enabled groups on the element and its ancestors.</summary>
    public static float GetGroupAlpha(GameObject element)
    {
        var result = 1f;
        for (var t = element.transform; t is not null; t = t.parent)
        {
            var group = t.gameObject.GetComponent<CanvasGroup>();
            if (group is null || !group.enabled)
                continue;
            result *= group._alpha;
            if (group.ignoreParentGroups)
                break;
        }
        return result;
    }

    /// <summary>Whether every enabled group on the element and its ancestors lets its controls be used.</summary>
    public static bool AllowsInteraction(GameObject element)
    {
        for (var t = element.transform; t is not null; t = t.parent)
        {
            var group = t.gameObject.GetComponent<CanvasGroup>();
            if (group is null || !group.enabled)
                continue;
            if (!group.interactable)
                return false;
            if (group.ignoreParentGroups)
                break;
        }
        return true;
    }
}
