using Velmora.Location;

namespace Velmora.Missions;

/// <summary>Checks a side mission read back from the save file before it is resumed.</summary>
internal static class SideMissionRecord
{
    /// <summary>
    /// False for a record no delivery system can run or whose targets are no place of the city: resumed,
    /// it would stay current with nothing to reach and come back at every scene start.
    /// </summary>
    public static bool IsPlayable(Mission record)
    {
        if (!IsPlace(record.StartPlace) || !IsPlace(record.DestinationPlace)) return false;
        if (record.TaskType == TaskType.Delivery) return true;
        if (record.TaskType != TaskType.MultiDelivery || record.AdditionalPlaces is not { Length: > 0 } places) return false;
        return Array.TrueForAll(places, IsPlace);
    }

    private static bool IsPlace(PlaceId place) => place != PlaceId.None && Enum.IsDefined(place);
}
