using System.Globalization;
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Particles;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Rewards;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using EngineResources = Nurie.Engine.Core.Resources;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Resources.Prefabs;

/// <summary>
/// The daily-bonus sheet dialog: a dimmed screen, the sheet of seven stamp boxes (four above, three below) with
/// their day labels, stamp figures and close button, which slides up from below, and under it the bonus-video
/// button. The box icons come from the daily-bonus catalog when the sheet is filled.
/// </summary>
public static class CanvasDialogDailyBonusLayout
{
    /// <summary>The sheet's size, in canvas units.</summary>
    public static readonly Vector2 SheetSize = new(620, 700);

    /// <summary>A box's size before its icon sets it, in canvas units (the icons are 128 pixels).</summary>
    public static readonly Vector2 BoxSize = new(128, 128);

    /// <summary>The boxes' centres on the sheet, in box order.</summary>
    public static readonly Vector2[] BoxPositions =
    [
        new(-216, 90), new(-72, 90), new(72, 90), new(216, 90),
        new(-144, -130), new(0, -130), new(144, -130),
    ];

    private const string SheetArt = "Prefabs/Art/DailyBonus/Sheet";
    private const string KumaArt = "Prefabs/Art/DailyBonus/StampKuma";
    private const string CloseArt = "Prefabs/Art/DailyBonus/BtnClose";
    private const string AdMovieArt = "Prefabs/Art/DailyBonus/BtnAdMovie";
    private const string DayArt = "Prefabs/Art/DailyBonus/TextDay";
    private const string PlateArt = "Prefabs/Art/DailyBonus/AdMoviePlate";
    private const float SheetY = 60f;

    /// <summary>Registers the dialog and its art in the current world.</summary>
    public static void Register()
    {
        UiArt.Register(SheetArt, () => UiArt.Panel((int)SheetSize.X, (int)SheetSize.Y, 40f, Cream, Rose, 8f, "dailyBonusSheet"));
        UiArt.Register(KumaArt, () => UiArt.TextButton(72, 72, 36f, new Color32(230, 72, 88, 220), "GET", 22, Color32.White, "dailyBonusStampKuma"));
        UiArt.Register(CloseArt, () => UiArt.TextButton(220, 76, 38f, ButtonBlue, "とじる", 30, Color32.White, "dailyBonusClose"));
        UiArt.Register(PlateArt, () => UiArt.Panel(440, 170, 30f, Cream, Rose, 6f, "dailyBonusAdMoviePlate"));
        UiArt.Register(AdMovieArt, () => UiArt.TextButton(320, 92, 46f, Pink, "動画でインク+3", 30, Color32.White, "dailyBonusAdMovie"));
        for (int n = 1; n <= BoxPositions.Length; n++)
        {
            string day = n.ToString(CultureInfo.InvariantCulture) + "日目";
            UiArt.Register(DayArt + n.ToString(CultureInfo.InvariantCulture), () => UiArt.TextImage(day, 24, DarkInk, "dailyBonusDay"));
        }
        EngineResources.Register(DailyBonusManager.DialogResourcePath, Build);
    }

    private static void Build(GameObject root)
    {
        var canvas = root.AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.ScreenSpaceCamera;
            c.PlaneDistance = 1f;
            c.SortingOrder = DialogFrame.SortingOrder;
        });
        root.AddComponent<CanvasScaler>();
        // Over the whole screen, so no tap reaches what lies below.
        Stretched(Child(root, "Blocker")).AddComponent<UiImage>(i => i.Color = Dim.WithAlpha(0.7f));

        var area = Place(Child(root, DailyBonusManager.SheetAreaName), SheetSize, new Vector2(0, SheetY));
        var stampParticle = Child(area, "stampParticle");
        Sparkle(stampParticle, 26, new Color32(255, 214, 92, 255));
        stampParticle.SetActive(false);

        var sheet = Place(Child(area, DailyBonusManager.SheetName), SheetSize, Vector2.Zero);
        sheet.AddComponent<TweenComponent>(t =>
        {
            t.Kind = TweenKind.LocalMove;
            t.StartValue = new Vector3(0, DailyBonusManager.SheetStartY, 0);
            t.EndValue = Vector3.Zero;
            t.Delay = 0.25f;
            t.Duration = 0.6f;
            t.Ease = Ease.OutBack;
        });
        Image(Stretched(Child(sheet, "sheetBG")), Color.White, SheetArt);
        Label(sheet, "textTitle", "ログインボーナス", 40, DialogFrame.AccentColor, new Vector2(560, 64), new Vector2(0, 290));
        var sheetNum = Place(Child(sheet, "sheetNum"), new Vector2(240, 44), new Vector2(0, 235));
        Label(sheetNum, "Text", "001", 30, DialogFrame.TextColor, new Vector2(240, 44), Vector2.Zero);

        var boxRoot = Child(sheet, "iconBoxRoot");
        var dayRoot = Child(sheet, "textDayRoot");
        for (int i = 0; i < BoxPositions.Length; i++)
        {
            string n = (i + 1).ToString(CultureInfo.InvariantCulture);
            var at = BoxPositions[i];
            var box = Place(Child(boxRoot, "iconBox" + n), BoxSize, at);
            Image(box, Color.White);
            var stamp = Place(Child(box, "stamp"), BoxSize, Vector2.Zero);
            Image(stamp, Color.White);
            // The stamp-in: enabled by the fill for today's box only.
            stamp.AddComponent<TweenComponent>(t =>
            {
                t.Kind = TweenKind.Scale;
                t.StartValue = Vector3.Zero;
                t.EndValue = Vector3.One;
                // With the sparkle, which starts a second after the sheet has come in.
                t.Delay = 1.6f;
                t.Duration = 0.5f;
                t.Ease = Ease.OutBack;
                t.Enabled = false;
            });
            var kuma = Place(Child(boxRoot, "stampKuma" + n), new Vector2(72, 72), at + new Vector2(38, -38));
            Image(kuma, Color.White, KumaArt);
            kuma.SetActive(false);
            var day = Place(Child(dayRoot, "textDay" + n), new Vector2(96, 30), at + new Vector2(0, 83));
            Image(day, Color.White, DayArt + n).SetNativeSize();
        }

        var btnRoot = Child(sheet, "btnRoot");
        DialogFrame.ImageButton(btnRoot, "btnClose", CloseArt, new Vector2(220, 76), new Vector2(0, -285));

        // On a plate of its own below the sheet, so the screen under the dim does not show through its text.
        float plateY = -SheetSize.Y / 2f - 110f;
        Image(Place(Child(area, "adMoviePlate"), new Vector2(440, 170), new Vector2(0, plateY)), Color.White, PlateArt);
        var adMovie = DialogFrame.ImageButton(area, "btnAdMovie", AdMovieArt, new Vector2(320, 92), new Vector2(0, plateY + 22f));
        var explain = Label(area, "textExplain", "1日3回まで インクがもらえるよ", 22, DialogFrame.TextColor, new Vector2(420, 34), new Vector2(0, plateY - 52f));
        adMovie.GameObject.AddComponent<DailyBonusBtnAdMovie>(b =>
        {
            b.BtnAdMovie = adMovie;
            b.GoTextExplain = explain.GameObject;
        });

        var particle2 = Child(root, "GoParticle2");
        Sparkle(particle2, 16, new Color32(255, 160, 200, 255));
        particle2.SetActive(false);

        root.AddComponent<CanvasDialogDailyBonus>(d =>
        {
            d.DialogCanvas = canvas;
            d.GoParticle2 = particle2;
        });
    }

    // A short burst of stars, in canvas units.
    private static void Sparkle(GameObject go, int count, Color32 color) =>
        go.AddComponent<ParticleSystem>(p =>
        {
            p.Duration = 1f;
            p.EmissionRate = 0f;
            p.Bursts.Add(new ParticleBurst(0f, count));
            p.Shape = ParticleShape.Star;
            p.Lifetime = 0.9f;
            p.StartSpeed = 260f;
            p.StartSpeedSpread = 80f;
            p.SpreadDegrees = 360f;
            p.StartSize = 22f;
            p.EndSizeScale = 0.3f;
            p.StartColor = color;
            p.EndColor = new Color32(color.R, color.G, color.B, 0);
        });
}
