/*
 * Opens the hint on a picture where three regions of one colour all touch each other, then checks
 * both counters and which regions stay opaque. Each region clashes with two others here, so the
 * test shows that regions are counted, not clashes.
 */
using Nurie.Engine.Core;
using Nurie.Game.Coloring;

namespace Nurie.Game.Tests.Coloring;

public sealed class HintContactTests : IDisposable
{
    // A picture of a fair size, where three regions touch each other.
    readonly GameStage _stage = GameStage.Open(TestContent.Shared.Manifest.Pictures
        .Where(p => p.StageType == "normal").OrderBy(p => p.NurieNum).First(p => p.RegionCount >= 19));

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void ThreeTouchingRegionsOfOneColourCountThreeAndStayVisible()
    {
        var contacts = _stage.Game.Invoke(() => _stage.Parts.ContactBlockPartsNumArr.ToArray());
        bool Touch(int i, int j) => contacts[i]?.Contains(j) == true && contacts[j]?.Contains(i) == true;
        int n = contacts.Length;
        // Searching with i < j < k finds a triple once and in ascending order, which the last
        // assertion relies on. First throws if the picture has no such triple.
        var triangle = (from i in Enumerable.Range(0, n)
                        from j in Enumerable.Range(i + 1, n - i - 1)
                        where Touch(i, j)
                        from k in Enumerable.Range(j + 1, n - j - 1)
                        where Touch(i, k) && Touch(j, k)
                        select new[] { i, j, k }).First();
        _stage.SelectPalette(0);
        foreach (int region in triangle) _stage.Tap(region);

        _stage.Click("BottomBtnRoot/btnHint");

        var hint = _stage.Game.Invoke(() => GameObject.FindObjectOfType<NurieHintManagerV2>()!);
        // Only the triangle is painted, so a picture of 19 regions would report 16 unpainted and 3
        // in contact.
        Assert.Equal(("塗り残しがZ" + (n - 3) + "箇所あります", "同じ色がZ3箇所隣合っています"),
            _stage.Game.Invoke(() => (hint.TextRemainColors!.Value, hint.TextContactBlocks!.Value)));
        var alphas = _stage.Game.Invoke(() => _stage.Parts.BlockPartsImageArr.Select(i => i!.Color.A).ToArray());
        Assert.Equal(triangle, Enumerable.Range(0, n).Where(i => alphas[i] == 1f));
    }
}
