/*
 * Builds the loading screen's object tree in code and returns it hidden, with empty texts and the
 * bar at zero. Build makes the root canvas first, then the click catcher, title card, tip, label
 * and bar, and adds the LoadingScreen component last, once the slider and labels it is given
 * exist. StartupScene passes a parent that survives scene changes and hands the result to its
 * LoadingScreenController.
 */
using System.Numerics;
using Platform;
using RichText;
using Velmora.Loading;

namespace Velmora.Scenes;

/// <summary>The loading screen: the title card with a tip on a dark card, "Loading..." and the progress bar, above every other canvas.</summary>
internal static class LoadingScreenTemplate
{
    public const string Name = "Loading Screen";
    private const int SortOrder = 1000;

    public static LoadingScreen Build(Transform parent)
    {
        var root = new SceneObject(Name, parent);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        // A full-screen catcher keeps clicks from reaching the scene beneath while loading.
        var blocker = ScreenKit.Stretch("Input Blocker", root.Transform).AddComponent<Image>();
        blocker.Color = Color.Clear;
        TitleCard.Build(root.Transform);

        var tipCard = ScreenKit.Place(UiControls.CreatePanel(root.Transform, Vector2.Zero, "Tip Card"), ScreenKit.Centre, new Vector2(0, -110), new Vector2(1180, 210));
        var tip = ScreenKit.Label(tipCard.Transform, "", 36f, UiPalette.TextPrimary, name: "Tip");
        tip.RectTransform.StretchToParent();
        tip.RectTransform.OffsetMin = new Vector2(64, 24);
        // With both offsets the tip has 1052 by 162 of the 1180 by 210 card; Fit then lets the
        // text shrink from 36 down to 24.
        tip.RectTransform.OffsetMax = new Vector2(-64, -24);
        tip.Fit(24f);

        var label = ScreenKit.Label(root.Transform, "", 30f, UiPalette.TextSecondary, name: "Loading Label");
        ScreenKit.Place(label, ScreenKit.Centre, new Vector2(0, -300), new Vector2(720, 44));
        var bar = UiControls.CreateProgressBar(root.Transform, 0f, "Progress");
        // The bar sits inside a parent rectangle, so the parent is placed and the whole control
        // moves with it.
        ScreenKit.Place(bar.RectTransform.Parent!, ScreenKit.Centre, new Vector2(0, -350), new Vector2(720, 16));

        var screen = root.AddComponent<LoadingScreen>();
        screen.loadingSlider = bar;
        screen.loadingLabel = label;
        screen.advicesLabel = tip;
        screen.advicesPack = LoadingTips.Create();
        canvas.Enabled = false;
        return screen;
    }
}
