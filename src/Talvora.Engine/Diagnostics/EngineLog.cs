using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Talvora.Engine.Diagnostics;

/// <summary>The diagnostic log of the engine and the game; the host sets the factory at start.</summary>
public static class EngineLog
{
    public static ILoggerFactory Factory { get; set; } = NullLoggerFactory.Instance;

    public static ILogger For(string category) => Factory.CreateLogger(category);

    public static ILogger For<T>() => Factory.CreateLogger(typeof(T).Name);
}
