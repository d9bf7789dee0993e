namespace Orvane.UI.Panel;

/// <summary>
/// A panel configured by <typeparamref name="TSettings"/>. It counts as showing from the moment it is
/// shown until the moment it is asked to hide, not until its exit transition ends.
/// </summary>
public abstract class Panel<TSettings> : AScreen<ushort, TSettings>, IPanel where TSettings : IPanelSettings, new()
{
    private PanelPriority _priority;

    public bool IsShowing { get; private set; }

    /// <summary>From the last settings applied; panels that always sit in one sub-layer answer it themselves.</summary>
    public virtual PanelPriority Priority => _priority;

    public override void Show(TSettings? settings, bool animate)
    {
        base.Show(settings, animate);
        IsShowing = true;
    }

    public override void Hide(bool animate)
    {
        base.Hide(animate);
        IsShowing = false;
    }

    public override void Setup(TSettings settings)
    {
        base.Setup(settings);
        _priority = settings.Priority;
    }
}
