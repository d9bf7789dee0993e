namespace Velmora;

/// <summary>
/// The scene-object layers the game uses for physics and cameras, in one place. Layers 8, 10 and 11
/// belong to the car damage setup (panels, inner collider, body) and 12 to the player's car.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int PlayerCar = 12;
    public const int Ground = 20;
    public const int Buildings = 21;
    public const int Props = 22;
    public const int Places = 23;
    public const int Traffic = 24;
    public const int Debris = 25;
    public const int RespawnZones = 26;
    public const int MapMarkers = 27;

    public static int Mask(int layer) => 1 << layer;
}
