using System.Globalization;
using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Storage;
using Nurie.Engine.Tasks;
using Nurie.Engine.Timing;
using Nurie.Game.Foundation;

namespace Nurie.Game.Catalog;

/// <summary>
/// Fills the gallery model once per run: the server day, the previous run's local copies, the four gallery
/// lists with the release filter, new local copies and the pictures released since the previous start.
/// Added by <see cref="GalleryManagerV2"/> to its own object.
/// </summary>
public sealed class GalleryLoadManagerV2 : Component
{
    private GalleryManagerV2? _galleryManagerV2;
    private HttpLoadManager? _httpLoadManager;
    private DateTime _serverDateTime;
    private List<NurieInfoClass> _newNurieInfoList = [];
    private bool _hasShownUnreadable;

    /// <summary>00:00 of the server's calendar day in Japan, once the load has it.</summary>
    public DateTime ServerDateTime => _serverDateTime;

    /// <summary>
    /// The pictures released since the previous start, marked new, in server order with the stage types in
    /// the order normal, special, premium, campaign; empty before the load ends and at a first start.
    /// </summary>
    public IReadOnlyList<NurieInfoClass> NewNurieInfoList => _newNurieInfoList;

    /// <summary>
    /// Runs the load once; true when the model is filled. False when the server day could not be had: the
    /// error dialog is then shown and the model stays unfilled. An unreadable copy or list is shown to the
    /// player once and left out; the load goes on without it.
    /// </summary>
    public async Task<bool> Init(CancellationToken ct)
    {
        _httpLoadManager = HttpLoadManager.Instance;
        _galleryManagerV2 = GameObject.GetComponent<GalleryManagerV2>() ?? GalleryManagerV2.Instance;
        if (_galleryManagerV2 is null || _httpLoadManager is null)
        {
            Log.Error("the gallery load needs GalleryManagerV2 and HttpLoadManager");
            return false;
        }
        _galleryManagerV2.LocalStageClassList = [];
        _galleryManagerV2.StageClassList = [];
        _hasShownUnreadable = false;

        await Frames.Until(() => StatusManager.IsInit, ct);
        if (!await FetchServerDayAsync(ct))
            return false;

        ReadLocalCopies();
        foreach (var type in StageTypeNames.LoadOrder)
        {
            var url = StatusManager.SelectStageDataRootURL + "json/" + type + "_gallery.txt";
            await _httpLoadManager.DataDownload(url, StageTypeNames.DownloadFailureText(type),
                text => ConvertStringToStageClass(text, type), actionTexture: null, isShowError: true);
        }

        _newNurieInfoList = NewPictureDetector.Find(_galleryManagerV2.LocalStageClassList, _galleryManagerV2.StageClassList, _serverDateTime);
        if (_newNurieInfoList.Count > 0)
            Log.Info("new pictures : " + string.Join(",", _newNurieInfoList.Select(p => p.NurieNum)));
        return true;
    }

    /// <summary>
    /// Reads one downloaded list of <paramref name="stageType"/>: filters it by the server day, saves its local
    /// copy under the requested type's name and appends it to the model. A list that cannot be read is logged,
    /// shown to the player and left out.
    /// </summary>
    public void ConvertStringToStageClass(string s, string stageType)
    {
        var list = GalleryListText.ReadDownloaded(s, stageType, _serverDateTime);
        if (!list.IsSuccess)
        {
            Log.Error($"the {stageType} gallery list cannot be read and is left out: {list.Error}");
            ShowUnreadableOnce();
            return;
        }
        try
        {
            DataManager.Instance?.SaveLocalGalleryInfo(list.LocalCopyJson!, stageType);
        }
        catch (Exception e) when (e is SaveStoreException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"the local copy of the {stageType} list cannot be saved: {e.Message}");
        }
        _galleryManagerV2!.StageClassList.Add(list.Stage!);
    }

    private async Task<bool> FetchServerDayAsync(CancellationToken ct)
    {
        var url = StatusManager.Urls.TimeUrl(StatusManager.IsDebug);
        // Game time, as the start-up's own time request.
        var result = await LimitedHttpText.GetAsync(url, GameSettings.Current.TextRequestLimitSeconds, TimeKind.Scaled, ct);
        if (!result.IsSuccess)
        {
            Log.Error("error : " + result.Error);
            ShowDialog(StatusManager.CommunicationErrorMessage, true);
            return false;
        }
        if (!ServerDay.TryParseReply(result.Text, out _serverDateTime))
        {
            // The start-up's own server time is a good second source of the day.
            _serverDateTime = StatusManager.NowTime.Date;
            Log.Error($"the server time is not a number: '{result.Text}'; the start-up's day "
                + _serverDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + " is used");
            ShowUnreadableOnce();
        }
        return true;
    }

    private void ReadLocalCopies()
    {
        var data = DataManager.Instance;
        if (data is null) return;
        foreach (var type in StageTypeNames.LoadOrder)
        {
            string text;
            try
            {
                text = data.GetLocalGalleryInfo(type);
            }
            catch (SaveStoreException e)
            {
                Log.Error($"the local copy of the {type} list cannot be read and was deleted: {e.Message}");
                ShowUnreadableOnce();
                continue;
            }
            if (text.Length == 0) continue;
            var copy = GalleryListText.ReadLocalCopy(text, type);
            if (!copy.IsSuccess)
            {
                Log.Error($"the local copy of the {type} list is not a gallery list and is deleted: {copy.Error}");
                try
                {
                    data.Files.Store.Delete(DataManager.LocalGalleryFile(type));
                }
                catch (Exception e) when (e is SaveStoreException or IOException or UnauthorizedAccessException)
                {
                    Log.Error($"the local copy of the {type} list cannot be deleted: {e.Message}");
                }
                ShowUnreadableOnce();
                continue;
            }
            _galleryManagerV2!.LocalStageClassList.Add(copy.Stage!);
        }
    }

    private void ShowUnreadableOnce()
    {
        if (_hasShownUnreadable) return;
        _hasShownUnreadable = true;
        ShowDialog(GalleryLoadTexts.PictureDataUnreadable, false);
    }

    private static void ShowDialog(string msg, bool isError)
    {
        if (StatusManager.Instance is { } status) status.ShowCommonDialogFunc(msg, isError);
        else CommonDialogs.Open(msg, isError);
    }
}
