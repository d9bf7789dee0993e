/*
 * Checks the car models by looking at pixels of rendered pictures. Each test works in two halves:
 * inside gl.Invoke it opens a hidden 1280 x 720 host, builds a CarPark scene, runs a few frames to
 * save a picture and projects chosen world points to screen points; afterwards it loads the saved
 * picture and compares colours at those points. The projection has to happen inside the first
 * half, while the camera, the cars and the host still exist. The colour helpers at the end turn a
 * pixel into one number, so the assertions are thresholds and not exact colours.
 */
using Velmora.Cars;
using System.Numerics;
using Platform;
using Velmora.Scenes;

namespace Velmora.Tests.CarModels;

/// <summary>
/// Renders the car set in a window and saves the pictures for a look (to VELMORA_SHOTS, else a
/// temporary folder): all thirteen models lined up in a car park, and a close three-quarter view of each.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class CarParkScreenshotTests(GlThread gl)
{
    /// <summary>
    /// Shared by the cars and the bay lines, so each car stands parallel to the lines beside it.
    /// </summary>
    private const float Yaw = 24f;

    public static TheoryData<CarId> Models() => new(Scenes.CarModels.All);

    [WindowFact]
    public void Car_park_shows_every_model_where_it_stands()
    {
        var path = ShotPath("car-park.png");
        var spots = gl.Invoke(() =>
        {
            using var host = WindowHost.Open("Car park", 1280, 720, hidden: true);
            QualitySettings.Level = 4;
            CarPark.Light();
            var camera = CarPark.Camera(new Vector3(0f, 8.5f, 15.5f), new Vector3(0f, 0.2f, -1.2f), 52f);
            // The bay counts match the placement below: 7 cars in the front row and the other 6
            // behind.
            CarPark.Bays(3f, 7, 2.9f, Yaw);
            CarPark.Bays(-4.2f, 6, 2.9f, Yaw);
            var points = new List<(CarId, Vector3)>();
            var ids = Scenes.CarModels.All;
            for (var i = 0; i < ids.Count; i++)
            {
                var front = i < 7;
                // Both rows are centred on x = 0 and run from positive to negative x. In front, i
                // = 0 to 6 gives 8.7 down to -8.7; behind, i = 7 to 12 gives 7.25 down to -7.25,
                // which is midway between the lines Bays paints.
                var x = (front ? 3 - i : 9.5f - i) * 2.9f;
                var car = CarPark.Place(ids[i], new Vector3(x, 0f, front ? 3f : -4.2f), Yaw);
                var d = Scenes.CarModels.Dimensions(ids[i]);
                // A point a little above half the car's height, taken through the car's own
                // transform so that it follows the position and the yaw.
                points.Add((ids[i], car.Transform.TransformPoint(new Vector3(0f, 0.55f * d.Height, 0.3f))));
            }
            host.Run(maxFrames: 3, screenshotPath: path);
            return points.ConvertAll(p => (p.Item1, camera.WorldToScreenPoint(p.Item2)));
        });

        var shot = Texture2D.Load(path);
        var ground = Color32.From(CarPark.Ground);
        foreach (var (id, pixel) in spots)
        {
            var c = At(shot, pixel);
            // The pixel must differ from the lot's colour by more than 30, summed over three
            // channels, so a spot that still shows plain lot colour fails.
            Assert.True(Distance(c, ground) > 30, $"{id} is drawn where it stands, was {c}");
        }
    }

    [WindowTheory]
    [MemberData(nameof(Models))]
    public void Close_view_shows_paint_glass_and_rims_and_repaints(CarId id)
    {
        var path = ShotPath($"close-{id}.png");
        var repainted = ShotPath($"close-{id}-repainted.png");
        var spots = gl.Invoke(() =>
        {
            using var host = WindowHost.Open("Close view", 1280, 720, hidden: true);
            QualitySettings.Level = 4;
            CarPark.Light();
            var car = CarPark.Place(id, Vector3.Zero, 0f);
            var d = Scenes.CarModels.Dimensions(id);
            // The larger of length and 2.2 times height sets the distance, so tall cars also fit
            // the picture. A car 4 long and 2 high counts as 4.4 and is seen from a base distance
            // of 7.04.
            var distance = 1.6f * MathF.Max(d.Length, 2.2f * d.Height);
            var eye = new Vector3(-0.62f * distance, 0.9f + 0.45f * d.Height, 0.68f * distance);
            var camera = CarPark.Camera(eye, new Vector3(0f, d.Height * 0.42f, 0.1f), 38f);
            host.Run(maxFrames: 3, screenshotPath: path);
            // Only the paint changes between the two pictures. Car and camera stay put, so one
            // screen point can be compared in both.
            car.GetComponent<CarModelInfo>()!.Paint = new Color(0.1f, 0.9f, 0.1f);
            host.Run(maxFrames: 2, screenshotPath: repainted);

            var wheel = car.Transform.Find("FL")!;
            // Finds the screen point on a circle around the hub in the wheel's own space: 0
            // degrees points along +z and 90 straight up.
            Vector3 OnWheel(float x, float radius, float degrees)
            {
                var a = degrees * MathF.PI / 180f;
                return camera.WorldToScreenPoint(wheel.TransformPoint(new Vector3(x, MathF.Sin(a) * radius, MathF.Cos(a) * radius)));
            }
            var rim = new List<Vector3>();
            var tyre = new List<Vector3>();
            // From 190 to 350 degrees the sine is negative, so all 17 samples lie below the hub.
            for (var degrees = 190; degrees <= 350; degrees += 10)
            {
                rim.Add(OnWheel(-d.WheelWidth * 0.5f + 0.04f, 0.45f * d.WheelRadius, degrees));
                tyre.Add(OnWheel(-d.WheelWidth * 0.5f, 0.88f * d.WheelRadius, degrees));
            }
            var door = camera.WorldToScreenPoint(car.Transform.Find("door_FL")!.TransformPoint(new Vector3(0.01f, 0.05f, -0.4f)));
            var glass = camera.WorldToScreenPoint(car.Transform.Find("glass_front")!.Position);
            return (door, glass, rim, tyre);
        });

        var before = Texture2D.Load(path);
        var after = Texture2D.Load(repainted);
        var door = At(before, spots.door);
        var green = At(after, spots.door);
        Assert.True(Greenness(green) > Greenness(door) + 60, $"{id}: the front door takes the new paint, {door} became {green}");
        var glass = At(before, spots.glass);
        Assert.True(glass.B >= glass.R && Brightness(glass) < Brightness(Color32.From(CarPark.Ground)), $"{id}: dark blue glass in the windscreen, was {glass}");
        var rim = spots.rim.ConvertAll(p => Brightness(At(before, p)));
        var tyre = spots.tyre.ConvertAll(p => Brightness(At(before, p)));
        rim.Sort();
        tyre.Sort();
        // One bright sample is enough for the rim, while the tyre is judged by the middle of its
        // 17 sorted values, so a few stray pixels cannot decide the result. Both lists must be
        // sorted first.
        Assert.True(rim[^1] > tyre[tyre.Count / 2] + 60, $"{id}: the rim (brightest {rim[^1]}) is lighter than the tyre (median {tyre[tyre.Count / 2]})");
    }

    [WindowFact]
    public void A_cracked_windscreen_shows_white_crack_lines_and_the_other_windows_stay_clear()
    {
        var intact = ShotPath("windscreen.png");
        var cracked = ShotPath("windscreen-cracked.png");
        var samples = gl.Invoke(() =>
        {
            using var host = WindowHost.Open("Cracked glass", 1280, 720, hidden: true);
            QualitySettings.Level = 4;
            CarPark.Light();
            var car = CarPark.Place(CarId.VAZ_2106, Vector3.Zero, 0f);
            var camera = CarPark.Camera(new Vector3(-1.6f, 2.2f, 4.2f), new Vector3(0f, 1.05f, 0.4f), 40f);
            host.Run(maxFrames: 3, screenshotPath: intact);
            var windscreen = car.Transform.Find("glass_front")!.SceneObject.GetComponent<MeshRenderer>()!;
            // Only the windscreen's renderer gets the cracked material, which makes the door
            // window a control for the comparison below.
            windscreen.Material = car.GetComponent<CarModelInfo>()!.CrackedGlassMaterial;
            host.Run(maxFrames: 2, screenshotPath: cracked);

            // Spreads a grid of points over a pane by blending its first four vertices: 0 to 1 is
            // one edge and 3 to 2 the opposite one, so the vertices must run around the pane in
            // order. The grid starts a tenth in from the edges, which keeps samples off the frame.
            List<Vector3> Samples(MeshRenderer pane)
            {
                var points = new List<Vector3>();
                var v = pane.Mesh!.Vertices;
                for (var s = 0.1f; s < 0.95f; s += 0.05f)
                for (var t = 0.1f; t < 0.95f; t += 0.05f)
                {
                    var bottom = Vector3.Lerp(v[0], v[1], s);
                    var top = Vector3.Lerp(v[3], v[2], s);
                    points.Add(camera.WorldToScreenPoint(pane.Transform.TransformPoint(Vector3.Lerp(bottom, top, t))));
                }
                return points;
            }
            var side = car.Transform.Find("door_FL/glass_FL")!.SceneObject.GetComponent<MeshRenderer>()!;
            return (windscreen: Samples(windscreen), side: Samples(side));
        });

        var before = Texture2D.Load(intact);
        var after = Texture2D.Load(cracked);
        var brighter = samples.windscreen.Count(p => Brightness(At(after, p)) > Brightness(At(before, p)) + 90);
        // The lower bound, a twentieth of the samples, proves that cracks are drawn; the upper
        // bound, half of them, proves that the pane was not whitened as a whole. With 289 samples
        // that is 14 to 144.
        Assert.InRange(brighter, samples.windscreen.Count / 20, samples.windscreen.Count / 2);
        var side = samples.side.Count(p => Math.Abs(Brightness(At(after, p)) - Brightness(At(before, p))) > 30);
        Assert.True(side == 0, $"{side} spots of the intact side window changed");
    }

    private static string ShotPath(string name) =>
        Path.Combine(Environment.GetEnvironmentVariable("VELMORA_SHOTS") ?? Path.Combine(Path.GetTempPath(), "velmora-car-models"), name);

    /// <summary>
    /// Mirrors the row, since screen points and picture rows count in opposite directions: in a
    /// picture 720 high, screen y 0 reads row 719. Fractions are cut off by the casts.
    /// </summary>
    private static Color32 At(Texture2D shot, Vector3 screen) => shot.GetPixel((int)screen.X, shot.Height - 1 - (int)screen.Y);

    private static int Distance(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    private static int Brightness(Color32 c) => c.R + c.G + c.B;

    /// <summary>
    /// Green minus the mean of red and blue, so grey scores 0 whatever its brightness, and (26,
    /// 230, 26) scores 204.
    /// </summary>
    private static int Greenness(Color32 c) => c.G - (c.R + c.B) / 2;
}
