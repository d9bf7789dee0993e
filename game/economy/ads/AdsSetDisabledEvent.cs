namespace Velmora.Ads;

/// <summary>Switches advertising off (true) or on (false); rewarded advertisements stay available either way.</summary>
public struct AdsSetDisabledEvent
{
    public bool Value;

    public AdsSetDisabledEvent(bool value) => Value = value;
}
