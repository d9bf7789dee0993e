using Velmora.Tests.Kit;
using System.Numerics;
using Platform;
using Vehicles;
using Velmora.Cars;
using Velmora.Scenes;
using Velmora.Scenes.City;
using Velmora.Scenes.Game;

namespace Velmora.Tests.Cameras;

/// <summary>How the player's car is left against a building, where the chase camera's wanted place is inside it.</summary>
public enum WallSpot
{
    /// <summary>Reversed straight onto a wall.</summary>
    BackedOntoWall,

    /// <summary>Reversed onto a wall at an angle, one rear corner at the wall.</summary>
    BackedOntoWallAtAnAngle,

    /// <summary>Just past a building's corner, nosed out diagonally, so the corner stands between car and camera.</summary>
    PastACorner,
}

/// <summary>Finds a building of the real city near the start point with open pavement round it, and parks the player's car at it.</summary>
internal static class WallSpots
{
    public const int BuildingsMask = 1 << GameLayers.Buildings;
    public const int SolidMask = BuildingsMask | 1 << GameLayers.Props;

    // Roughly where the chase camera wants to be behind the car's origin, metres.
    private const float WantedDistance = 5.9f;

    /// <summary>Parks the car at the first building (nearest the start first) where the spot is clear, and returns that building.</summary>
    public static BuildingLayout Park(CarId id, WallSpot spot)
    {
        var layout = CityLookup.City!.Layout;
        var car = CityLookup.PlayerCar!;
        var size = Velmora.Scenes.CarModels.Dimensions(id);
        var start = new Vector2(layout.StartPoint.Position.X, layout.StartPoint.Position.Z);
        var buildings = layout.Buildings.OrderBy(b => Vector2.Distance(b.Footprint.Center, start));
        foreach (var building in buildings)
        {
            if (building.Height < 8f) continue;
            for (var face = 0; face < 4; face++)
            {
                Place(building.Footprint, face, spot, size, out var position, out var heading);
                var behind = position - heading * WantedDistance;
                if (!building.Footprint.Contains(new Vector2(behind.X, behind.Z))) continue;
                var ground = GroundAt(position);
                if (ground is not { } y || y > CityDimensions.KerbHeight + 0.05f) continue;
                var rotation = Transform.LookRotation(heading, Vector3.UnitY);
                var body = new Vector3(position.X, y + size.Height * 0.5f + 0.1f, position.Z);
                var half = new Vector3(size.Width * 0.5f + 0.1f, size.Height * 0.5f - 0.1f, size.Length * 0.5f + 0.1f);
                if (Physics.CheckBox(body, half, rotation, SolidMask)) continue;
                car.PlaceAt(new Vector3(position.X, y + 0.05f, position.Z), rotation);
                return building;
            }
        }
        throw new InvalidOperationException($"No building near the start has room for the spot {spot}.");
    }

    /// <summary>The car's place and heading for a spot at one face of a footprint (faces 0..3 round the rectangle).</summary>
    private static void Place(in FootprintRect f, int face, WallSpot spot, CarDimensions size, out Vector3 position, out Vector3 heading)
    {
        // The face's outward normal and the direction along it; the building's corner at the end of that direction.
        var normal = face switch { 0 => -f.DepthAxis, 1 => f.Axis, 2 => f.DepthAxis, _ => -f.Axis };
        var along = Ground.LeftOf(normal);
        var reach = Math.Abs(Vector2.Dot(along, f.Axis)) > 0.5f ? f.HalfWidth : f.HalfDepth;
        var depth = Math.Abs(Vector2.Dot(normal, f.Axis)) > 0.5f ? f.HalfWidth : f.HalfDepth;
        var faceMiddle = f.Center + normal * depth;
        var corner = faceMiddle + along * reach;
        var halfLength = size.Length * 0.5f;
        Vector2 at, forward;
        switch (spot)
        {
            case WallSpot.BackedOntoWall:
                forward = normal;
                at = faceMiddle + normal * (halfLength + 0.25f);
                break;
            case WallSpot.BackedOntoWallAtAnAngle:
                forward = Turn(normal, along, 40f);
                at = faceMiddle + normal * (halfLength * 0.77f + size.Width * 0.5f * 0.64f + 0.25f);
                break;
            default:
                // Beside the next face, beyond the corner, nosed away from the building.
                forward = Turn(along, normal, 30f);
                at = corner + along * 2.2f + normal * (size.Width * 0.5f + 0.6f);
                break;
        }
        position = new Vector3(at.X, 0f, at.Y);
        heading = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Y));
    }

    /// <summary><paramref name="from"/> turned toward <paramref name="toward"/> (a perpendicular) by some degrees.</summary>
    private static Vector2 Turn(Vector2 from, Vector2 toward, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return from * MathF.Cos(a) + toward * MathF.Sin(a);
    }

    private static float? GroundAt(Vector3 position)
    {
        var from = position + Vector3.UnitY * 3f;
        return Physics.Raycast(from, -Vector3.UnitY, out var hit, 6f, 1 << GameLayers.Ground) ? hit.Point.Y : null;
    }
}
