using System.Numerics;
using Orvane;
using Platform;
using RichText;
using Velmora.Game;
using Velmora.Missions;
using Velmora.Missions.UI;
using Velmora.Scenes;
using Velmora.Scenes.Game;
using Velmora.Tests.Kit;

namespace Velmora.Tests.MissionScreens;

/// <summary>
/// Photographs the mission screens over the driving scene at 1280x720 in English, French and Russian
/// (to VELMORA_SHOTS, else the temporary folder's velmora-mission-screens) and checks that every text of
/// them fits its box in all four languages with the real font.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class MissionScreensWindowTests(GlThread gl)
{
    private static readonly string Folder =
        Environment.GetEnvironmentVariable("VELMORA_SHOTS") ?? Path.Combine(Path.GetTempPath(), "velmora-mission-screens");

    private static readonly SystemLanguage[] Languages = [SystemLanguage.English, SystemLanguage.French, SystemLanguage.Russian, SystemLanguage.Spanish];

    [WindowFact]
    public void The_briefing_the_end_popups_and_the_panels_show_over_the_city_with_every_text_inside_its_box()
    {
        var overflows = gl.Invoke(() =>
        {
            using var data = new PrivateDataDirectory();
            LocalStorage.GameData = new GameData();
            var found = new List<string>();
            try
            {
                using var host = WindowHost.Open("Mission screens", 1280, 720, hidden: true);
                AdsQuestion.Answered();
                var scene = new DrivingScene();
                SceneManager.Register(SceneCatalog.Game, scene);
                SceneManager.LoadScene(SceneCatalog.Game);
                for (var guard = 0; CityLookup.PlayerCar == null && guard < 3000; guard++) host.Run(1);
                RunFor(host, 1.5f);
                foreach (var language in Languages) Photograph(host, language, found);
            }
            finally
            {
                Localizator.SetLanguage(SystemLanguage.English);
            }
            return found;
        });

        Assert.Empty(overflows);
        foreach (var language in new[] { "en", "fr", "ru" })
        {
            var briefing = Picture("briefing", language);
            var portrait = briefing(300, 290);
            Assert.True(Saturation(portrait) > 40, $"the portrait shows in colour ({language}), was {portrait}");
            var panels = Picture("panels", language);
            Assert.True(Colours(panels, 900, 1280, 200, 500) > 3, $"the checklist shows at the right ({language})");
            Assert.True(Colours(Picture("completed", language), 0, 1280, 0, 720) > 15, "the city shows around the completion popup");
            Assert.True(Colours(Picture("failed", language), 0, 1280, 0, 720) > 15, "the city shows around the failure popup");
        }
    }

    private static void Photograph(WindowHost host, SystemLanguage language, List<string> overflows)
    {
        Localizator.SetLanguage(language);
        var tag = Tag(language);
        var core = CityLookup.Starter!.Core!;
        var missions = core.Get<DataMissions>()!;
        var mission = missions.All![(int)MissionId.Mission20 - 1];

        core.SendGlobalEvent(new MissionStartEvent(mission));
        RunFor(host, 3f);
        Shoot(host, "briefing", tag, language, overflows);

        SceneObject.Find("Briefing Popup")!.GetComponent<MissionBriefingPopup>()!.button!.OnClick.Invoke();
        RunFor(host, 0.6f);
        StopIn(host, mission.StartPlace);
        StopIn(host, mission.AdditionalPlaces![1]);
        RunFor(host, 1.2f);
        Shoot(host, "panels", tag, language, overflows);

        core.Get<DataMissionTime>()!.TimeLeft.Value = 0.2f;
        RunFor(host, 1.5f);
        Shoot(host, "failed", tag, language, overflows);
        core.SendGlobalEvent(new GameStateSetEvent(GameState.Game));
        RunFor(host, 0.6f);

        var story = missions.All[0];
        core.SendGlobalEvent(new MissionStartEvent(story));
        RunFor(host, 0.3f);
        SceneObject.Find("Briefing Popup")!.GetComponent<MissionBriefingPopup>()!.button!.OnClick.Invoke();
        RunFor(host, 0.6f);
        core.SendGlobalEvent(new MissionCompletedEvent(story));
        RunFor(host, 1.5f);
        Shoot(host, "completed", tag, language, overflows);
        core.SendGlobalEvent(new GameStateSetEvent(GameState.Game));
        RunFor(host, 0.8f);
    }

    private static void StopIn(WindowHost host, Location.PlaceId place)
    {
        var layout = CityLookup.City!.Layout.PlaceOf(place)!;
        CityLookup.PlayerCar!.PlaceAt(layout.Trigger.Center + Vector3.UnitY * 0.3f, layout.Rotation);
        RunFor(host, 0.8f);
    }

    /// <summary>Checks the texts of the screens on show; photographs them in the three languages looked at.</summary>
    private static void Shoot(WindowHost host, string name, string tag, SystemLanguage language, List<string> overflows)
    {
        foreach (var root in new[] { "Briefing Popup", "Mission Completed Popup", "Mission Failed Popup", "Check List Panel", "Timer Panel" })
        {
            var screen = SceneObject.Find(root);
            if (screen == null) continue;
            foreach (var label in screen.GetComponentsInChildren<RichTextLabel>())
            {
                if (!label.SceneObject.ActiveInHierarchy || label.Text.Length == 0) continue;
                var rect = label.RectTransform.Rect;
                var layout = label.Layout;
                if (layout.Width > rect.Width + 1f || layout.Height > rect.Height + 1f || layout.SplitWords)
                    overflows.Add($"{language} {name}: '{label.Text}' needs {layout.Width:F0}x{layout.Height:F0} in {rect.Width:F0}x{rect.Height:F0}");
            }
        }
        if (language != SystemLanguage.Spanish) host.Run(2, Shot(name, tag));
    }

    private static void RunFor(WindowHost host, float seconds)
    {
        var until = Time.UnscaledElapsedTime + seconds;
        for (var guard = 0; Time.UnscaledElapsedTime < until && guard < 5000; guard++) host.Run(1);
    }

    private static string Tag(SystemLanguage language) => language switch
    {
        SystemLanguage.French => "fr",
        SystemLanguage.Russian => "ru",
        SystemLanguage.Spanish => "es",
        _ => "en",
    };

    private static string Shot(string name, string tag) => Path.Combine(Folder, $"{name}-{tag}.png");

    private static Func<int, int, Color32> Picture(string name, string tag)
    {
        var texture = Texture2D.Load(Shot(name, tag));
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
            seen.Add((c.R >> 4) << 8 | (c.G >> 4) << 4 | c.B >> 4);
        }
        return seen.Count;
    }
}
