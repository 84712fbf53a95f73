using Talvora.Engine.Animation;

namespace Talvora.UI;

/// <summary>Plays a named state only when the scene's controller holds it, so a look left out of a scene costs no crash.</summary>
public static class AnimatorStates
{
    public static bool Has(Animator? animator, string state) =>
        animator?.controller?.layers.Any(layer => layer.FindState(state) is not null) == true;

    public static void PlayIfPresent(Animator? animator, string state)
    {
        if (animator is not null && Has(animator, state))
        {
            animator.Play(state);
        }
    }
}
