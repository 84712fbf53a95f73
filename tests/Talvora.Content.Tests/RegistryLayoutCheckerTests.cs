/*
 * Breaks or extends the title layout in a private courseware copy and checks which problems the
 * build reports. The layout checker handed to the build decides which component types are known.
 */
namespace Talvora.Content.Tests;

public sealed class RegistryLayoutCheckerTests
{
    private const string Layout = "bundles/title/Title.layout.json";

    [Fact]
    public void MisspeltComponentFieldAndAssetEachStopTheBuildWithElementAndField()
    {
        using var fixture = new FixtureCourseware();
        // Plants three separate mistakes in one layout: a component type, a field name and an
        // asset name.
        fixture.Edit(Layout, t => t
            .Replace("{ \"type\": \"Canvas\" }", "{ \"type\": \"Canvass\" }")
            .Replace("\"preserveAspect\"", "\"preserveAspekt\"")
            .Replace("Star_enabled", "Star_enabld"));

        var result = fixture.Build();

        Assert.False(result.Succeeded);
        // Expects all three from one build, in this order. Item is the element's path, and the
        // messages for fields start with component and field.
        Assert.Equal(
            [
                (Layout, "Title", "unknown component 'Canvass' (did you mean 'Canvas'?)"),
                (Layout, "Title/Star", "Image.sprite: names asset \"Star_enabld\", which bundle \"basic\" does not hold as a sprite"),
                (Layout, "Title/Star", "Image.preserveAspekt: unknown field 'preserveAspekt' of Image (did you mean 'preserveAspect'?)"),
            ],
            result.Problems.Select(p => (p.File, p.Item, p.Message)));
    }

    [Fact]
    public void ComponentsOfAGivenAssemblyAreKnown()
    {
        using var fixture = new FixtureCourseware();
        fixture.Edit(Layout, t => t.Replace("{ \"type\": \"Canvas\" }", "{ \"type\": \"Canvas\" }, { \"type\": \"TitleScreenForCheck\", \"fields\": { \"star\": { \"ref\": \"Title/Star\" } } }"));

        // The same layout fails with the default checker and passes once the component's assembly
        // is supplied, so the assembly alone makes the difference.
        Assert.Contains(fixture.Build().Problems, p => p.Message.StartsWith("unknown component 'TitleScreenForCheck'", StringComparison.Ordinal));
        Assert.Empty(fixture.Build("out2", checker: new RegistryLayoutChecker(assemblies: [typeof(TitleScreenForCheck).Assembly])).Problems);
    }
}
