using Platform;

namespace Velmora;

/// <summary>Base of the components that keep a label in the current language while they are enabled.</summary>
public abstract class LocalizableComponent : Component
{
    private readonly Action _localize;

    protected LocalizableComponent() => _localize = Localize;

    public virtual void Init() { }

    public virtual void Localize() { }

    protected override void WhenCreated() => Init();

    protected override void WhenEnabled()
    {
        Localizator.OnLocalize += _localize;
        Localize();
    }

    protected override void WhenDisabled() => Localizator.OnLocalize -= _localize;
}
