using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.Game.Foundation.Dialogs;

/// <summary>
/// The common message dialog: a message with a close button, or in error mode a message whose only button
/// quits the game (exit code 0). Opened through <see cref="StatusManager.ShowCommonDialogFunc"/>.
/// </summary>
public sealed class CanvasDialogCommon : TarvelleDialog
{
    /// <summary>The resource of the dialog's layout.</summary>
    public const string ResourcePath = "Common/Dialog/CanvasDialogCommon";

    private Button? _btnClose;
    private Button? _btnAppQuit;
    private Text? _textMsg;
    private Camera? _camera;

    /// <summary>The close button, for callers that give it their own click.</summary>
    public Button? BtnClose => _btnClose;

    /// <summary>The opening this dialog shows: its message as shown, its mode, and whether it was closed.</summary>
    public CommonDialogRequest? Request { get; private set; }

    /// <summary>The close button; set on the layout.</summary>
    internal Button? CloseButton { get => _btnClose; set => _btnClose = value; }

    /// <summary>The quit button, the only button of error mode; set on the layout.</summary>
    internal Button? AppQuitButton { get => _btnAppQuit; set => _btnAppQuit = value; }

    /// <summary>The message text; set on the layout.</summary>
    internal Text? MessageText { get => _textMsg; set => _textMsg = value; }

    /// <summary>The camera the dialog draws with; the first camera among its children unless the layout sets one.</summary>
    internal Camera? DialogCamera { get => _camera; set => _camera = value; }

    /// <summary>
    /// Shows <paramref name="msg"/> with the close button; in error mode a message over 160 characters keeps its
    /// first 159, the close button is hidden, the only button quits the game and the dialog stays across scene loads.
    /// </summary>
    public void SetMsgFunc(string msg, bool isError)
    {
        ArgumentNullException.ThrowIfNull(msg);
        Show(new CommonDialogRequest(CommonDialogs.MessageFor(msg, isError), isError));
    }

    /// <summary>Shows <paramref name="request"/>, whose message is already cut to the mode's length.</summary>
    internal void Show(CommonDialogRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        Request = request;
        if (_textMsg is not null) _textMsg.Value = request.Message;
        _btnAppQuit?.GameObject.SetActive(false);
        if (!request.IsError) return;

        // An error-mode dialog lives until the game quits: a start-up failure can come before the start scene
        // moves on to the title, and must not vanish with it.
        if (GameObject.Parent is null) DontDestroyOnLoad(GameObject);
        if (_btnClose is not null)
        {
            _btnClose.OnClick.RemoveAllListeners();
            _btnClose.GameObject.SetActive(false);
        }
        if (_btnAppQuit is not null)
        {
            _btnAppQuit.GameObject.SetActive(true);
            _btnAppQuit.OnClick.RemoveAllListeners();
            _btnAppQuit.OnClick.AddListener(request.PressButton);
        }
    }

    /// <summary>Gives the close button its click and binds the canvas to the dialog's camera; the mode is already set.</summary>
    protected override void Start()
    {
        // Registered even in error mode, on the button that mode has hidden: the order the dialog was designed with.
        _btnClose?.OnClick.AddListener(Close);
        _camera ??= FirstChildCamera(GameObject);
        SetCanvasAcceptValFunc(DialogCanvas ?? GetComponent<Canvas>(), _camera);
    }

    private void Close()
    {
        SoundManager.Instance?.PlayClickSEFunc(GameObject);
        Request?.PressButton();
        Destroy(GameObject);
    }
}
