namespace Nurie.Game.Foundation.Platform;

/// <summary>The backend's push messaging: the registration token and the messages received.</summary>
public interface IMessaging
{
    /// <summary>A registration token was issued: it names this installation to the push service and is a secret.</summary>
    event Action<string>? TokenReceived;

    /// <summary>A message was received; the argument is its sender.</summary>
    event Action<string>? MessageReceived;
}
