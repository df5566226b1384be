/*
 * Three network states; NotReachable comes first, so it is the default value.
 */
namespace Zorbel.Engine;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
