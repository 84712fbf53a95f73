/*
 * Gives the two outcomes of a reachability check: none, or connected.
 */
namespace Talvora.Engine.Net;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaLocalAreaNetwork,
}
