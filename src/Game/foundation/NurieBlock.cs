namespace Nurie.Game.Foundation;

/// <summary>The block of ten pictures (1 to 10, 11 to 20, ...) whose content catalog holds a picture.</summary>
/// <param name="First">The block's first picture number.</param>
/// <param name="Last">The block's last picture number.</param>
public readonly record struct NurieBlock(int First, int Last)
{
    /// <summary>
    /// The block that holds picture <paramref name="nurieNum"/>. Picture 0 gives the block -9 to 0, which is
    /// what the content's folder names expect of it.
    /// </summary>
    public static NurieBlock Of(int nurieNum)
    {
        // Float arithmetic as the content's folders were named with it.
        float q = nurieNum / 10f;
        if (q < 0f) q = 0f;
        if (nurieNum % 10 == 0) q -= 1f;
        int b = (int)MathF.Floor(q);
        return new NurieBlock(10 * b + 1, 10 * b + 10);
    }

    /// <summary>
    /// The first picture of the block that a campaign gallery's picture <paramref name="nurieNum"/> uses:
    /// floor(N / 10) × 10 + 1, so picture 50010 of a campaign uses the block from 50011.
    /// </summary>
    public static int CampaignBlockFirst(int nurieNum) => (int)Math.Floor(nurieNum / 10.0) * 10 + 1;

    /// <summary>The folder name of the block, such as "nurie11-20".</summary>
    public string FolderName => "nurie" + First.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + "-" + Last.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
