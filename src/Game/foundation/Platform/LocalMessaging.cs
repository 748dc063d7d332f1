using System.Security.Cryptography;

namespace Nurie.Game.Foundation.Platform;

/// <summary>
/// The local stand-in of push messaging: a registration token made for this run and kept in memory only, handed to
/// each subscriber a frame after it subscribes; messages arrive only when a test raises one.
/// </summary>
public sealed class LocalMessaging : IMessaging
{
    private readonly string _token = Convert.ToHexString(RandomNumberGenerator.GetBytes(32));
    private Action<string>? _tokenReceived;

    /// <inheritdoc/>
    public event Action<string>? TokenReceived
    {
        add
        {
            if (value is null) return;
            _tokenReceived += value;
            PlatformCallbacks.NextFrame(() =>
            {
                // A subscriber that left before its token came gets none.
                if (_tokenReceived?.GetInvocationList().Contains(value) == true) value(_token);
            });
        }
        remove => _tokenReceived -= value;
    }

    /// <inheritdoc/>
    public event Action<string>? MessageReceived;

    /// <summary>Delivers a message from <paramref name="from"/> to the subscribers, as a push would.</summary>
    public void RaiseMessage(string from)
    {
        ArgumentNullException.ThrowIfNull(from);
        MessageReceived?.Invoke(from);
    }
}
