using Orvane;
using Platform;

namespace Velmora.Scenes;

/// <summary>The advertising screens a scene with advertising lists among its screens, and the rows they spawn.</summary>
public static class AdsScreens
{
    /// <summary>The consent question, the ad settings and the advertisements themselves.</summary>
    public static SceneTemplate[] Templates() =>
        [AdsPolicyPopupTemplate.Create(), AdsSettingsPopupTemplate.Create(), HouseAdPresenterTemplate.Create()];

    /// <summary>The spawn factory's nodes for the ad settings' network rows.</summary>
    public static ObjectsSpawnNode[] SpawnNodes() =>
        [new((ushort)ObjectsId.AdsProviderWidget, AdsProviderWidgetTemplate.Create(), 1)];
}
