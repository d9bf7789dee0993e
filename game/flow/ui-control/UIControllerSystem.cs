/*
 * Bridges global UI events to the scene's UI manager. OnAwake builds the manager from the authored
 * setup, publishes it in DataUIManager and only then starts listening, so no event arrives here
 * before the build was tried. Without a setup the manager stays null and the handlers do nothing.
 */
using Orvane;
using Orvane.UI;

namespace Velmora.UI;

/// <summary>Builds the scene's UI manager and turns the show and hide events into its calls; nothing else touches it.</summary>
public sealed class UIControllerSystem : SystemBase, IAwake, IListen<ShowWindowEvent>, IListen<HideWindowEvent>, IListen<HideAllWindowsEvent>
{
    private IUIManager<ushort>? _manager;

    public void OnAwake()
    {
        var setup = Core.Instance?.Get<DataUISetup>()?.Value;
        var manager = setup?.Setup(isDebugMode: false);
        _manager = manager;
        var data = Core.Instance?.Get<DataUIManager>();
        if (data != null)
        {
            data.Value = manager;
            // Inactive children are searched too, so a popups layer that is switched off at start
            // is still found.
            data.PopupsLayer = manager?.GetComponentInChildren<PopupsLayer>(includeInactive: true);
        }
        this.ListenGlobalEvent<ShowWindowEvent>();
        this.ListenGlobalEvent<HideWindowEvent>();
        this.ListenGlobalEvent<HideAllWindowsEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<ShowWindowEvent>();
        this.UnlistenGlobalEvent<HideWindowEvent>();
        this.UnlistenGlobalEvent<HideAllWindowsEvent>();
    }

    public void handleCallback(ShowWindowEvent arguments) => _manager?.Show(arguments.Id, arguments.Settings);

    public void handleCallback(HideWindowEvent arguments) => _manager?.Hide(arguments.Id);

    /// <summary>
    /// The flag is inverted on the way: IsWithoutAnimation false, as MenuUIControllerSystem sends
    /// it, reaches HideAll as true.
    /// </summary>
    public void handleCallback(HideAllWindowsEvent arguments) => _manager?.HideAll(!arguments.IsWithoutAnimation);
}
