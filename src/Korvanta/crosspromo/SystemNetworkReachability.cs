using System.Net.NetworkInformation;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>The machine's own answer: some network interface other than loopback is up.</summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    public bool IsReachable => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>The world's reachability service, or the machine's.</summary>
    public static INetworkReachability For(World world) => world.Services.Get<INetworkReachability>() ?? new SystemNetworkReachability();
}
