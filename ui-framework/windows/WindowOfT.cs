namespace Orvane.UI;

/// <summary>A window configured by <typeparamref name="TSettings"/>; it keeps the stacking values of the last settings applied.</summary>
public abstract class Window<TSettings> : AScreen<ushort, TSettings>, IWindow where TSettings : IWindowSettings, new()
{
    public virtual bool DontHideIfNotForeground { get; set; }

    public virtual WindowPriority Priority { get; set; } = WindowPriority.Foreground;

    /// <summary>What the current settings say; windows that are always popups answer true themselves.</summary>
    public virtual bool IsPopup => settings is not null && settings.IsPopup;

    /// <summary>Asks the layer that owns the window to hide it; back and close buttons call it.</summary>
    public virtual void Close() => OnCloseRequest?.Invoke(this);

    public override void Setup(TSettings settings)
    {
        base.Setup(settings);
        DontHideIfNotForeground = settings.DontHideIfNotForeground;
        Priority = settings.Priority;
    }
}
