using System.Numerics;
using Platform;

namespace Velmora.Scenes.Game.Map;

/// <summary>
/// The two map markers, drawn in code, in colours the map uses nowhere else (its main roads are amber):
/// a sky-blue chevron with a white rim for the player's car (its tip is the top of the picture, the way the
/// car drives) and a red bullseye for a place.
/// </summary>
public static class MapMarkerSprites
{
    private const int Size = 128;
    private static readonly Color Outline = Color.FromBytes(0x14, 0x18, 0x21);
    public static readonly Color PlayerLight = Color.FromBytes(0x6E, 0xD3, 0xFF);
    public static readonly Color PlayerDark = Color.FromBytes(0x1C, 0x7C, 0xE8);
    public static readonly Color TargetLight = Color.FromBytes(0xFF, 0x5A, 0x6A);
    public static readonly Color TargetDark = Color.FromBytes(0xD0, 0x1F, 0x3A);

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
        image.StrokePolyline([.. chevron, chevron[0]], 20f, Outline);
        image.StrokePolyline([.. chevron, chevron[0]], 10f, Color.White);
        image.FillPolygon(chevron, Brush.Vertical(PlayerLight, PlayerDark, 10, 114));
        image.BleedEdges();
        return Sprite.Create(image, name: image.Name);
    }

    public static Sprite Place()
    {
        var image = new UiImage(Size, Size, "Map marker place");
        var centre = new Vector2(Size / 2f);
        image.FillCircle(centre, 60f, Outline);
        image.FillCircle(centre, 54f, Brush.Vertical(TargetLight, TargetDark, 10, 118));
        image.FillCircle(centre, 38f, Color.White);
        image.FillCircle(centre, 28f, Brush.Vertical(TargetLight, TargetDark, 36, 92));
        image.FillCircle(centre, 11f, Color.White);
        image.BleedEdges();
        return Sprite.Create(image, name: image.Name);
    }
}
