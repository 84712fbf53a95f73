/*
 * Measures what the loop's SecondsUntilTimedWork answers for waiting routines, pending Starts,
 * queued input and playing sounds. The tests build a HeadlessHost with a fixed frame step, run one
 * frame to settle the new components, then start the work and compare the answer with a figure
 * worked out by hand. Infinity means that nothing timed lies ahead, and 0 that the next frame
 * already has work.
 */
using System.Collections;
using Talvora.Engine.Audio;
using Talvora.Engine.Bundles;
using Talvora.Engine.Hosting;
using Talvora.Engine.Routines;
using Talvora.Engine.Scenes;
using Talvora.Engine.Time;

namespace Talvora.Engine.Tests.Hosting;

/// <summary>How soon a loop says it has work: what a host sleeps on when the screen stands still.</summary>
public sealed class TimedWorkTests
{
    private sealed class Runner : Component
    {
    }

    private static IEnumerator Yield(object? wait)
    {
        yield return wait;
    }

    private static IEnumerator Poll()
    {
        while (true)
            yield return null;
    }

    /// <summary>
    /// The text is more than a label: the test picks its setup by matching parts of it, so renaming
    /// a case changes what runs.
    /// </summary>
    public static TheoryData<string, double> Waits => new()
    {
        { "nothing", double.PositiveInfinity },
        { "2 s scaled", 2 },
        { "0.5 s real and 2 s scaled", 0.5 },
        { "a frame", 0 },
        { "a condition", 0 },
        { "2 s scaled, time scale 0", double.PositiveInfinity },
        { "2 s scaled, time scale 2", 1 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void RoutinesSayWhenTheyAreDue(string what, double expected)
    {
        var host = new HeadlessHost(frameStep: 0.1);
        var runner = new GameObject("Runner").AddComponent<Runner>();
        // Spends the runner's pending Start, which would otherwise make the answer 0 whatever the
        // routine waits for.
        host.RunFrame();
        if (what.Contains("time scale 0"))
            GameTime.timeScale = 0;
        if (what.Contains("time scale 2"))
            GameTime.timeScale = 2;
        // StartsWith, because "0.5 s real and 2 s scaled" contains this text too and sets up its
        // own pair of waits below.
        if (what.StartsWith("2 s scaled", StringComparison.Ordinal))
            runner.StartCoroutine(Yield(new WaitForSeconds(2)));
        if (what.StartsWith("0.5 s real", StringComparison.Ordinal))
        {
            runner.StartCoroutine(Yield(new WaitForSecondsRealtime(0.5f)));
            runner.StartCoroutine(Yield(new WaitForSeconds(2)));
        }
        if (what == "a frame")
            runner.StartCoroutine(Poll());
        if (what == "a condition")
            runner.StartCoroutine(Yield(new WaitUntil(() => false)));

        // Scaled waits are divided by the time scale: 2 s at scale 2 is 1 s, and at scale 0 it
        // never comes.
        Assert.Equal(expected, host.Loop.SecondsUntilTimedWork(), 6);
    }

    [Fact]
    public void TheWaitShrinksAsTimePassesAndPendingWorkIsDueAtOnce()
    {
        var host = new HeadlessHost(frameStep: 0.25);
        var runner = new GameObject("Runner").AddComponent<Runner>();
        host.RunFrame();
        runner.StartCoroutine(Yield(new WaitForSeconds(1)));
        host.RunFrame();
        // One step of 0.25 s has gone from the wait of 1 s.
        Assert.Equal(0.75, host.Loop.SecondsUntilTimedWork(), 6);

        // A new component waits for its Start; a queued click for its frame.
        new GameObject("Late").AddComponent<Runner>();
        Assert.Equal(0, host.Loop.SecondsUntilTimedWork());
        // Uses up the late component's Start, so that the next 0 can only come from the click.
        host.RunFrame();
        host.Loop.Input.QueuePointerDown(default);
        Assert.Equal(0, host.Loop.SecondsUntilTimedWork());
    }

    [Fact]
    public void ASoundThatEndsIsDueAtItsEndOneThatLoopsNever()
    {
        var host = new HeadlessHost(frameStep: 0.5);
        var clip = new AudioClip("bell", AudioEncoding.OggVorbis, ReadOnlyMemory<byte>.Empty, 3, 22050, 1);
        var element = new GameObject("Speaker");
        var once = element.AddComponent<AudioSource>();
        var looping = element.AddComponent<AudioSource>();
        host.RunFrame();
        looping.clip = clip;
        looping.loop = true;
        looping.Play();
        host.RunFrame();
        Assert.Equal(double.PositiveInfinity, host.Loop.SecondsUntilTimedWork());

        once.clip = clip;
        once.Play();
        host.RunFrame();
        // The clip lasts 3 s and one step of 0.5 s has played. The looping source is still playing
        // and must not affect the answer.
        Assert.Equal(2.5, host.Loop.SecondsUntilTimedWork(), 6);
    }
}
