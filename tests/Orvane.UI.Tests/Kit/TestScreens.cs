using Orvane.UI.Panel;

namespace Orvane.UI.Tests.Kit;

/// <summary>Settings a test can set freely; <see cref="Text"/> shows whether they were applied.</summary>
public sealed class TestWindowSettings : IWindowSettings
{
    public bool DontHideIfNotForeground { get; set; }
    public WindowPriority Priority { get; set; }
    public bool IsPopup { get; set; }
    public string Text = "";
}

/// <summary>A window whose id is authored, and that can be made a popup whatever its settings.</summary>
public sealed class TestWindow : Window<TestWindowSettings>
{
    public ushort id;
    public bool alwaysPopup;

    public int SetupCount { get; private set; }

    public override ushort Id => id;

    public override bool IsPopup => alwaysPopup || base.IsPopup;

    public override void Setup(TestWindowSettings settings)
    {
        base.Setup(settings);
        SetupCount++;
    }
}

/// <summary>A window with the plain, authorable settings.</summary>
public sealed class PlainWindow : Window
{
    public ushort id;

    public override ushort Id => id;
}

public sealed class TestPanel : Panel.Panel
{
    public ushort id;
    public PanelPriority? fixedPriority;

    public override ushort Id => id;

    public override PanelPriority Priority => fixedPriority ?? base.Priority;
}
