using System.Globalization;
using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.StageSelect;

namespace Nurie.Game.Coloring;

/// <summary>The picture controller: runs the picture's set-up in order and says when it is ready to be touched.</summary>
public sealed class NurieManagerV2 : Component, INurieNumHolder
{
    /// <summary>The picture played when the scene has no first-generation controller, and in a direct debug start.</summary>
    public const int DebugNurieNum = 50001;

    /// <summary>True once the picture is set up; false from the start of <see cref="Init"/> until its last step.</summary>
    public bool IsInit { get; private set; }

    /// <summary>Hint mode is shown; the picture then takes no taps.</summary>
    public bool IsShowHint { get; set; }

    /// <inheritdoc/>
    public int NurieNum { get; private set; }

    /// <summary>The camera through which the regions are hit-tested; set by the layout.</summary>
    public Camera? TargetCamera { get; set; }

    /// <summary>The picture's record in the selected gallery.</summary>
    public NurieInfoClass? CurrentNurieInfo { get; private set; }

    /// <summary>The picture's own background colours, or null for the built-in pair.</summary>
    public NurieColor[]? BGColorArr { get; private set; }

    /// <summary>Starts the set-up and returns at once; it ends when this object is destroyed.</summary>
    public void Init() => StartRoutine(InitFunc);

    /// <summary>Hands the clear to <see cref="NurieManager"/> unless it already has it.</summary>
    public void GameClear()
    {
        var manager = GameObject.GetComponent<NurieManager>() ?? FindObjectOfType<NurieManager>();
        if (manager is { IsGameClear: false }) manager.GameClearFunc();
    }

    /// <summary>The picture label that share and save posts carry: prefix, number, two spaces and the name in 「」.</summary>
    public string GetTweetNurieName() => TweetNurieName(CurrentNurieInfo!);

    /// <summary>The picture label of <paramref name="info"/>.</summary>
    public static string TweetNurieName(NurieInfoClass info)
    {
        ArgumentNullException.ThrowIfNull(info);
        string stageType = (info.StageType ?? "").ToLowerInvariant();
        int num = info.NurieNum;
        int Strip(int times)
        {
            int n = num;
            for (int i = 0; i < times && n >= 10000; i++) n -= 10000;
            return n;
        }
        var (prefix, number) = stageType switch
        {
            _ when stageType == StageTypeNames.Special =>
                (info.GalleryType == "special" ? "・Sp." : "・コラボ.", Strip(4)),
            _ when stageType == StageTypeNames.Premium => ("・Pr.", num - 20000),
            _ when num >= 10001 => ("・Tr.", Strip(5)),
            _ => ("・No.", num),
        };
        return prefix + number.ToString(CultureInfo.InvariantCulture) + "  「" + info.NurieName + "」";
    }

    /// <summary>
    /// The two background colours of a record's list: each entry "r,g,b,a" from 0 to 255, divided by 255 without
    /// clamping. Null for an empty list.
    /// </summary>
    /// <exception cref="FormatException">One entry only, fewer than four parts, or a part that is not a number.</exception>
    public static NurieColor[]? ParseBGColorArr(IReadOnlyList<string>? entries)
    {
        if (entries is null || entries.Count == 0) return null;
        if (entries.Count < 2) throw new FormatException("A picture's background list needs two colours.");
        var colors = new NurieColor[entries.Count];
        for (int i = 0; i < 2; i++)
        {
            var parts = entries[i].Split(',');
            if (parts.Length < 4) throw new FormatException("A background colour needs four parts: " + entries[i]);
            float Part(int k) => int.Parse(parts[k].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture) / 255f;
            colors[i] = new NurieColor(Part(0), Part(1), Part(2), Part(3));
        }
        return colors;
    }

    private async Task InitFunc(CancellationToken ct)
    {
        IsInit = false;
        IsShowHint = false;
        await Frames.Until(() => StatusManager.IsInit, ct);
        try
        {
            NurieNum = FindObjectOfType<NurieManager>()?.NurieNum ?? DebugNurieNum;
            var loader = FindObjectOfType<LoadNuriePartsDataManager>()
                ?? throw new InvalidOperationException("the game scene has no picture loader");
            if (!await loader.Init(ct)) throw new InvalidOperationException("picture " + NurieNum + " could not be loaded");
            FindObjectOfType<NuriePartsManagerV2>()!.AcceptLoadedRegionsFunc();
            await Frames.Until(() => GalleryManagerV2.IsInit, ct);
            var gallery = GalleryManagerV2.Instance!;
            if (StatusManager.IsDebug && StatusManager.Instance?.OldSceneName == SceneName.None)
            {
                NurieNum = DebugNurieNum;
                gallery.SelectGalleryNum = 1;
                gallery.SelectStageClass = gallery.StageClassList.First(s => s.StageType == "normal");
            }
            if (gallery.SelectStageClass is null) throw new InvalidOperationException("no stage is selected");
            int galleryNum = gallery.SelectGalleryNum;
            // By number, as stage select found it: the release filter can leave numbers and positions apart.
            var selected = GallerySelection.FindGallery(gallery.SelectStageClass, galleryNum)
                ?? throw new InvalidOperationException("gallery " + galleryNum + " is not in the list");
            CurrentNurieInfo = selected.NurieInfoList?.FirstOrDefault(n => n.NurieNum == NurieNum)
                ?? throw new InvalidOperationException("picture " + NurieNum + " is not in gallery " + galleryNum);
            BGColorArr = ParseBGColorArr(CurrentNurieInfo.BGColorStrArr);
            try
            {
                await FindObjectOfType<NurieColorManagerV2>()!.Init(ct);
            }
            catch (Exception e) when (e is IOException or InvalidDataException)
            {
                // Damaged colour saves are the broken-file dialog's, not a load error.
                Log.Error("ReadColorNumArrFunc error : " + e.Message);
                IsSaveBroken = true;
                return;
            }
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // The loading overlay reports a set-up that never finishes; this keeps why in the log.
            Log.Error("NurieManagerV2 Init error : " + e.Message);
            SetUpError = e;
            return;
        }
        IsInit = true;
    }

    /// <summary>True when the set-up stopped on the picture's damaged save files.</summary>
    public bool IsSaveBroken { get; private set; }

    /// <summary>Why the last set-up ended without <see cref="IsInit"/>; null while none has failed.</summary>
    public Exception? SetUpError { get; private set; }
}
