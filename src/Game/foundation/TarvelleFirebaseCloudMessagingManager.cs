using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Game.Foundation.Platform;

namespace Nurie.Game.Foundation;

/// <summary>Listens for the messaging token and for messages. The token is a secret of this installation: it is neither kept, sent nor logged.</summary>
public sealed class TarvelleFirebaseCloudMessagingManager : Component
{
    private IMessaging? _messaging;

    /// <summary>The messaging's start: a log line, nothing more.</summary>
    public void Init() => Log.Info("TarvelleFirebaseCloudMessagingManager Init");

    /// <inheritdoc/>
    protected override void Start()
    {
        _messaging = PhonePlatform.Current.MobileBackend.Messaging;
        _messaging.TokenReceived += OnTokenReceived;
        _messaging.MessageReceived += OnMessageReceived;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (_messaging is null) return;
        _messaging.TokenReceived -= OnTokenReceived;
        _messaging.MessageReceived -= OnMessageReceived;
    }

    private static void OnTokenReceived(string token)
    {
    }

    private static void OnMessageReceived(string from) => Log.Info("Received a new message from: " + from);
}
