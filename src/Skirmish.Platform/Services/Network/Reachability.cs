using Skirmish.Platform.Diagnostics;

namespace Skirmish.Platform.Services.Network;

/// <summary>Whether the device can reach the network, as the phone would report it.</summary>
public interface IReachability
{
    bool IsReachable { get; }
}

/// <summary>
/// The game has no online services, so the device is simply online unless a test switches it off.
/// </summary>
public sealed class SimulatedReachability : IReachability
{
    bool reachable = true;

    public bool IsReachable
    {
        get => reachable;
        set
        {
            if (reachable == value) return;
            reachable = value;
            Log.Info(value ? "network: back online (simulated)" : "network: offline (simulated)");
        }
    }

    public static SimulatedReachability Install(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var service = new SimulatedReachability();
        engine.SetService<IReachability>(service);
        engine.SetService(service);
        return service;
    }
}
