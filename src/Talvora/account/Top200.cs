namespace Talvora;

/// <summary>The wrapper a ranking answer (a bare array) is read under.</summary>
public sealed class Top200
{
    public RankInfo[] ranks = [];
}
