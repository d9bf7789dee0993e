using Orvane;

namespace Velmora.Scenes;

/// <summary>The menu scene's spawn factory: the rows and cards its windows fill their lists with.</summary>
internal static class MenuSpawns
{
    public static FactorySpawn Factory()
    {
        var factory = new FactorySpawn();
        factory.Nodes.Add(MenuJournalContent.RowNode());
        factory.Nodes.AddRange(ShopScreens.SpawnNodes());
        factory.Nodes.AddRange(AdsScreens.SpawnNodes());
        return factory;
    }
}
