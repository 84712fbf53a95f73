/*
 * Holds one chart record; DataProvider.FindNauticalByCode returns the first exact match on code
 * and throws when none matches.
 */
namespace Talvora;

/// <summary>One sea chart of "Nauticals.json".</summary>
public sealed class NauticalItem
{
    public string code = "";
    public uint standardizedWidth;
    public string assetBundle = "";
    public string background = "";
    public CoordinateItem[] coordinates = [];
}
