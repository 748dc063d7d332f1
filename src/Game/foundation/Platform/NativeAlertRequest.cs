namespace Nurie.Game.Foundation.Platform;

/// <summary>A native alert with one button.</summary>
/// <param name="Title">The alert's title.</param>
/// <param name="Message">Its message.</param>
/// <param name="Button">The text of its one button, which closes it.</param>
public sealed record NativeAlertRequest(string Title, string Message, string Button);
