/*
 * Builds the world that the UI tests run in. Create starts a host, sets the screen size, lets a
 * UISetup build the manager with its screens, and runs one more frame before handing the world
 * out. The accessors then follow the links set in ManagerTemplate, while the other template
 * methods supply the screens to pass to Create. Tests act through Manager, let time pass with Host
 * or Settle, and must dispose the world before another is made.
 */
using System.Numerics;
using Orvane.UI.Panel;
using Platform;
using Tweening;

namespace Orvane.UI.Tests.Kit;

/// <summary>
/// A headless game loop with a UI manager built the way a scene builds it (canvas, windows, popups with
/// their backdrop, panels with a bars and an important sub-layer) and the screens a test asks for.
/// </summary>
public sealed class UiWorld : IDisposable
{
    /// <summary>
    /// Shared by all slides made here. An exit followed by an enter takes 0.5 s, which fits into
    /// the one second that Settle runs.
    /// </summary>
    public const float TransitionSeconds = 0.25f;

    private UiWorld(HeadlessHost host, UIManager manager)
    {
        Host = host;
        Manager = manager;
    }

    public HeadlessHost Host { get; }
    public UIManager Manager { get; }
    public WindowsLayer Windows => Manager.windowsLayer!;
    public PanelsLayer Panels => Manager.panelsLayer!;
    public PopupsLayer Popups => Windows.popupsLayer!;
    public Image Backdrop => Popups.blackScreen!;
    /// <summary>
    /// Meant for priorities listed in the manager's priorityLayers, which are Bars and Important in
    /// the default template; for others Find has no entry to return.
    /// </summary>
    public Transform SubLayer(PanelPriority priority) => Array.Find(Panels.priorityLayers, l => l.Priority == priority).Parent!;

    public static UiWorld Create(params SceneTemplate[] screens) => Create(new UISetup { screens = screens }, isDebugMode: false);

    public static UiWorld Create(UISetup setup, bool isDebugMode)
    {
        // The fixed step and seed make runs repeatable; at 60 frames a second a 0.25 s transition
        // takes about 15 frames.
        var host = new HeadlessHost(1f / 60f, seed: 3);
        // Set before the manager is built, so its canvas starts out with this size.
        host.ScriptedInput.ScreenSize = new Vector2(1920, 1080);
        host.RunFrames(1);
        // Fills in the default only when the test brought no template of its own; the setup object
        // passed in is changed by this.
        setup.uiManagerTemplate ??= ManagerTemplate();
        var manager = setup.Setup(isDebugMode)!;
        host.RunFrames(1);
        return new UiWorld(host, manager);
    }

    /// <summary>
    /// For screens from WindowTemplate only: a PlainWindow fails the cast, and an id that the layer
    /// does not manage fails the lookup.
    /// </summary>
    public TestWindow Window(ushort id) => (TestWindow)Windows.Screens[id];

    public TestPanel Panel(ushort id) => (TestPanel)Panels.Screens[id];

    /// <summary>Runs until every transition and fade has ended.</summary>
    public void Settle() => Host.RunSeconds(1f);

    public void Dispose() => Host.Dispose();

    public static SceneTemplate ManagerTemplate() => new("UI Manager", root =>
    {
        root.AddComponent<Canvas>();
        var manager = root.AddComponent<UIManager>();
        var windows = Stretch("Windows", root.Transform).AddComponent<WindowsLayer>();
        var popups = Stretch("Popups", root.Transform).AddComponent<PopupsLayer>();
        var backdrop = Stretch("Black Screen", popups.Transform).AddComponent<Image>();
        // Starts transparent and inactive, so a backdrop seen by a test was put there by the
        // popups layer.
        backdrop.Color = Color.Black.WithAlpha(0f);
        backdrop.SceneObject.SetActive(false);
        popups.blackScreen = backdrop;
        windows.popupsLayer = popups;
        var panels = Stretch("Panels", root.Transform).AddComponent<PanelsLayer>();
        // Just two priorities get a sub-layer; this leaves others, such as Master, to test the
        // fallback to the Panels object itself.
        panels.priorityLayers =
        [
            new PriorityPanelsLayer { Priority = PanelPriority.Bars, Parent = Stretch("Bars", panels.Transform).Transform },
            new PriorityPanelsLayer { Priority = PanelPriority.Important, Parent = Stretch("Important", panels.Transform).Transform },
        ];
        // The Windows and Panels accessors, and through them Popups and Backdrop, read these
        // links.
        manager.windowsLayer = windows;
        manager.panelsLayer = panels;
    });

    /// <summary>A test window; with a transition it slides in from the left and out to the right.</summary>
    public static SceneTemplate WindowTemplate(ushort id, bool alwaysPopup = false, bool animated = true) => new("Window " + id, root =>
    {
        Stretch(root);
        var window = root.AddComponent<TestWindow>();
        window.id = id;
        window.alwaysPopup = alwaysPopup;
        // Leaves both transitions unset for a window that is to appear and vanish without a slide.
        if (!animated) return;
        window.enterTransition = Slide(root, Direction.Left, invert: false);
        window.exitTransition = Slide(root, Direction.Right, invert: true);
    });

    public static SceneTemplate PlainWindowTemplate(ushort id, bool authoredPopup) => new("Plain " + id, root =>
    {
        Stretch(root);
        var window = root.AddComponent<PlainWindow>();
        window.id = id;
        // Popup status comes from the authored settings here, whereas WindowTemplate forces it
        // through alwaysPopup.
        window.settings = new WindowSettings { isPopup = authoredPopup };
    });

    public static SceneTemplate PanelTemplate(ushort id, PanelPriority? fixedPriority = null) => new("Panel " + id, root =>
    {
        Stretch(root);
        var panel = root.AddComponent<TestPanel>();
        panel.id = id;
        panel.fixedPriority = fixedPriority;
        // Enter and exit use the same side, so a panel leaves the way it came; windows cross the
        // screen instead.
        panel.enterTransition = Slide(root, Direction.Top, invert: false);
        panel.exitTransition = Slide(root, Direction.Top, invert: true);
    });

    private static SlideTransition Slide(SceneObject on, Direction direction, bool invert)
    {
        // Adds a new component on each call, so an animated screen carries two slides, one for
        // each transition.
        var slide = on.AddComponent<SlideTransition>();
        slide.direction = direction;
        slide.invert = invert;
        slide.duration = TransitionSeconds;
        slide.easeType = EaseType.OutCubic;
        return slide;
    }

    private static RectTransform Stretch(string name, Transform parent)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        rect.StretchToParent();
        return rect;
    }

    private static void Stretch(SceneObject root) => root.AddComponent<RectTransform>().StretchToParent();
}
