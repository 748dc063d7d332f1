namespace Nurie.Game.Debug;

/// <summary>The texts the debug buttons show.</summary>
public static class DebugTexts
{
    /// <summary>The push button's text after a tap, with the saved switch.</summary>
    public static string PushNotification(bool usePush) => "DEBUG\npush notifi\n" + Lower(usePush);

    /// <summary>The push button's text when it starts: the saved switch alone.</summary>
    public static string PushValue(bool usePush) => Lower(usePush);

    /// <summary>The partner-gallery button's text with the saved unlock.</summary>
    public static string CollaborationGallery(bool isUnlock) => "Collarbor Gallery\nstate\n" + (isUnlock ? "True" : "False");

    private static string Lower(bool value) => value ? "true" : "false";
}
