/*
 * Builds the item-received dialog in code and makes it available under
 * CanvasDialogGetRewardItem.ResourcePath. Register has to run before that path is requested,
 * because it stores both the builder and the art that the builder refers to by key. Build lays the
 * icon, the text, the sparkles and the button under one animated root, then passes the references
 * to the CanvasDialogGetRewardItem component.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Resources.Prefabs;
using Nurie.Game.Rewards.Common.Dialog;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Resources.Common.Dialog;

/// <summary>
/// The item-received dialog: the count received with a ring of sparkles (the reward effect) and a close button.
/// Its canvas is its root, so the close, which removes the canvas's object, removes the whole dialog; it draws
/// with the camera rendering when it opens.
/// </summary>
public static class CanvasDialogGetRewardItemLayout
{
    private const string CloseArt = "Common/Dialog/Art/GetRewardItem/BtnClose";
    private const string SparkArt = "Common/Dialog/Art/GetRewardItem/Spark";

    private static readonly Vector2 PanelSize = new(520, 480);

    /// <summary>Registers the dialog and its art in the current world.</summary>
    public static void Register()
    {
        DialogFrame.RegisterPanel(PanelSize);
        UiArt.Register(CloseArt, () => UiArt.TextButton(220, 84, 42f, Pink, "OK", 36, Color32.White, "getRewardClose"));
        // Drawn in white so that each image's own colour tints it; the ink icon and the sparkles
        // share this one circle.
        UiArt.Register(SparkArt, () => UiArt.Circle(40, Color32.White, "getRewardSpark"));
        EngineResources.Register(CanvasDialogGetRewardItem.ResourcePath, Build);
    }

    private static void Build(GameObject root)
    {
        // OnRoot puts the canvas on the root itself, which the GetComponent call at the end relies
        // on.
        var (_, animeRoot) = DialogFrame.OnRoot(root, PanelSize);
        Image(Place(Child(animeRoot, "iconInk"), new Vector2(96, 96), new Vector2(0, 120)), Color.FromColor32(RainbowPurple), SparkArt);
        // Starts empty; the component receives it as TextResult.
        var result = Label(animeRoot, "textResult", "", 56, DialogFrame.AccentColor, new Vector2(460, 90), new Vector2(0, 10));

        // One parent for all sparkles, so the component can handle them as a single object through
        // ParticleGo.
        var particle = Place(Child(animeRoot, "particle"), PanelSize, Vector2.Zero);
        Color[] colors = [Color.FromColor32(RainbowYellow), Color.FromColor32(Pink), Color.FromColor32(RainbowBlue), Color.FromColor32(RainbowGreen)];
        for (int i = 0; i < 8; i++)
        {
            // Steps of 45 degrees, turned by 0.3 radians, on an ellipse of radii 190 and 120
            // around (0, 60). For i = 0 this gives about (181, 95). Four colours over eight steps
            // give opposite sparkles the same colour.
            float angle = i * MathF.PI / 4f + 0.3f;
            var spark = Image(Place(Child(particle, "spark" + (i + 1)), new Vector2(28, 28), new Vector2(MathF.Cos(angle) * 190f, 60 + MathF.Sin(angle) * 120f)), colors[i % colors.Length], SparkArt);
            spark.GameObject.AddComponent<TweenComponent>(t =>
            {
                t.StartValue = new Vector3(0.4f);
                t.EndValue = new Vector3(1.3f);
                // Staggers the starts from 0 to 0.7 seconds, so the sparkles pulse one after
                // another instead of together.
                t.Delay = i * 0.1f;
                t.Duration = 0.5f;
                t.Ease = Ease.InOutQuad;
                t.Loops = -1;
                t.LoopType = LoopType.Yoyo;
            });
        }

        var close = DialogFrame.ImageButton(animeRoot, "btnClose", CloseArt, new Vector2(220, 84), new Vector2(0, -150));
        root.AddComponent<CanvasDialogGetRewardItem>(d =>
        {
            d.DialogCanvas = root.GetComponent<Canvas>();
            d.AnimeRootGo = animeRoot;
            d.ParticleGo = particle;
            d.TextResult = result;
            d.BtnClose = close;
        });
    }
}
