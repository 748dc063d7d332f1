namespace Nurie.Game.Debug;

/// <summary>Turns off the edited palette of every picture of the gallery model.</summary>
public sealed class DebugClearEditColor : DebugButton
{
    /// <inheritdoc/>
    protected override void OnClickFunc()
    {
        if (FindDataManager() is not { } data) return;
        foreach (int nurieNum in DebugPictures.OfGalleryModel()) data.SetIsEditColorFunc(nurieNum, 0);
    }
}
