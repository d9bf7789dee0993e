using Orvane;
using Platform;

namespace Velmora.Scenes;

/// <summary>The shop's screen template and the item cards it spawns.</summary>
internal static class ShopScreens
{
    public static SceneTemplate Window() => ShopWindowTemplate.Create();

    /// <summary>Enough cards for the shipped items are made in advance, so the first visit spawns none.</summary>
    public static ObjectsSpawnNode[] SpawnNodes() =>
        [new((ushort)ObjectsId.ShopProductWidget, ShopProductWidgetTemplate.Create(), 3)];
}
