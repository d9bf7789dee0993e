using Platform;

namespace UI;

/// <summary>Something that is on or off (a tab, a quality button) and says so when it changes.</summary>
public class Switcher : Component
{
    public Action<bool> OnActivate = _ => { };

    public virtual bool IsOn { get; private set; }

    public virtual void On()
    {
        IsOn = true;
        OnActivate(true);
    }

    public virtual void Off()
    {
        IsOn = false;
        OnActivate(false);
    }

    public virtual void SetOn(bool isOn)
    {
        if (isOn) On();
        else Off();
    }
}
