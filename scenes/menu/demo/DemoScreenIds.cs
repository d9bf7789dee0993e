namespace Velmora.Scenes;

/// <summary>Ids of the demo screens, outside the range of the game's own screen ids.</summary>
internal static class DemoScreenIds
{
    public const ushort Popup = 100;
    public const ushort Panel = 101;
}
