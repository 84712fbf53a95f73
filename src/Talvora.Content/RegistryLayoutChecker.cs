using System.Reflection;
using Talvora.Engine.Audio;
using Talvora.Engine.Bundles;
using Talvora.Engine.Graphics;
using Talvora.Engine.Layout;

namespace Talvora.Content;

/// <summary>
/// Checks layout documents as the game will load them: element tree, component types, field names
/// and values, references, and assets against what the build puts into the bundles. Component
/// names are looked up in the registry given (the engine's types by default). The desktop program,
/// which references the game, passes the game's assembly:
/// <c>new RegistryLayoutChecker(assemblies: [typeof(SomeGameComponent).Assembly])</c>.
/// </summary>
public sealed class RegistryLayoutChecker : ILayoutChecker
{
    private readonly ComponentRegistry _registry;

    public RegistryLayoutChecker(ComponentRegistry? registry = null, IEnumerable<Assembly>? assemblies = null)
    {
        _registry = registry ?? ComponentRegistry.CreateWithEngineTypes();
        foreach (var assembly in assemblies ?? [])
            _registry.RegisterAssembly(assembly);
    }

    public ComponentRegistry Registry => _registry;

    public void Check(LayoutDocument document, IContentIndex content, ICollection<BuildProblem> problems)
    {
        foreach (var problem in LayoutLoader.Check(document.Name, document.Text, _registry, new IndexCatalog(content)))
        {
            var message = problem.Field is null ? problem.Message : $"{problem.Field}: {problem.Message}";
            problems.Add(new BuildProblem(document.SourceFile, problem.Element, message));
        }
    }

    public void CheckController(LayoutDocument document, IContentIndex content, ICollection<BuildProblem> problems)
    {
        foreach (var problem in LayoutLoader.CheckController(document.Name, document.Text, _registry, new IndexCatalog(content)))
        {
            var message = problem.Field is null ? problem.Message : $"{problem.Field}: {problem.Message}";
            problems.Add(new BuildProblem(document.SourceFile, problem.Element, message));
        }
    }

    private sealed class IndexCatalog(IContentIndex content) : ILayoutAssetCatalog
    {
        public bool HasBundle(string bundle) => content.HasBundle(bundle);

        public bool HasAsset(string bundle, string name, Type type) => content.HasAsset(bundle, name, KindOf(type));

        public string? TemplateText(string bundle, string name) => content.LayoutText(bundle, name);

        public string? ControllerText(string bundle, string name) => content.ControllerText(bundle, name);

        private static string? KindOf(Type type) =>
            type == typeof(Sprite) ? BundleAssetType.Sprite
            : type == typeof(AudioClip) ? BundleAssetType.AudioClip
            : type == typeof(FontAsset) ? BundleAssetType.Font
            : type == typeof(TextAsset) ? BundleAssetType.Text
            : type == typeof(LayoutAsset) ? BundleAssetType.Layout
            : null;
    }
}
