using System.Numerics;
using Platform;

namespace Velmora.Scenes.Game.Map;

/// <summary>
/// The two map markers, drawn in code: an amber chevron for the player's car (its tip is the top of the
/// picture, the way the car drives) and a white target ring with an amber heart for a place.
/// </summary>
public static class MapMarkerSprites
{
    private const int Size = 128;
    private static readonly Color Outline = Color.FromBytes(0x14, 0x18, 0x21);

    /// <summary>The sprite library of the driving scene's map.</summary>
    public static SpritesLibraryWrapper Library() => new()
    {
        Nodes =
        [
            new SpriteLibraryNode { Name = "Player on the map", Id = SpriteAssetsId.MapMarkerPlayer, Sprite = Player() },
            new SpriteLibraryNode { Name = "Place on the map", Id = SpriteAssetsId.MapMarkerPlace, Sprite = Place() },
        ],
    };

    public static Sprite Player()
    {
        var image = new UiImage(Size, Size, "Map marker player");
        Vector2[] chevron = [new(64, 10), new(112, 114), new(64, 88), new(16, 114)];
        image.StrokePolyline([.. chevron, chevron[0]], 16f, Outline);
        image.FillPolygon(chevron, Brush.Vertical(UiPalette.AccentLight, UiPalette.AccentDark, 10, 114));
        image.BleedEdges();
        return Sprite.Create(image, name: image.Name);
    }

    public static Sprite Place()
    {
        var image = new UiImage(Size, Size, "Map marker place");
        var centre = new Vector2(Size / 2f);
        image.FillCircle(centre, 58f, Outline);
        image.FillCircle(centre, 50f, Color.White);
        image.FillCircle(centre, 36f, Outline);
        image.FillCircle(centre, 28f, Brush.Vertical(UiPalette.AccentLight, UiPalette.AccentDark, 36, 92));
        image.BleedEdges();
        return Sprite.Create(image, name: image.Name);
    }
}
