using Nurie.Engine.Graphics;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;

namespace Nurie.Game.Foundation.Platform;

/// <summary>
/// The photo gallery as a folder of the desktop's pictures: each save is a PNG named by its time stamp and picture
/// number. Its access request answers as <paramref name="answer"/> says.
/// </summary>
public sealed class PicturesFolderGallery(string folder, PhotoAccessAnswer answer) : IPhotoGallery
{
    /// <summary>The folder the pictures are saved in.</summary>
    public string Folder { get; } = folder ?? throw new ArgumentNullException(nameof(folder));

    /// <inheritdoc/>
    public PhotoAccess Status { get; private set; } = answer == PhotoAccessAnswer.Granted ? PhotoAccess.Authorized : PhotoAccess.NotDetermined;

    /// <inheritdoc/>
    public async Task<PhotoAccess> RequestAccessAsync(CancellationToken ct)
    {
        switch (answer)
        {
            case PhotoAccessAnswer.Granted:
                Status = PhotoAccess.Authorized;
                break;
            case PhotoAccessAnswer.Denied:
                Status = PhotoAccess.Denied;
                break;
            default:
                await Task.Delay(Timeout.Infinite, ct);
                break;
        }
        return Status;
    }

    /// <inheritdoc/>
    public async Task<bool> SaveAsync(Image image, int nurieNum, CancellationToken ct)
    {
        ArgumentNullException.ThrowIfNull(image);
        string stem = StampedNames.Stem(DateTime.Now, nurieNum);
        try
        {
            // The encode takes longer than a frame: it runs on the pool with the write.
            return await PendingWork.Run(() =>
            {
                var png = image.EncodePng();
                Directory.CreateDirectory(Folder);
                var path = StampedNames.FirstFree(Folder, stem, ".png", File.Exists);
                // CreateNew: a file that appeared meanwhile is never overwritten.
                using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                stream.Write(png);
                return true;
            }, ct);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("the picture could not be saved in " + Folder + ": " + e.Message);
            return false;
        }
    }
}
