namespace Talvora;

/// <summary>One bundle of the bundle list or the volume list.</summary>
public sealed class AssetBundleListItem
{
    /// <summary>The bundle key; readers trim blanks around it.</summary>
    public string code = "";

    /// <summary>The bundle's path below its list's address prefix, beginning with "/".</summary>
    public string path = "";

    /// <summary>The version: 32 hexadecimal digits.</summary>
    public string hash = "";

    /// <summary>The CRC-32 the downloaded bytes must have.</summary>
    public uint crc;
}
