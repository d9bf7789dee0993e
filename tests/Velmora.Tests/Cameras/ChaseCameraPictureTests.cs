using Platform;
using Vehicles;
using Velmora.Cars;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Cameras;

/// <summary>
/// Photographs the player's car reversed onto a building in the real city, at 1280x720 (to VELMORA_SHOTS, else a
/// temporary folder), and checks that the picture shows the car's paint where the car is.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class ChaseCameraPictureTests(GlThread gl)
{
    private static readonly string Folder = Environment.GetEnvironmentVariable("VELMORA_SHOTS") ?? Path.Combine(Path.GetTempPath(), "velmora-camera");

    [WindowTheory]
    [InlineData(WallSpot.BackedOntoWall)]
    [InlineData(WallSpot.PastACorner)]
    public void A_car_backed_against_a_building_is_seen_and_not_the_wall(WallSpot spot)
    {
        var dataDirectory = Path.Combine(Path.GetTempPath(), "velmora-tests", Guid.NewGuid().ToString("N"));
        Application.DataPathOverride = dataDirectory;
        try
        {
            var (shot, car) = gl.Invoke(() => Photograph(spot));

            var picture = Texture2D.Load(shot);
            var seen = picture.GetPixel((int)car.X, (int)car.Y);
            var paint = Velmora.Scenes.CarModels.DefaultPaint(CarId.VAZ_2106);
            Assert.True(IsPaint(seen, paint), $"the car's paint {paint} at {car}, was {seen}");
        }
        finally
        {
            Application.DataPathOverride = null;
            LocalStorage.GameData = null;
            try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
        }
    }

    private static (string Shot, System.Numerics.Vector3 Car) Photograph(WallSpot spot)
    {
        using var host = WindowHost.Open("Chase camera", 1280, 720, hidden: true);
        AdsQuestion.Answered();
        try
        {
            ChaseCameraCity.Load(CarId.VAZ_2106);
            for (var i = 0; i < 200 && CityLookup.PlayerCar == null; i++) host.Run(5);
            Assert.NotNull(CityLookup.PlayerCar);
            host.Run(30);
            WallSpots.Park(CarId.VAZ_2106, spot);
            var shot = Path.Combine(Folder, $"chase-{spot}.png");
            host.Run(150, shot);
            var camera = ChaseCameraCity.MainCamera;
            // Screen points run from the top-left; the picture's rows from the bottom.
            // The roof's middle: seen from behind and from above alike.
            var roof = CityLookup.PlayerCar!.Transform.Position + System.Numerics.Vector3.UnitY * (Velmora.Scenes.CarModels.Dimensions(CarId.VAZ_2106).Height - 0.1f);
            var onScreen = camera.WorldToScreenPoint(roof);
            return (shot, onScreen with { Y = 719f - onScreen.Y });
        }
        finally
        {
            InputSettings.Reset();
        }
    }

    private static bool IsPaint(Color32 seen, Color paint)
    {
        // Lit paint keeps its hue: the same strongest channel, clearly above the others.
        var p = new[] { paint.R, paint.G, paint.B };
        var s = new[] { seen.R / 255f, seen.G / 255f, seen.B / 255f };
        var strongest = Array.IndexOf(p, p.Max());
        return Array.IndexOf(s, s.Max()) == strongest && s[strongest] > s.Where((_, i) => i != strongest).Max() + 0.08f;
    }
}
