/*
 * Drives the settings popup of the real menu scene in a headless host, by pointer input and by
 * writing to GameSettings, then compares what the popup shows with the values behind it. Each test
 * opens the menu through RealMenu first and calls OpenSettings second, since the event that opens
 * the popup needs a running scene to receive it. GameSettings is static and so shared between
 * tests; xUnit calls Dispose after each test case, which resets it.
 */
using Orvane;
using Platform;
using UI;
using Velmora.Menu;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;

namespace Velmora.Tests.MenuScreens;

/// <summary>The settings popup: graphics level, volumes that outlive the run, and the two web pages.</summary>
public sealed class SettingsWindowTests : IDisposable
{
    private const string Settings = RealMenu.Popups + "/Settings Window";
    private const string Card = Settings + "/Card";
    private const string Back = Card + "/Foot/Back Button";

    public void Dispose() => GameSettings.Reset();

    /// <summary>
    /// The 0.8 seconds let the popup settle before it is used, and the assertion makes a popup that
    /// never opened fail here instead of in a later lookup.
    /// </summary>
    private static void OpenSettings(HeadlessHost host)
    {
        RealMenu.Send(new MenuStateSetEvent(MenuStates.Settings));
        host.RunSeconds(0.8f);
        Assert.True(UiDriver.IsShown(Settings));
    }

    /// <summary>
    /// Reads the buttons in the order Low, Medium, High, which is the order of the expected arrays
    /// in both theories. A button without its switcher widget throws instead of passing for an
    /// unmarked one.
    /// </summary>
    private static bool[] Marks() =>
        new[] { "Low", "Medium", "High" }.Select(level => UiDriver.Find(Card + "/Graphics/" + level + " Button").GetComponent<ButtonSwitcherWidget>()!.IsOn).ToArray();

    [Theory]
    [InlineData("Low", 0, new[] { true, false, false })]
    [InlineData("Medium", 2, new[] { false, true, false })]
    [InlineData("High", 4, new[] { false, false, true })]
    public void Choosing_a_graphics_level_marks_only_its_button_and_applies_it(string level, int value, bool[] marks)
    {
        using var world = new GameWorld();
        // The menu starts at a level other than the chosen one, 4 when Low (0) is clicked and 0
        // otherwise, so the assertions cannot pass on the starting level alone.
        RealMenu.Open(world, graphicLevel: value == 0 ? (ushort)4 : (ushort)0);
        OpenSettings(world.Host);

        UiDriver.Click(world.Host, Card + "/Graphics/" + level + " Button");
        world.Host.RunFrames(2);

        Assert.Equal(marks, Marks());
        Assert.Equal(value, QualitySettings.Level);
        Assert.Equal(value, LocalStorage.GameData!.GraphicLevel);
    }

    /// <summary>
    /// Covers saved levels that no button stores: 1 is still marked as Low and 3 already as High,
    /// though clicking High stores 4.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { true, false, false })]
    [InlineData(1, new[] { true, false, false })]
    [InlineData(2, new[] { false, true, false })]
    [InlineData(3, new[] { false, false, true })]
    public void The_popup_marks_the_level_the_game_runs_at(int saved, bool[] marks)
    {
        using var world = new GameWorld();
        RealMenu.Open(world, graphicLevel: (ushort)saved);

        OpenSettings(world.Host);

        Assert.Equal(marks, Marks());
    }

    [Fact]
    public void The_volume_sliders_set_the_volumes_and_the_game_remembers_them_at_its_next_start()
    {
        // One data directory spans both hosts, so the second run can read what the first one
        // stored.
        using var dataDirectory = new PrivateDataDirectory();
        float music, sound;
        using (var host = new HeadlessHost(seed: 7))
        {
            LocalStorage.GameData = null;
            RealMenu.Open(host);
            OpenSettings(host);
            // The two fractions differ so that swapped sliders would fail the ranges below, which
            // leave room around 0.2 and 0.9 for the slider's own geometry.
            PressAlong(host, Card + "/Music/Slider", 0.2f);
            PressAlong(host, Card + "/Sound/Slider", 0.9f);
            Assert.Equal(UiDriver.Find(Card + "/Music/Slider").GetComponent<Slider>()!.Value, GameSettings.MusicVolume.Value);
            Assert.InRange(GameSettings.MusicVolume.Value, 0.1f, 0.3f);
            Assert.InRange(GameSettings.SoundVolume.Value, 0.8f, 1f);
            UiDriver.Click(host, Back);
            host.RunSeconds(0.8f);
            music = GameSettings.MusicVolume.Value;
            sound = GameSettings.SoundVolume.Value;
        }

        // A new run (a new host) starts from the defaults until the menu reads the stored volumes back.
        LocalStorage.GameData = null;
        using (var host = new HeadlessHost(seed: 7))
        {
            RealMenu.Open(host);
            // Checked before the popup opens, so the volumes must come back with the menu itself.
            // Three decimals absorb rounding in storage.
            Assert.Equal(music, GameSettings.MusicVolume.Value, 3);
            Assert.Equal(sound, GameSettings.SoundVolume.Value, 3);
            OpenSettings(host);
            Assert.Equal(music, UiDriver.Find(Card + "/Music/Slider").GetComponent<Slider>()!.Value, 3);
        }
    }

    [Fact]
    public void A_volume_changed_elsewhere_moves_the_open_slider()
    {
        using var world = new GameWorld();
        RealMenu.Open(world);
        OpenSettings(world.Host);

        GameSettings.SoundVolume.Value = 0.25f;
        world.Host.RunFrames(1);

        Assert.Equal(0.25f, UiDriver.Find(Card + "/Sound/Slider").GetComponent<Slider>()!.Value);
    }

    [Theory]
    [InlineData("Policy Button")]
    [InlineData("Music Author Button")]
    public void The_page_buttons_open_the_configured_web_pages(string button)
    {
        using var world = new GameWorld();
        RealMenu.Open(world);
        OpenSettings(world.Host);

        UiDriver.Click(world.Host, Card + "/Foot/" + button);

        var expected = button == "Policy Button" ? WebPages.Links.PrivacyPolicy : WebPages.Links.MusicAuthor;
        // The list must hold exactly this one address, so a page opened twice fails as well.
        Assert.Equal([expected], WebAddress.OpenedWhileHeadless);
    }

    /// <summary>Presses the slider at a fraction of its length, as a click on its track does.</summary>
    private static void PressAlong(HeadlessHost host, string slider, float fraction)
    {
        // The point lies at the fraction of the width from the left edge and halfway up: with X
        // 100, width 200 and fraction 0.2 it is at 140.
        var rect = UiDriver.Find(slider).GetComponent<RectTransform>()!.GetScreenRect();
        var point = new System.Numerics.Vector2(rect.X + rect.Width * fraction, rect.Center.Y);
        host.ScriptedInput.MovePointer(Screen.ToWindow(point));
        // Move, press and release each get a frame of their own, so the interface sees them as
        // separate steps.
        host.RunFrames(1);
        host.ScriptedInput.Hold(MouseButton.Left);
        host.RunFrames(1);
        host.ScriptedInput.Release(MouseButton.Left);
        host.RunFrames(1);
    }
}
