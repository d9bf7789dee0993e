/*
 * Drives a real, hidden window through the four mission screens and judges them in two stages. On
 * the graphics thread, the test loads the driving scene, lets MissionScreensTour.Walk raise each
 * screen, collects the texts that overflow and saves a picture. Once the window is closed, it
 * reads those pictures back and samples pixels to see that the portrait, checklist and city were
 * drawn. Shot ties the stages together: it names the file for both the saving and the loading.
 */
using Platform;
using Velmora.Scenes;
using Velmora.Scenes.Game;
using Velmora.Tests.Kit;

namespace Velmora.Tests.MissionScreens;

/// <summary>
/// Photographs the mission screens over the driving scene at 1280x720 in Russian (to VELMORA_SHOTS, else the
/// temporary folder's velmora-mission-screens) and checks with the window's own font that every text of them
/// fits its box; the other languages are measured headless with the same advances.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class MissionScreensWindowTests(GlThread gl)
{
    private const SystemLanguage Language = SystemLanguage.Russian;

    private static readonly string Folder =
        Environment.GetEnvironmentVariable("VELMORA_SHOTS") ?? Path.Combine(Path.GetTempPath(), "velmora-mission-screens");

    [WindowFact]
    public void The_briefing_the_end_popups_and_the_panels_show_over_the_city_with_every_text_inside_its_box()
    {
        var tag = Languages.Tag(Language);
        var overflows = gl.Invoke(() =>
        {
            using var data = new PrivateDataDirectory();
            LocalStorage.GameData = new GameData();
            var found = new List<string>();
            try
            {
                using var host = WindowHost.Open("Mission screens", 1280, 720, hidden: true);
                AdsQuestion.Answered();
                SceneManager.Register(SceneCatalog.Game, new DrivingScene());
                SceneManager.LoadScene(SceneCatalog.Game);
                // The car appears some frames after the scene is loaded, and Walk needs it to stop
                // at places. The cap of 3000 frames keeps a scene that never spawns one from
                // hanging the run.
                for (var guard = 0; CityLookup.PlayerCar == null && guard < 3000; guard++) host.Run(1);
                RunFor(host, 1.5f);
                MissionScreensTour.Walk(DrivingCity.Current!, Language, seconds => RunFor(host, seconds), screen =>
                {
                    found.AddRange(MissionScreensTour.Overflows(screen));
                    host.Run(2, Shot(screen, tag));
                });
            }
            finally
            {
                // The language is shared static state that Walk changes, so English is put back
                // even when the tour throws.
                Localizator.SetLanguage(SystemLanguage.English);
            }
            return found;
        });

        Assert.Empty(overflows);
        var briefing = Picture("briefing", tag);
        var portrait = briefing(300, 290);
        // A grey pixel scores 0 whatever its brightness, so passing 40 needs real colour at that
        // point.
        Assert.True(Saturation(portrait) > 40, $"the portrait shows in colour, was {portrait}");
        var panels = Picture("panels", tag);
        Assert.True(Colours(panels, 900, 1280, 200, 500) > 3, "the checklist shows at the right");
        Assert.True(Colours(Picture("completed", tag), 0, 1280, 0, 720) > 15, "the city shows around the completion popup");
        Assert.True(Colours(Picture("failed", tag), 0, 1280, 0, 720) > 15, "the city shows around the failure popup");
    }

    private static void RunFor(WindowHost host, float seconds)
    {
        var until = Time.UnscaledElapsedTime + seconds;
        // Counts unscaled time, so the wait does not depend on the game's time scale. After 5000
        // frames it returns without failing, even if the time is not up.
        for (var guard = 0; Time.UnscaledElapsedTime < until && guard < 5000; guard++) host.Run(1);
    }

    private static string Shot(string name, string tag) => Path.Combine(Folder, $"{name}-{tag}.png");
    private static Func<int, int, Color32> Picture(string name, string tag)
    {
        var texture = Texture2D.Load(Shot(name, tag));
        // Callers count y from the top while the texture's rows count from the bottom: in a
        // picture 720 high, y 290 reads row 429. Clamping keeps points outside the picture on its
        // edge.
        return (x, y) => texture.GetPixel(Math.Clamp(x, 0, texture.Width - 1), texture.Height - 1 - Math.Clamp(y, 0, texture.Height - 1));
    }

    private static int Saturation(Color32 c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B));

    /// <summary>How many different colours (in steps of 16 per channel) a grid of samples finds in a region.</summary>
    private static int Colours(Func<int, int, Color32> picture, int x0, int x1, int y0, int y1)
    {
        var seen = new HashSet<int>();
        for (var x = x0 + 5; x < x1; x += 17)
        for (var y = y0 + 5; y < y1; y += 17)
        {
            var c = picture(x, y);
            // Packs the top four bits of each channel into one number, so near shades count once:
            // (200, 120, 80) gives 12, 7 and 5, packed as 3189.
            seen.Add((c.R >> 4) << 8 | (c.G >> 4) << 4 | c.B >> 4);
        }
        return seen.Count;
    }
}
