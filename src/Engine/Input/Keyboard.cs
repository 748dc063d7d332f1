using Nurie.Engine.Core;

namespace Nurie.Engine.Input;

/// <summary>The keyboard in the current frame.</summary>
public static class Keyboard
{
    /// <summary>True while <paramref name="key"/> is held down.</summary>
    public static bool IsHeld(Key key) => World.Current.Input.IsKeyHeld(key);

    /// <summary>True in the frame <paramref name="key"/> went down.</summary>
    public static bool WentDown(Key key) => World.Current.Input.KeyWentDown(key);

    /// <summary>True in the frame <paramref name="key"/> was released.</summary>
    public static bool WentUp(Key key) => World.Current.Input.KeyWentUp(key);
}
