/*
 * Walks the menu scene through its main screens in a real window, once per language, saving a
 * picture and collecting layout overflows at each stop. The window work runs inside one call on
 * the GL thread, which returns the problems found as text. Assertions on that list and on the
 * picture files come afterwards, so one overflow does not keep the later screens from being
 * visited. Screens are switched by global events, with frames run after each so that layout is up
 * to date when Overflows measures it.
 */
using Platform;
using RichText;
using Velmora.Menu;
using Velmora.Missions;
using Velmora.Missions.UI;
using Velmora.Scenes;

using Velmora.Tests.Kit;

namespace Velmora.Tests.MenuScreens;

/// <summary>
/// Photographs the menu, the settings popup and the journal in a real window in each language (to
/// VELMORA_SHOTS, else a temporary folder) and checks with the game font that every text fits its box.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class MenuScreensWindowTests(GlThread gl)
{
    private const string UiRoot = "UI Manager";

    [WindowTheory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.French)]
    [InlineData(SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Spanish)]
    public void Every_menu_screen_fits_its_texts_and_is_photographed(SystemLanguage language)
    {
        var name = language.ToString().ToLowerInvariant();
        var overflows = gl.Invoke(() =>
        {
            using var dataDirectory = new PrivateDataDirectory();
            // The language is static state that outlives this host, so it is remembered here and
            // put back in the finally block.
            var previous = Localizator.Language;
            try
            {
                using var host = WindowHost.Open("Menu screens", 1280, 720, hidden: true);
                AdsQuestion.Answered();
                // Language and save are set before the scene loads, so the menu is built with them
                // from the start.
                Localizator.SetLanguage(language);
                LocalStorage.GameData = new GameData { LastStoryMissionId = 12, SoftMoney = 128450, Reputation = 36, GraphicLevel = 2 };
                SceneCatalog.RegisterAll();
                SceneManager.LoadScene(SceneCatalog.Menu);
                // Waits in steps of five frames, up to 300, until the journal system exists, since
                // later steps send it events.
                for (var i = 0; i < 60 && Orvane.Core.Instance?.Get<UIMenuJournalSystem>() == null; i++) host.Run(maxFrames: 5);
                var found = new List<string>();

                host.Run(maxFrames: 90, screenshotPath: Shot($"menu-{name}.png"));
                found.AddRange(Overflows("menu"));

                Send(new MenuStateSetEvent(MenuStates.Settings));
                host.Run(maxFrames: 60, screenshotPath: Shot($"settings-{name}.png"));
                found.AddRange(Overflows("settings"));

                Send(new MenuStateSetEvent(MenuStates.Journal));
                // The journal gets a few frames to open before a mission is sent to it for
                // preview.
                host.Run(maxFrames: 10);
                var all = Orvane.Core.Instance!.Get<DataMissions>()!.All!;
                Send(new MissionPreviewEvent(MissionId.Mission4.GetMissionWithThisId(all)));
                host.Run(maxFrames: 60, screenshotPath: Shot($"journal-{name}.png"));
                found.AddRange(Overflows("journal"));
                // The busiest card: a timed delivery over two more places.
                Send(new MissionPreviewEvent(MissionId.Mission10.GetMissionWithThisId(all)));
                host.Run(maxFrames: 20, screenshotPath: Shot($"journal-timed-{name}.png"));
                found.AddRange(Overflows("journal, timed mission"));

                var more = SceneObject.Find(UiRoot)!.Transform.Find("Safe Area/Windows/Journal Window/Frame/Card/Buttons/Second Button")!.SceneObject.GetComponent<Button>()!;
                // Invokes the button's handler directly, without a pointer, to switch the card
                // before it is measured again.
                more.OnClick.Invoke();
                host.Run(maxFrames: 20, screenshotPath: Shot($"journal-short-{name}.png"));
                found.AddRange(Overflows("journal, whole description"));
                return found;
            }
            finally
            {
                Localizator.SetLanguage(previous);
            }
        });

        // Joins all findings into the message, so a single failing run lists each overflow with
        // its screen, needed size and actual size.
        Assert.True(overflows.Count == 0, string.Join("\n", overflows));
        foreach (var screen in new[] { "menu", "settings", "journal", "journal-timed", "journal-short" })
            Assert.True(File.Exists(Shot($"{screen}-{name}.png")), $"no picture of the {screen}");
    }

    private static void Send<T>(T value) where T : struct => Orvane.EventsExtensions.SendGlobalEvent(new object(), value);

    /// <summary>Every shown label whose text is wider or taller than its box, and every mission card taller than its place.</summary>
    private static IEnumerable<string> Overflows(string screen)
    {
        var root = SceneObject.Find(UiRoot)!;
        foreach (var label in root.GetComponentsInChildren<RichTextLabel>(includeInactive: false))
        {
            if (label.Text.Length == 0) continue;
            var rect = label.RectTransform.Rect;
            var layout = label.Layout;
            // Width matters just for labels that don't wrap and height for those that do. The 2
            // unit margin absorbs rounding: in a box 200 wide, a text of 201.5 passes and one of
            // 203 is reported.
            var wide = !label.WordWrapping && layout.Width > rect.Width + 2f;
            var tall = label.WordWrapping && layout.Height > rect.Height + 2f;
            // A word broken across lines is reported even when the text fits its box.
            if (wide || tall || layout.SplitWords)
                yield return $"{screen}: '{label.Text}' in {label.Name} needs {layout.Width:F0}x{layout.Height:F0}, has {rect.Width:F0}x{rect.Height:F0}";
        }
        // Cards are checked apart from their labels: each text may fit its own box while the
        // column as a whole wants more height than it was given.
        foreach (var column in root.GetComponentsInChildren<VerticalLayoutGroup>(includeInactive: false))
        {
            if (column.Name is not ("Full Card" or "Short Card")) continue;
            var height = column.RectTransform.Rect.Height;
            if (column.PreferredHeight > height + 2f) yield return $"{screen}: the {column.Name} needs {column.PreferredHeight:F0} high, has {height:F0}";
        }
    }

    /// <summary>
    /// Both the capture and the later existence check build their path here, so they agree on the
    /// folder.
    /// </summary>
    private static string Shot(string name) =>
        Path.Combine(Environment.GetEnvironmentVariable("VELMORA_SHOTS") ?? Path.Combine(Path.GetTempPath(), "velmora-menu-screens"), name);
}
