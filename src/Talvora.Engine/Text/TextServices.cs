using System.Runtime.CompilerServices;
using Talvora.Engine.Hosting;

namespace Talvora.Engine.Texts;

/// <summary>
/// Which text service an engine loop measures with. The desktop backend sets its own for its loop;
/// a loop without one uses <see cref="Default"/>, the fixed-advance measurer.
/// </summary>
public static class TextServices
{
    private static readonly ConditionalWeakTable<EngineLoop, ITextService> PerLoop = new();

    public static ITextService Default { get; set; } = new FixedAdvanceTextService();

    public static void Set(EngineLoop loop, ITextService service) => PerLoop.AddOrUpdate(loop, service);

    public static ITextService Get(EngineLoop? loop) =>
        loop is not null && PerLoop.TryGetValue(loop, out var service) ? service : Default;

    /// <summary>The service of the current loop (or the default without one).</summary>
    public static ITextService Current => Get(EngineLoop.CurrentOrNull);
}
