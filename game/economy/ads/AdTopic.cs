namespace Velmora.Ads;

/// <summary>What a house advertisement promotes; it decides whether the card suits the player.</summary>
public enum AdTopic
{
    Garage,
    Shop,
    Rating,
    Missions,
    Driving,
}
