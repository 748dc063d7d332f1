using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Platform;

namespace Nurie.Game.Foundation;

/// <summary>Asks the platform whether the network can be reached.</summary>
public sealed class NetWorkStateManager : Component
{
    private bool _isNetwork;

    /// <summary>The answer of the last <see cref="GetIsNetworkStateFunc"/>.</summary>
    public bool IsNetwork => _isNetwork;

    /// <summary>Logs the device's reachability, keeps it and returns whether any network can be reached.</summary>
    public bool GetIsNetworkStateFunc()
    {
        _isNetwork = Device.IsReachable;
        Log.Info("Application.internetReachability : " + (_isNetwork ? "Reachable" : "NotReachable"));
        return _isNetwork;
    }
}
