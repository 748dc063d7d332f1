using Nurie.Engine.Graphics;

namespace Nurie.Game.Foundation.Platform;

/// <summary>The phone's share sheet.</summary>
public interface IShareSheet
{
    /// <summary>
    /// Offers <paramref name="text"/> and <paramref name="image"/> (attached as a JPEG) of picture
    /// <paramref name="nurieNum"/>; true once the post was made, false when it was cancelled or could not be made.
    /// </summary>
    Task<bool> ShareAsync(string text, Image image, int nurieNum, CancellationToken ct);
}
