/*
 * Holds one record that DataProvider reads afresh from the bundle; FindIslandsByCodes keys records
 * by code and throws when a wanted code repeats.
 */
namespace Talvora;

/// <summary>One island look of "Islands.json".</summary>
public sealed class IslandItem
{
    public string code = "";
    public string assetBundle = "";
    public string background = "";
    public uint width;
    public uint height;
    public uint signX;
    public uint signY;
    public uint signWidth;
    public uint signHeight;
}
