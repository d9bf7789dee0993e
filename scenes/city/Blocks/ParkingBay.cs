namespace Velmora.Scenes.City;

/// <summary>A bay cut into the sidewalk along kerb edge <see cref="Edge"/>, from <see cref="Start"/> to <see cref="End"/> metres along it.</summary>
public readonly record struct ParkingBay(int Edge, float Start, float End, float Depth);
