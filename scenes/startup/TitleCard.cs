using System.Numerics;
using Platform;
using RichText;

namespace Velmora.Scenes;

/// <summary>
/// The backdrop and the game's name, the same on the start-up screen and on the loading screen, so the
/// loading screen fades in over the start-up screen without a visible seam.
/// </summary>
internal static class TitleCard
{
    public static readonly Color TitleInk = Color.FromBytes(0xF4, 0xEF, 0xE6);

    public static void Build(Transform canvas)
    {
        ScreenKit.Stretch("Backdrop", canvas).AddComponent<SkylineBackdrop>();
        var title = ScreenKit.Label(canvas, "Velmora", 150f, TitleInk, name: "Title");
        title.Bold = true;
        title.WordWrapping = false;
        ScreenKit.Place(title, ScreenKit.Centre, new Vector2(0, 230), new Vector2(1200, 190));
        var accent = ScreenKit.Place(UiControls.CreateRect("Accent", canvas, Vector2.Zero).AddComponent<Image>(), ScreenKit.Centre, new Vector2(0, 112), new Vector2(180, 7));
        accent.Color = UiPalette.Accent;
    }
}
