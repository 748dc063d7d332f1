using Nurie.Engine.Graphics;

namespace Nurie.Game.Foundation.Platform;

/// <summary>The phone's photo gallery.</summary>
public interface IPhotoGallery
{
    /// <summary>The current read-write access status.</summary>
    PhotoAccess Status { get; }

    /// <summary>Asks for read-write access; ends with the status once the question is answered (it may never be).</summary>
    Task<PhotoAccess> RequestAccessAsync(CancellationToken ct);

    /// <summary>Saves <paramref name="image"/> of picture <paramref name="nurieNum"/>; false when it could not be saved.</summary>
    Task<bool> SaveAsync(Image image, int nurieNum, CancellationToken ct);
}
