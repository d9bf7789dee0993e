using Platform;
using Velmora.Missions.UI;
using Velmora.Scenes;

using Velmora.Tests.Kit;

namespace Velmora.Tests.MenuScreens;

/// <summary>
/// Photographs the menu, the settings popup and the journal in a real window (to VELMORA_SHOTS, else a
/// temporary folder) in Russian, the longest texts in the widest alphabet, and checks with the window's own
/// font that every text fits its box; the other languages are measured headless with the same advances.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class MenuScreensWindowTests(GlThread gl)
{
    private const SystemLanguage Language = SystemLanguage.Russian;

    [WindowFact]
    public void Every_menu_screen_fits_its_texts_and_is_photographed()
    {
        var name = Language.ToString().ToLowerInvariant();
        var overflows = gl.Invoke(() =>
        {
            using var dataDirectory = new PrivateDataDirectory();
            try
            {
                using var host = WindowHost.Open("Menu screens", 1280, 720, hidden: true);
                AdsQuestion.Answered();
                Localizator.SetLanguage(Language);
                LocalStorage.GameData = MenuScreensTour.Save();
                SceneCatalog.RegisterAll();
                SceneManager.LoadScene(SceneCatalog.Menu);
                for (var i = 0; i < 60 && Orvane.Core.Instance?.Get<UIMenuJournalSystem>() == null; i++) host.Run(maxFrames: 5);
                return MenuScreensTour.Walk((frames, screen) => host.Run(maxFrames: frames, screenshotPath: screen.Length == 0 ? null : Shot($"{screen}-{name}.png")));
            }
            finally
            {
                Localizator.SetLanguage(SystemLanguage.English);
            }
        });

        Assert.True(overflows.Count == 0, string.Join("\n", overflows));
        foreach (var screen in MenuScreensTour.Screens)
            Assert.True(File.Exists(Shot($"{screen}-{name}.png")), $"no picture of the {screen}");
    }

    private static string Shot(string name) =>
        Path.Combine(Environment.GetEnvironmentVariable("VELMORA_SHOTS") ?? Path.Combine(Path.GetTempPath(), "velmora-menu-screens"), name);
}
