using Talvora.Engine.Scenes;

namespace Talvora.App.Tests.Support;

/// <summary>An empty component that routines of a test run on.</summary>
public sealed class TestRunner : Component
{
}
