namespace Velmora.Scenes.City;

/// <summary>What a block holds, which sets its buildings, ground and trees.</summary>
public enum District
{
    /// <summary>High-rise offices round the centre.</summary>
    Downtown,
    /// <summary>Mid-rise shops and flats between the centre and the suburbs.</summary>
    Midtown,
    /// <summary>Houses and low flats with gardens.</summary>
    Residential,
    /// <summary>Warehouses, yards and the port along the river.</summary>
    Industrial,
    /// <summary>Lawns and trees, and the grounds of the stadium and the TV tower.</summary>
    Park,
    /// <summary>A paved square round the clock tower.</summary>
    Plaza,
    /// <summary>The river between its promenades.</summary>
    Water,
}
