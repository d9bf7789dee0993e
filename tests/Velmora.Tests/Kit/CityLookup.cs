using Vehicles;
using Velmora.Game;
using Velmora.Scenes.City;
using Velmora.Scenes.Game;

namespace Velmora.Tests.Kit;

/// <summary>The driving city loaded in the current host, found from its scene as the game finds it.</summary>
public static class CityLookup
{
    public static CityScene? City => DrivingCity.Current?.City;

    public static GameStarter? Starter => DrivingCity.Current?.Starter;

    /// <summary>The player's car once the starter has spawned it.</summary>
    public static VehicleController? PlayerCar => DrivingCity.Current?.PlayerCar;
}
