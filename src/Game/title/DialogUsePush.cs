using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Title;

/// <summary>The push opt-in dialog: once the data manager is found, yes and no each hide it and save nothing.</summary>
public sealed class DialogUsePush : Component
{
    private DataManager? _dataManager;
    private bool _isInited;

    internal Button? BtnYes { get; set; }
    internal Button? BtnNo { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        BtnYes?.OnClick.AddListener(Answer);
        BtnNo?.OnClick.AddListener(Answer);
        StartRoutine(async ct =>
        {
            await Frames.Until(() => (_dataManager = GameObject.Find("DataManager")?.GetComponent<DataManager>()) is not null, ct);
            _isInited = true;
        });
    }

    private void Answer()
    {
        if (_isInited) GameObject.SetActive(false);
    }
}
