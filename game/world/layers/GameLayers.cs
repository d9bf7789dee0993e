namespace Velmora;

/// <summary>The scene-object layers the game uses for physics and cameras, in one place.</summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int Ground = 9;
    public const int Buildings = 10;
    public const int Props = 11;
    public const int PlayerCar = 12;
    public const int Places = 13;
    public const int Traffic = 14;
    public const int Debris = 15;
    public const int RespawnZones = 16;

    public static int Mask(int layer) => 1 << layer;
}
