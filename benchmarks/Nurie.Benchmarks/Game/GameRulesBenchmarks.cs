using System.Numerics;
using BenchmarkDotNet.Attributes;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Game.Coloring.Rules;

namespace Nurie.Benchmarks.Game;

/// <summary>
/// The rules a tap runs on the largest picture: 250 regions in a 25 by 10 grid of 40-pixel cells, each touching
/// its four neighbours, painted in a valid four-colouring so that the clear judgement reads every list.
/// </summary>
[MedianColumn]
public class GameRulesBenchmarks
{
    const int Columns = 25, Rows = 10, CellPixels = 40;

    int[] _colorNums = [];
    int[][] _contacts = [];
    RegionHitArea[] _bboxRegions = [];
    RegionHitArea[] _frameSizedRegions = [];
    Vector2 _lastRegionCentre;

    [GlobalSetup]
    public void SetUp()
    {
        int count = Columns * Rows;
        _colorNums = new int[count];
        _contacts = new int[count][];
        _bboxRegions = new RegionHitArea[count];
        _frameSizedRegions = new RegionHitArea[count];
        var cell = Image.Filled(CellPixels, CellPixels, Color32.White);
        var frame = new Rect(0, 0, Columns * CellPixels, Rows * CellPixels);
        // One transparent frame-sized mask shared by all but the last region keeps the set-up small.
        var transparent = new Image(Columns * CellPixels, Rows * CellPixels);
        for (int i = 0; i < count; i++)
        {
            int x = i % Columns, y = i / Columns;
            _colorNums[i] = x % 2 + 2 * (y % 2);
            _contacts[i] = Neighbours(x, y).ToArray();
            _bboxRegions[i] = new RegionHitArea(new Rect(x * CellPixels, y * CellPixels, CellPixels, CellPixels), cell);
            _frameSizedRegions[i] = new RegionHitArea(frame, i == count - 1 ? FrameSizedMask(x, y) : transparent);
        }
        _lastRegionCentre = new Vector2((Columns - 0.5f) * CellPixels, (Rows - 0.5f) * CellPixels);
    }

    /// <summary>A completed picture: every region and every list is read.</summary>
    [Benchmark]
    public bool JudgeGameClear() => GameClearJudge.JudgeGameClear(_colorNums, _contacts);

    /// <summary>Regions sized to their bounds; the touch on the last one, so every rectangle is tested.</summary>
    [Benchmark]
    public int? HitTestBoundedRegions() => RegionHitTest.HitTest(_bboxRegions, _lastRegionCentre);

    /// <summary>Every region as large as the frame: one pixel read per region until the last one hits.</summary>
    [Benchmark]
    public int? HitTestFrameSizedRegions() => RegionHitTest.HitTest(_frameSizedRegions, _lastRegionCentre);

    static IEnumerable<int> Neighbours(int x, int y)
    {
        if (x > 0) yield return y * Columns + x - 1;
        if (x < Columns - 1) yield return y * Columns + x + 1;
        if (y > 0) yield return (y - 1) * Columns + x;
        if (y < Rows - 1) yield return (y + 1) * Columns + x;
    }

    static Image FrameSizedMask(int cellX, int cellY)
    {
        var image = new Image(Columns * CellPixels, Rows * CellPixels);
        int top = (Rows - 1 - cellY) * CellPixels;
        for (int row = 0; row < CellPixels; row++)
            for (int column = 0; column < CellPixels; column++)
                image.SetPixel(cellX * CellPixels + column, top + row, Color32.White);
        return image;
    }
}
