/*
 * Names the connection kinds that DeviceInfo can report.
 */
namespace Platform.Device;

public enum NetworkReachability
{
    /// <summary>
    /// Zero, so an unset value reads as no connection.
    /// </summary>
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
