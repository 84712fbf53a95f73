using System.Diagnostics;
using System.Runtime;
using Microsoft.Extensions.Logging;

namespace Talvora.Engine.Diagnostics;

/// <summary>
/// Where the main thread's frames go: hosts mark each frame, the loader, the scene builder and the
/// renderer wrap their work in <see cref="Measure"/>. A frame in which loading work ran and that took
/// longer than <see cref="BudgetMilliseconds"/> is logged with its breakdown. State is per thread: work
/// measured on a worker thread counts for no frame.
/// </summary>
public static class FrameProfile
{
    /// <summary>The longest a load may hold up a frame.</summary>
    public const double BudgetMilliseconds = 8;

    private static readonly int WorkCount = Enum.GetValues<FrameWork>().Length;
    private static readonly double TickMilliseconds = 1000.0 / Stopwatch.Frequency;
    private static readonly ILogger Log = EngineLog.For(nameof(FrameProfile));

    [ThreadStatic]
    private static State? t_state;

    /// <summary>Raised on the frame's thread at the end of every profiled frame.</summary>
    public static event Action<FrameRecord>? FrameEnded;

    /// <summary>Marks the start of a frame on this thread; frames inside a frame count as part of it.</summary>
    public static void BeginFrame()
    {
        var state = t_state ??= new State(WorkCount);
        if (state.FrameDepth++ > 0)
            return;
        Array.Clear(state.Ticks);
        state.Depth = 0;
        state.FrameStart = Stopwatch.GetTimestamp();
        state.Jit = JitInfo.GetCompilationTime(currentThread: true);
        state.Pause = GC.GetTotalPauseDuration();
        state.Gen0 = GC.CollectionCount(0);
        state.Gen1 = GC.CollectionCount(1);
        state.Gen2 = GC.CollectionCount(2);
        state.Allocated = GC.GetAllocatedBytesForCurrentThread();
        state.LoadWork = false;
        state.LongestTicks = 0;
        state.Longest = null;
    }

    /// <summary>Ends the frame begun last on this thread; its record goes to <see cref="FrameEnded"/>.</summary>
    public static void EndFrame()
    {
        var state = t_state;
        if (state is null || state.FrameDepth == 0 || --state.FrameDepth > 0)
            return;
        var ticks = Stopwatch.GetTimestamp() - state.FrameStart;
        var milliseconds = ticks * TickMilliseconds;
        state.Frames++;
        var handlers = FrameEnded;
        var logged = state.LoadWork && milliseconds > BudgetMilliseconds && Log.IsEnabled(LogLevel.Information);
        if (handlers is null && !logged)
            return;
        var work = new double[WorkCount];
        long measured = 0;
        for (var i = 1; i < WorkCount; i++)
        {
            work[i] = state.Ticks[i] * TickMilliseconds;
            measured += state.Ticks[i];
        }
        work[(int)FrameWork.Other] = Math.Max(0, ticks - measured) * TickMilliseconds;
        var record = new FrameRecord(state.Frames, milliseconds, work,
            (JitInfo.GetCompilationTime(currentThread: true) - state.Jit).TotalMilliseconds,
            (GC.GetTotalPauseDuration() - state.Pause).TotalMilliseconds,
            GC.CollectionCount(0) - state.Gen0, GC.CollectionCount(1) - state.Gen1, GC.CollectionCount(2) - state.Gen2,
            GC.GetAllocatedBytesForCurrentThread() - state.Allocated, state.LoadWork,
            state.Longest is null ? null : (state.Longest, state.LongestTicks * TickMilliseconds));
        if (logged)
            Log.LogInformation("Long frame during a load: {Record}", record);
        handlers?.Invoke(record);
    }

    /// <summary>Counts the time until the scope is disposed as <paramref name="work"/>, less the scopes opened inside it.</summary>
    public static Scope Measure(FrameWork work) => Measure(work, null);

    /// <summary>As <see cref="Measure(FrameWork)"/>; the frame's longest scope is reported with its <paramref name="detail"/> (an asset's name).</summary>
    public static Scope Measure(FrameWork work, string? detail)
    {
        var state = t_state;
        if (state is null || state.FrameDepth == 0)
            return default;
        if (state.Depth == state.Stack.Length)
            Array.Resize(ref state.Stack, state.Depth * 2);
        state.Stack[state.Depth++] = new Frame(work, Stopwatch.GetTimestamp(), 0, detail);
        if (work is not FrameWork.Draw and not FrameWork.Other)
            state.LoadWork = true;
        return new Scope(state);
    }

    internal static string Label(FrameWork work) => work switch
    {
        FrameWork.Other => "other",
        FrameWork.BundleOpen => "bundle open",
        FrameWork.BundleCheck => "bundle check",
        FrameWork.ArchiveRead => "archive read",
        FrameWork.PictureDecode => "picture decode",
        FrameWork.TextureUpload => "texture upload",
        FrameWork.FontAtlas => "font atlas",
        FrameWork.SoundDecode => "sound decode",
        FrameWork.JsonParse => "json",
        FrameWork.SceneBuild => "scene build",
        FrameWork.ComponentStart => "component start",
        FrameWork.SceneClose => "scene close",
        FrameWork.Draw => "draw",
        _ => work.ToString(),
    };

    /// <summary>Ends a <see cref="Measure"/> scope; the default value (nothing measured) ends nothing.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly State? _state;

        internal Scope(State state) => _state = state;

        public void Dispose()
        {
            var state = _state;
            if (state is null || state.Depth == 0)
                return;
            var top = state.Stack[--state.Depth];
            var elapsed = Stopwatch.GetTimestamp() - top.Start;
            var own = elapsed - top.Inner;
            state.Ticks[(int)top.Work] += own;
            if (own > state.LongestTicks)
            {
                state.LongestTicks = own;
                state.Longest = top.Detail is null ? Label(top.Work) : Label(top.Work) + " " + top.Detail;
            }
            if (state.Depth > 0)
                state.Stack[state.Depth - 1].Inner += elapsed;
        }
    }

    internal sealed class State(int workCount)
    {
        public readonly long[] Ticks = new long[workCount];
        public Frame[] Stack = new Frame[8];
        public int Depth;
        public int FrameDepth;
        public long FrameStart;
        public long Frames;
        public TimeSpan Jit;
        public TimeSpan Pause;
        public int Gen0;
        public int Gen1;
        public int Gen2;
        public long Allocated;
        public bool LoadWork;
        public long LongestTicks;
        public string? Longest;
    }

    internal struct Frame(FrameWork work, long start, long inner, string? detail)
    {
        public FrameWork Work = work;
        public long Start = start;
        public long Inner = inner;
        public string? Detail = detail;
    }
}
