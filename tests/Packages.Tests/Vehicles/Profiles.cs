/*
 * Feeds profile names to the theories and turns each name back into its VehicleSettings.
 */
using Vehicles;

namespace Packages.Tests.Vehicles;

/// <summary>The four tuning profiles by name, for theories.</summary>
internal static class Profiles
{
    public static TheoryData<string> All => new() { "Saloon", "Van", "OffRoad", "Sports" };

    /// <summary>
    /// "Saloon" has no arm of its own, so a misspelled name also yields the saloon settings without
    /// an error.
    /// </summary>
    public static VehicleSettings Named(string name) => name switch
    {
        "Van" => VehicleSettings.Van,
        "OffRoad" => VehicleSettings.OffRoad,
        "Sports" => VehicleSettings.Sports,
        _ => VehicleSettings.Saloon,
    };
}
