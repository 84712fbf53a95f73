/*
 * Registers and looks up on one registry from up to eight threads, then checks that it still
 * resolves and lists engine components.
 */
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.Engine.Tests.Layout;

public sealed class ComponentRegistryTests
{
    [Fact]
    public void RegistrationsAndLookUpsFromSeveralThreadsLeaveTheRegistryWhole()
    {
        // Parallel content builds check layouts while the game's assembly is still being added.
        var registry = new ComponentRegistry();
        Parallel.For(0, 200, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            // Every fourth index registers the same assembly, 50 times among 150 lookups, whose
            // results are ignored because they may precede the first registration.
            if (i % 4 == 0)
                registry.RegisterAssembly(typeof(Component).Assembly);
            else
                registry.Find("Image", out _);
        });

        Assert.Equal(typeof(Image), registry.Find("Image", out var error));
        Assert.Null(error);
        Assert.Contains("Button", registry.Names);
    }
}
