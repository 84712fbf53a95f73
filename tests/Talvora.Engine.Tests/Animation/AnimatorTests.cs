/*
 * Drives Animator components in a headless host and checks their states, timing and the values
 * they write. Move and Climb build a small controller in code, and NewAnimator puts it on an
 * object under a canvas and runs one frame. The tests then fade, set parameters or play states,
 * let simulated time pass and compare the result with numbers worked out from the clip lengths.
 * Climber runs the wait as a coroutine, the way game code would.
 */
using System.Collections;
using System.Numerics;
using Talvora.Engine.Animation;
using Talvora.Engine.Hosting;
using Talvora.Engine.Physics2D;
using Talvora.Engine.Routines;
using Talvora.Engine.Scenes;
using Talvora.Engine.Tests.UI;
using Talvora.Engine.Time;

namespace Talvora.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Makes a clip with one track that moves the Y position from one value to the other. Its
    /// length is the time of its last key, so Move("up", 0.5f, 0, 100) reports 0.5.
    /// </summary>
    private static AnimationClip Move(string name, float seconds, float fromY, float toY, bool loop = false) => new()
    {
        name = name,
        loop = loop,
        tracks =
        [
            new AnimationTrack
            {
                property = AnimatedProperty.AnchoredPosition,
                keys = [new Keyframe(0, new Vector4(0, fromY, 0, 0)), new Keyframe(seconds, new Vector4(0, toY, 0, 0))],
            },
        ],
    };

    /// <summary>
    /// The animator starts in L3Normal, which has no clip. No transition leads to L3MoveUp, so a
    /// test must fade to it or play it, while Opened is reached from any state when Open turns
    /// true. The way back has a duration of 0 and so happens at once.
    /// </summary>
    private static AnimatorController Climb() => new()
    {
        parameters = [new AnimatorParameter { name = "Open" }],
        layers =
        [
            new AnimatorLayer
            {
                // The layer's name is part of a state's full path, as in "Base Layer.L3MoveUp".
                name = "Base Layer",
                states =
                [
                    new AnimatorState { name = "L3Normal" },
                    new AnimatorState { name = "L3MoveUp", clip = Move("up", 0.5f, 0, 100) },
                    new AnimatorState { name = "Opened", clip = Move("open", 1f, 0, 10) },
                ],
                transitions =
                [
                    new AnimatorTransition { from = "Any", to = "Opened", duration = 0.2f, conditions = [new AnimatorCondition { parameter = "Open", value = true }] },
                    new AnimatorTransition { from = "Opened", to = "L3Normal", duration = 0, conditions = [new AnimatorCondition { parameter = "Open", value = false }] },
                ],
            },
        ],
    };

    private static (HeadlessHost Host, Animator Animator) NewAnimator(AnimatorController controller)
    {
        var (host, canvas) = Ui.NewCanvas();
        var animator = new GameObject("AnimationObject", canvas).AddComponent<Animator>();
        animator.controller = controller;
        // One frame lets the animator start with its controller before a test drives it.
        host.RunFrame();
        return (host, animator);
    }

    /// <summary>Fades, waits for the state to be current, then for its length: how a screen waits for a climb.</summary>
    private sealed class Climber : Component
    {
        /// <summary>
        /// A negative time means "not yet"; the test waits until doneAt is no longer negative.
        /// </summary>
        public double reachedAt = -1;
        public double doneAt = -1;

        public IEnumerator PlayAndWait(Animator animator, string state)
        {
            // CrossFade takes the short state name, but fullPathHash is made from the layer and
            // state names joined by a dot.
            var expected = Animator.StringToHash("Base Layer." + state);
            animator.CrossFade(state, 0.6f);
            // The old state stays current for the whole fade, so this loop polls once a frame for
            // about 0.6 seconds.
            while (animator.GetCurrentAnimatorStateInfo(0).fullPathHash != expected)
                yield return null;
            reachedAt = GameTime.timeAsDouble;
            // The length may only be read now: during the fade it would be that of the old state.
            yield return new WaitForSeconds(animator.GetCurrentAnimatorStateInfo(0).length);
            doneAt = GameTime.timeAsDouble;
        }
    }

    [Fact]
    public void CrossFadeReachesTheTargetStateAfterItsDurationAndReportsItsLength()
    {
        var (host, animator) = NewAnimator(Climb());
        var climber = animator.gameObject.AddComponent<Climber>();
        // The start comes from the real-time clock and the later stamps from game time, so the
        // difference is only meaningful while the time scale is 1.
        var start = host.Clock.RealtimeSinceStart;

        climber.StartCoroutine(climber.PlayAndWait(animator, "L3MoveUp"));
        // Half of the 0.6 second fade, so both the old and the next state can be seen.
        host.RunFor(0.3);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("L3Normal"), "during the fade the old state is current");
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("Base Layer.L3MoveUp"));

        host.RunUntil(() => climber.doneAt >= 0, 3);

        // The end of the fade and the coroutine's check both fall on frame boundaries, hence the
        // allowance of two frames at 60 per second.
        Assert.InRange(climber.reachedAt - start, 0.6, 0.6 + 2.0 / 60);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).length);
        Assert.InRange(climber.doneAt - climber.reachedAt, 0.5, 0.5 + 2.0 / 60);
        // The clip does not loop, so it rests on its last key, 100, once its half second is over.
        Assert.Equal(100, animator.transform.anchoredPosition.Y, 3);
    }

    [Fact]
    public void FullPathIdentifierIsStableAcrossRuns()
    {
        // The literal pins the hash between processes, which string.GetHashCode would not give, as
        // .NET randomises it on each run.
        Assert.Equal(-68512588, Animator.StringToHash("Base Layer.L3MoveUp"));
        Assert.NotEqual(Animator.StringToHash("Base Layer.L3MoveUp"), Animator.StringToHash("Base Layer.L3MoveDown"));
    }

    [Fact]
    public void BoolParameterTakesTheTransitionsBothWays()
    {
        var (host, animator) = NewAnimator(Climb());

        animator.SetBool("Open", true);
        // Longer than the 0.2 second fade, so the transition is finished and Opened is current.
        host.RunFor(0.25);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Opened"));
        Assert.False(animator.IsInTransition(0));

        animator.SetBool("Open", false);
        // One frame is enough, because this transition has no duration.
        host.RunFrame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("L3Normal"));
    }

    [Fact]
    public void AtTimeScaleZeroAScaledClipAndABodyStandStillWhileAnUnscaledClipPlays()
    {
        var (host, scaled) = NewAnimator(Climb());
        var unscaled = new GameObject("Menu", scaled.transform.parent!.gameObject).AddComponent<Animator>();
        unscaled.controller = Climb();
        unscaled.updateMode = AnimatorUpdateMode.UnscaledTime;
        var body = new GameObject("Scenery", scaled.transform.parent!.gameObject).AddComponent<Body2D>();
        body.velocity = new Vector2(-3, 0);
        scaled.Play("L3MoveUp");
        unscaled.Play("L3MoveUp");
        host.RunFor(0.25);
        // Both the clip and the body have moved by now; had they not, standing still afterwards
        // would prove nothing.
        var heldAt = (scaled.transform.anchoredPosition, body.position);
        Assert.True(heldAt.position.X < 0);

        GameTime.timeScale = 0;
        // Real time goes on, so the unscaled clip moves from about 0.25 to 0.45 of its 0.5 seconds
        // and is still rising.
        host.RunFor(0.2);
        Assert.Equal(heldAt, (scaled.transform.anchoredPosition, body.position));
        Assert.True(unscaled.transform.anchoredPosition.Y > heldAt.anchoredPosition.Y);

        GameTime.timeScale = 1;
        host.RunFor(1);
        Assert.Equal(100, scaled.transform.anchoredPosition.Y, 3);
        // One second at -3 units per second moves the body by -3; the margin of 0.05 is one
        // frame's travel at 60 per second.
        Assert.InRange(body.position.X, heldAt.position.X - 3.05f, heldAt.position.X - 2.95f);
    }

    [Fact]
    public void LoopingClipWrapsAndSpriteAndAlphaTracksApply()
    {
        // The sprites hold no picture data, since the test only compares which object the image
        // shows.
        var on = new Graphics.Sprite("on", Array.Empty<byte>(), 1, 1);
        var off = new Graphics.Sprite("off", Array.Empty<byte>(), 1, 1);
        var blink = new AnimationClip
        {
            loop = true,
            tracks =
            [
                new AnimationTrack { property = AnimatedProperty.Sprite, keys = [new Keyframe { time = 0, sprite = on }, new Keyframe { time = 0.5f, sprite = off }, new Keyframe { time = 1, sprite = on }] },
                new AnimationTrack { path = "Label", property = AnimatedProperty.Alpha, keys = [new Keyframe(0, Vector4.One), new Keyframe(1, Vector4.Zero)] },
            ],
        };
        var controller = new AnimatorController { layers = [new AnimatorLayer { states = [new AnimatorState { name = "Blink", clip = blink }] }] };
        var (host, animator) = NewAnimator(controller);
        var image = animator.gameObject.AddComponent<Talvora.Engine.UI.Image>();
        // The alpha track's path is "Label", so the child must carry exactly that name to be found
        // below the animator.
        var label = new GameObject("Label", animator.gameObject).AddComponent<Talvora.Engine.UI.Text>();

        animator.Play("Blink");
        // At 1.75 seconds the one-second loop stands at 0.75: the sprite key from 0.5 still holds,
        // which gives "off", and alpha has gone from 1 down to 0.25. The normalized time keeps
        // counting the loops and stays 1.75.
        animator.Advance(1.75f);

        Assert.Same(off, image.sprite);
        Assert.Equal(0.25f, label.color.a, 3);
        Assert.Equal(1.75f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        Assert.Throws<ArgumentException>(() => animator.Play("Missing"));
        // A frame must still run without an exception after the rejected Play.
        host.RunFrame();
    }
}
