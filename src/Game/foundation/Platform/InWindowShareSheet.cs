using System.Text;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Game.Foundation.Dialogs;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Foundation.Platform;

/// <summary>
/// The share sheet as an in-window panel (the resource "Common/Dialog/CanvasShareSheet") with the post's text and
/// image, Post and Cancel. Post writes the post into the data folder: "shares/&lt;stamp&gt;-&lt;picture number&gt;/"
/// with "post.txt" (UTF-8) and "image.jpg". Answers queued in <see cref="Script"/> press the buttons by themselves.
/// </summary>
public sealed class InWindowShareSheet(ShareSheetScript script) : IShareSheet
{
    /// <summary>The folder of the data folder the posts are written in.</summary>
    public const string SharesFolderName = "shares";

    /// <summary>The answers given without the player; tests may replace it.</summary>
    public ShareSheetScript Script { get; set; } = script ?? throw new ArgumentNullException(nameof(script));

    /// <inheritdoc/>
    public async Task<bool> ShareAsync(string text, Image image, int nurieNum, CancellationToken ct)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(image);
        var panel = EngineResources.Instantiate(CanvasShareSheet.ResourcePath).GetComponent<CanvasShareSheet>()!;
        panel.Show(text, image);
        if (Script.Next() is { } scripted)
        {
            await Frames.Next(ct);
            panel.Answer(scripted);
        }
        // A panel destroyed without an answer (a scene change) counts as Cancel.
        await Frames.Until(() => panel.IsPosted is not null || panel.IsDestroyed, ct);
        if (panel.IsPosted != true) return false;
        string folder = Path.Combine(Application.PersistentDataPath, SharesFolderName);
        string stem = StampedNames.Stem(DateTime.Now, nurieNum);
        try
        {
            // The encode takes longer than a frame: it runs on the pool with the write.
            return await PendingWork.Run(() =>
            {
                var jpeg = image.EncodeJpeg();
                Directory.CreateDirectory(folder);
                var postFolder = StampedNames.FirstFree(folder, stem, "", Directory.Exists);
                Directory.CreateDirectory(postFolder);
                File.WriteAllText(Path.Combine(postFolder, "post.txt"), text, new UTF8Encoding(false));
                File.WriteAllBytes(Path.Combine(postFolder, "image.jpg"), jpeg);
                return true;
            }, ct);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("the post could not be written: " + e.Message);
            return false;
        }
    }
}
