using Nurie.Engine.Core;

namespace Nurie.Game.Foundation.Dialogs;

/// <summary>Marks the root of a dialog that is an object of its scene, shown and hidden by its hub, as a dialog.</summary>
public sealed class SceneDialog : Component, IModalDialog;
