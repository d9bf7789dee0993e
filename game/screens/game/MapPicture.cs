using Platform;
using Velmora.Map;

namespace Velmora.Game.UI;

/// <summary>Puts the map camera's picture into a raw image, shown untinted.</summary>
public static class MapPicture
{
    public static void Show(RawImage? image, DataMap? map)
    {
        var texture = map?.Camera?.TargetTexture;
        if (image == null || texture == null) return;
        image.Texture = texture;
        image.Color = Color.White;
    }
}
