using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Foundation;

/// <summary>The common dialog's presenter of the running game.</summary>
public static class CommonDialogs
{
    /// <summary>The longest message error mode shows whole; a longer one is cut to one character less.</summary>
    public const int ErrorMessageMaxChars = 160;

    private static readonly WorldLocal<Holder> s_holder = new(() => new Holder());

    /// <summary>Who shows the dialog: by default the dialog of the game's layouts.</summary>
    public static ICommonDialogPresenter Presenter
    {
        get => s_holder.Value.Presenter;
        set => s_holder.Value.Presenter = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The text the dialog shows for <paramref name="msg"/>: in error mode a message over 160 characters keeps its first 159.</summary>
    public static string MessageFor(string msg, bool isError) =>
        isError && msg.Length > ErrorMessageMaxChars ? msg[..(ErrorMessageMaxChars - 1)] : msg;

    /// <summary>Logs <paramref name="msg"/> as an error and opens one more common dialog with it.</summary>
    public static CommonDialogRequest Open(string msg, bool isError)
    {
        ArgumentNullException.ThrowIfNull(msg);
        Log.Error("ShowCommonDialogFunc msg : " + msg);
        var request = new CommonDialogRequest(MessageFor(msg, isError), isError);
        Presenter.Show(request);
        return request;
    }

    private sealed class Holder
    {
        public ICommonDialogPresenter Presenter = new CanvasDialogCommonPresenter();
    }
}
