using System.Numerics;
using Ads;
using Orvane;
using Platform;
using Velmora.Scenes;
using Velmora.Tests.UI;

namespace Velmora.Tests.Kit;

/// <summary>
/// The real menu scene in the headless host, played with the mouse, over a private data directory
/// that outlives a restart of the host (as the game's files outlive a quit), deleted at the end.
/// </summary>
public sealed class MenuSession : IDisposable
{
    public const string Windows = "UI Manager/Safe Area/Windows";
    public const string Popups = "UI Manager/Safe Area/Popups";
    public const string Advertising = "UI Manager/Advertising";

    private readonly PrivateDataDirectory _data = new();

    public string DataDirectory => _data.Path;
    public HeadlessHost Host { get; private set; } = null!;
    public Core Core => Core.Instance!;

    /// <summary>A player who already answered the advertising question, so nothing is asked at start.</summary>
    public MenuSession AnswerConsent(UserConsent consent)
    {
        Preferences.SetInt(ConsentInfo.PreferenceKey, (int)consent);
        return this;
    }

    /// <summary>Starts the game's loop, loads the menu scene and waits until its starter has added every system.</summary>
    public MenuSession Open()
    {
        LocalStorage.GameData = null;
        Host = new HeadlessHost(seed: 7);
        SceneStart.Load(Host, SceneCatalog.Menu, () => Core.Instance?.Get<Velmora.Ads.AdsInvokationUISystem>() != null, 600, "the menu never started");
        return this;
    }

    /// <summary>Leaves the menu (its save is written on the way out) and quits the loop, then starts it again.</summary>
    public MenuSession Restart()
    {
        SceneManager.LoadScene(SceneCatalog.Transit);
        Host.RunFrames(2);
        Host.Dispose();
        return Open();
    }

    /// <summary>Plays on until interstitials may come again, then a moment more for the advertising status to refresh.</summary>
    public void WaitOutInterstitialPacing()
    {
        InterstitialPacing.WaitOut(Host);
        Host.RunSeconds(1.1f);
    }

    public T Get<T>() where T : class => Core.Get<T>()!;

    public void Send<T>(T arguments) => Core.SendGlobalEvent(arguments);

    public void Click(string path) => Click(UiDriver.Find(path));

    /// <summary>Clicks the object, then takes the mouse away from it.</summary>
    public void Click(SceneObject target)
    {
        UiDriver.Click(Host, target);
        Host.ScriptedInput.MovePointer(Vector2.Zero);
    }

    public void Dispose()
    {
        Host?.Dispose();
        _data.Dispose();
    }
}
