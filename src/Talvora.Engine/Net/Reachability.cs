using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Talvora.Engine.Net;

/// <summary>
/// Whether the network is reachable. By default the operating system's view (any interface up besides
/// loopback), asked at most every few seconds since screens poll it every frame; the host or a test
/// replaces it with <see cref="Override"/>, as <c>--offline</c> does.
/// </summary>
public static class Reachability
{
    private static readonly TimeSpan SystemRecheck = TimeSpan.FromSeconds(3);
    private static NetworkReachability? _override;
    private static NetworkReachability _system;
    private static long _systemAskedAt = long.MinValue;

    /// <summary>When set, the answer regardless of the operating system; null gives the system's answer back.</summary>
    public static NetworkReachability? Override
    {
        get => _override;
        set => _override = value;
    }

    public static NetworkReachability Current => _override ?? SystemReachability();

    public static bool IsReachable => Current != NetworkReachability.NotReachable;

    private static NetworkReachability SystemReachability()
    {
        var now = Stopwatch.GetTimestamp();
        if (_systemAskedAt == long.MinValue || Stopwatch.GetElapsedTime(_systemAskedAt, now) >= SystemRecheck)
        {
            bool available;
            try
            {
                available = NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                available = false;
            }

            _system = available ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
            _systemAskedAt = now;
        }

        return _system;
    }
}
