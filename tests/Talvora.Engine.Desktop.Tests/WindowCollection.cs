namespace Talvora.Engine.Desktop.Tests;

/// <summary>MonoGame's window and device are process-wide: tests that open one run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
