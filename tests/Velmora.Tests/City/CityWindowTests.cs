/*
 * Renders the city from three cameras, saves each view as a picture, and then judges the pictures
 * by sampled pixels. The rendering runs as one job on the GL thread and returns screen positions
 * of known world points. The test then loads the files back through Picture and looks at those
 * positions. Colour checks are loose ranges, since lighting and haze shift the exact values.
 */
using System.Numerics;
using Platform;
using Velmora.Scenes.City;

namespace Velmora.Tests.City;

/// <summary>Photographs the city in a real window (kept in the temporary folder as velmora-city/*.png) and checks what the pictures show.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class CityWindowTests(GlThread gl)
{
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "velmora-city");

    [WindowFact]
    public void The_driver_the_air_and_the_map_each_see_a_sunlit_city()
    {
        var (river, ring, countryside, start) = gl.Invoke(() =>
        {
            using var host = WindowHost.Open("City", 1280, 720, hidden: true);
            QualitySettings.Level = 4;
            var definition = new CitySceneDefinition();
            SceneManager.Register(50, definition);
            SceneManager.LoadScene(50);
            var layout = definition.City!.Layout;
            for (var i = 0; i < 6; i++) definition.City.Places[i].SetActive(true);
            var camera = new SceneObject("Camera").AddComponent<Camera>();

            CityViews.Driver(camera, layout);
            host.Run(4, Shot("driver"));
            CityViews.Aerial(camera);
            host.Run(4, Shot("aerial"));
            CityViews.Map(camera);
            host.Run(4, Shot("map"));
            var ringPoint = new Vector3(0f, 0f, -CityDimensions.RingHalfSize);
            // These projections use the camera as it stands, so they must follow the map view.
            // With 2625 m from the middle to the top over 360 pixels, one pixel covers about 7.3
            // m.
            return (camera.WorldToScreenPoint(new Vector3(0f, 0f, CityDimensions.RiverZ)), camera.WorldToScreenPoint(ringPoint),
                camera.WorldToScreenPoint(new Vector3(0f, 0f, -CityLayout.CityHalfExtent - 400f)), camera.WorldToScreenPoint(layout.StartPoint.Position));
        });

        var driver = Picture("driver");
        var sky = driver(640, 20);
        // Row 20 is near the top of the picture and row 700 near the bottom.
        Assert.True(sky.B > 200 && sky.B > sky.R, $"sky above the street, was {sky}");
        var road = driver(640, 700);
        Assert.True(IsGrey(road) && road.R is > 50 and < 160, $"asphalt in front of the car, was {road}");
        Assert.True(Colours(driver) > 15, "the street shows many colours");

        var aerial = Picture("aerial");
        Assert.True(Colours(aerial) > 30, "the city from the air shows many colours");
        var below = aerial(640, 600);
        // Ground as pale as the sky colour would mean that the fog had swallowed the view.
        Assert.False(Near(below, CityAtmosphere.SkyColor), $"the ground below the aerial camera is not lost in the haze, was {below}");

        var map = Picture("map");
        var water = map((int)river.X, (int)river.Y);
        Assert.True(water.B > water.G && water.G > water.R && water.B > 150, $"the river across the map, was {water}");
        var ringRoad = map((int)ring.X, (int)ring.Y);
        Assert.True(IsGrey(ringRoad), $"the ring road round the city, was {ringRoad}");
        var fields = map((int)countryside.X, (int)countryside.Y);
        Assert.True(fields.G > fields.B && fields.G >= fields.R, $"countryside outside the ring, was {fields}");
        Assert.InRange(start.Y, 0f, 720f);
    }

    private static string Shot(string name) => Path.Combine(Folder, name + ".png");

    /// <summary>
    /// Callers count rows from the top while GetPixel is given them from the bottom, so y is
    /// flipped: in a 720-row picture, row 20 becomes 699. Coordinates outside the picture are
    /// clamped to its edge.
    /// </summary>
    private static Func<int, int, Color32> Picture(string name)
    {
        var texture = Texture2D.Load(Shot(name));
        return (x, y) => texture.GetPixel(Math.Clamp(x, 0, texture.Width - 1), texture.Height - 1 - Math.Clamp(y, 0, texture.Height - 1));
    }

    /// <summary>How many different colours (in steps of 16 per channel) a grid of samples finds.</summary>
    private static int Colours(Func<int, int, Color32> picture)
    {
        var seen = new HashSet<int>();
        // The grid has 56 columns and 32 rows, or 1792 samples, and assumes a picture of 1280 by
        // 720.
        for (var x = 5; x < 1280; x += 23)
        for (var y = 5; y < 720; y += 23)
        {
            var c = picture(x, y);
            // Keeps the top four bits of each channel and packs them into one number: (200, 100,
            // 50) becomes 12, 6, 3 and so 3171.
            seen.Add((c.R >> 4) << 8 | (c.G >> 4) << 4 | c.B >> 4);
        }
        return seen.Count;
    }

    /// <summary>
    /// Red and green are each compared with blue, so they may differ from one another by up to 58.
    /// </summary>
    private static bool IsGrey(Color32 c) => Math.Abs(c.R - c.B) < 30 && Math.Abs(c.G - c.B) < 30;

    private static bool Near(Color32 c, Color reference) =>
        Math.Abs(c.R - reference.R8) < 12 && Math.Abs(c.G - reference.G8) < 12 && Math.Abs(c.B - reference.B8) < 12;
}
