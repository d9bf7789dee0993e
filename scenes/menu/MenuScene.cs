/*
 * Builds the menu in stages, as an iterator that hands control back at each yield. The backdrop
 * comes first, so it already exists during the wait for the music. The starter is made only after
 * that wait, so the track list is read as late as possible, and it then receives the screens,
 * journal, shop and spawn factory.
 */
using System.Collections;
using Orvane.UI;
using Platform;
using Velmora.Economic;
using Velmora.UI;

namespace Velmora.Scenes;

/// <summary>Scene 1: the menu. Its starter carries the scene's screens and what the journal describes.</summary>
public sealed class MenuScene : SceneDefinition
{
    public const string StarterName = "Menu Starter";
    /// <summary>
    /// Checked only between pauses, so the wait can run slightly past it; once it is over, the
    /// build goes on even if the music is still being prepared.
    /// </summary>
    private const double MusicWait = 15.0;

    public override string Name => "Menu";

    public override IEnumerator Build(Scene scene)
    {
        var backdrop = new SceneObject("Menu Backdrop").AddComponent<Canvas>();
        backdrop.SortOrder = -100;
        ScreenKit.Stretch("Backdrop", backdrop.Transform).AddComponent<SkylineBackdrop>();
        yield return 0.5f;

        // On the very first start the music may still be rendering; the loading screen waits for it a little.
        var waitUntil = Time.UnscaledElapsedTime + MusicWait;
        while (GeneratedMusic.IsPreparing && Time.UnscaledElapsedTime < waitUntil) yield return 0.6f;

        var starter = new SceneObject(StarterName);
        starter.AddComponent<DataAudioTracksWrapper>().trackList = GeneratedMusic.TrackList();
        starter.AddComponent<DataUISetupWrapper>().data.Value = Screens();
        MenuJournalContent.AddTo(starter);
        starter.AddComponent<DataShopWrapper>().products = ShopContent.Load();
        // Added last, when the data components are already on the starter.
        starter.AddComponent<MenuStarter>().Modules = [MenuSpawns.Factory()];
    }

    private static UISetup Screens() => new()
    {
        uiManagerTemplate = UIManagerTemplate.Create(),
        screens =
        [
            MenuWindowTemplate.Create(),
            SettingsWindowTemplate.Create(),
            ConfirmPopupTemplate.Create(),
            TopBarPanelTemplate.Create(),
            InfoPanelTemplate.Create(),
            JournalWindowTemplate.Create(),
            ShopScreens.Window(),
            .. AdsScreens.Templates(),
        ],
    };
}
