using System.Globalization;

namespace Nurie.Game.Foundation.Platform;

/// <summary>One remote-configuration value as the backend holds it: its text.</summary>
/// <param name="Text">The value's text; "" for a key the backend does not know.</param>
public readonly record struct RemoteValue(string Text)
{
    /// <summary>The value as a string.</summary>
    public string StringValue => Text ?? "";

    /// <summary>The value as a 64-bit integer: false when its text is not a whole number in that range.</summary>
    public bool TryGetLong(out long value) =>
        long.TryParse(StringValue, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
