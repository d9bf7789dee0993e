/*
 * Keys the map marker sprites, cast to ushort for library registration and lookup.
 */
namespace Velmora;

public enum SpriteAssetsId
{
    None = 0,
    MapMarkerPlayer = 1,
    MapMarkerPlace = 2,
}
