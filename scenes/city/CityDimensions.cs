namespace Velmora.Scenes.City;

/// <summary>The city's fixed measures, in metres.</summary>
public static class CityDimensions
{
    /// <summary>Half the distance between opposite sides of the ring road's centreline.</summary>
    public const float RingHalfSize = 1750f;

    /// <summary>Half the side of the square of countryside the city sits in; beyond it the world ends.</summary>
    public const float WorldHalfSize = 4800f;

    /// <summary>Radius of the ring road's rounded corners.</summary>
    public const float RingCornerRadius = 200f;

    public const float SidewalkWidth = 4.5f;
    public const float KerbHeight = 0.15f;

    /// <summary>Centre of the river across the city (it runs west to east) and half its width of water.</summary>
    public const float RiverZ = -520f;
    public const float RiverHalfWidth = 40f;
    public const float WaterLevel = -2.6f;
    public const float RiverBed = -4.5f;

    public const float ParkingBayLength = 14f;
    public const float ParkingBayDepth = 2.6f;

    /// <summary>Road markings sit this far above the asphalt, enough to stay clear of it at the draw distance.</summary>
    public const float MarkingLift = 0.04f;
}
