namespace Korvanta;

/// <summary>Whether the device has any network at all (not whether a given server answers).</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}
