using Talvora.Engine.Scenes;

namespace Talvora;

/// <summary>Carries the background fetch of catalogues that start-up had to take from their copies.</summary>
internal sealed class CatalogueRefresher : Component
{
}
