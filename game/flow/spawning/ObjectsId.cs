namespace Velmora;

/// <summary>Spawnable templates. 1 to 13 are the player cars (equal to their car ids), 19 to 25 traffic cars, the rest widgets and markers.</summary>
public enum ObjectsId
{
    None = 0,
    VAZ_2106 = 1,
    VAZ_2108 = 2,
    Mers = 3,
    Busik = 4,
    Chaser = 5,
    VAZ_2109 = 6,
    VAZ_2105 = 7,
    Priora = 8,
    Skyline = 9,
    Gazele = 10,
    Uaz = 11,
    Volga = 12,
    Vaz_2104 = 13,
    MissionShortWidget = 14,
    MinimapMarkerWidget = 15,
    CheckListWidget = 16,
    ScreenMarker = 17,
    ShopProductWidget = 18,
    TrafficCar01 = 19,
    TrafficCar02 = 20,
    TrafficCar03 = 21,
    TrafficCar04 = 22,
    TrafficCarE = 23,
    TrafficCarF = 24,
    TrafficCarRoadService = 25,
    AdsProviderWidget = 26,
}
