namespace Nurie.ContentStudio.Tree.Records;

/// <summary>
/// One stamp's reward: <see cref="RewordType"/> "ink" with the amount in <see cref="RewordNum"/>, or
/// "spNurie" with the special picture's number. The misspelt key is the game's own.
/// </summary>
public sealed record DailyItemClass(string RewordType, int RewordNum);
