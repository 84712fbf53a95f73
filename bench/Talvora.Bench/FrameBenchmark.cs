using BenchmarkDotNet.Attributes;
using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;
using Talvora.Engine.Time;

namespace Talvora.Bench;

/// <summary>
/// One frame of a screen-sized tree: 2,000 elements (a canvas and 40 rows of up to 49 items),
/// 500 of them with a component that updates, the rest with one that does not. Divide the mean by <see cref="Elements"/> for the cost per element.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    public const int Elements = 2000;
    public const int Updaters = 500;

    private readonly List<Component> _updaters = [];
    private TestClock _clock = null!;
    private EngineLoop _loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        _clock = new TestClock();
        _loop = new EngineLoop(_clock);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var made = 1;
        var row = 0;
        var items = new List<GameObject>();
        while (made < Elements)
        {
            var rowElement = new GameObject("Row" + row++, canvas);
            made++;
            for (var i = 0; i < 49 && made < Elements; i++, made++)
                items.Add(new GameObject("Item", rowElement));
        }
        // Spread the updating components evenly over the items.
        var updaters = 0;
        for (var k = 0; k < items.Count; k++)
        {
            if ((long)(k + 1) * Updaters / items.Count > (long)k * Updaters / items.Count)
            {
                _updaters.Add(items[k].AddComponent<Spinner>());
                updaters++;
            }
            else
            {
                items[k].AddComponent<Marker>();
            }
        }
        if (updaters != Updaters || made != Elements)
            throw new InvalidOperationException($"Built {made} elements with {updaters} updating components.");
        for (var i = 0; i < 10; i++)
            RunFrame();
        if (_loop.UpdatingComponentCount != Updaters)
            throw new InvalidOperationException($"{_loop.UpdatingComponentCount} components update.");
    }

    [Benchmark]
    public void Frame() => RunFrame();

    /// <summary>
    /// The limit of a frame: the same Update calls of the same components from a plain list, made by
    /// the one component of a loop of its own (so that they run inside a frame, as in the engine's).
    /// </summary>
    internal Action PlainUpdates()
    {
        var clock = new TestClock();
        var loop = new EngineLoop(clock);
        new GameObject("Driver").AddComponent<Driver>().updaters = _updaters;
        loop.RunFrame();
        _loop.MakeCurrent();
        return () =>
        {
            clock.Advance();
            loop.RunFrame();
        };
    }

    private sealed class Driver : Component
    {
        public List<Component> updaters = [];

        protected override void Update()
        {
            foreach (var component in updaters)
                component.CallUpdate();
        }
    }

    [Benchmark]
    public int FrameAndDrawWalk()
    {
        RunFrame();
        var counter = new Counter();
        // Passed by reference because Counter is a struct: the count would otherwise be lost with
        // a copy.
        _loop.VisitDrawOrder(ref counter);
        return counter.Count;
    }

    private void RunFrame()
    {
        _clock.Advance();
        _loop.RunFrame();
    }

    private sealed class Spinner : Component
    {
        protected override void Update() => transform.rotation += 90 * GameTime.deltaTime;
    }

    /// <summary>
    /// Does not override Update, so it adds a component without adding to the updating count.
    /// </summary>
    private sealed class Marker : Component
    {
        public int value = 1;
    }

    private struct Counter : IDrawOrderVisitor
    {
        public int Count;

        public bool Enter(GameObject element)
        {
            Count++;
            return true;
        }

        public void Exit(GameObject element)
        {
        }
    }
}
