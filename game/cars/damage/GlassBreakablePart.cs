/*
 * Breaks a window along with the panel that holds it. WhenCreated subscribes to the panel's damage
 * and broken events; damage arrives scaled down through GetDamage, which may crack the window or,
 * at zero health, break it. Breaking and destruction both unsubscribe from the panel.
 */
using Platform;

namespace DamageSystem;

/// <summary>
/// A window. It has no collider of its own: it takes a share of every hit on the panel it sits in, cracks, and shatters
/// once the panel is badly damaged or breaks off.
/// </summary>
public class GlassBreakablePart : BreakableBase
{
    private const float ShareOfPanelDamage = 0.3f;
    private const float CrackAt = 0.7f;
    private const float BadlyDamagedPanel = 0.8f;
    private const float HealthOfCrackedWindowInBadPanel = 0.7f;

    private readonly Action<IBreakable, float> _onParentDamage;
    private readonly Action<IBreakable> _onParentBroken;
    /// <summary>
    /// Remembers the panel actually subscribed to, so unsubscribing still reaches it if ParentPart
    /// is reassigned later.
    /// </summary>
    private PhysicsBreakablePart? _subscribedParent;

    public PhysicsBreakablePart? ParentPart;

#pragma warning disable IDE1006 // The authored field keeps its name.
    public MeshRenderer? renderer;
#pragma warning restore IDE1006

    /// <summary>The cracked look.</summary>
    public Material? HalfBreakedMaterial;

    private bool _isHalfBreaked;

    public GlassBreakablePart()
    {
        _onParentDamage = OnParentDamage;
        _onParentBroken = OnParentBroken;
    }

    public bool IsHalfBreaked => _isHalfBreaked;

    protected override void WhenCreated()
    {
        renderer ??= GetComponent<MeshRenderer>();
        base.WhenCreated();
        if (ParentPart == null) return;
        _subscribedParent = ParentPart;
        ParentPart.OnGetDamage += _onParentDamage;
        ParentPart.OnBroken += _onParentBroken;
    }

    public override void Reset()
    {
        base.Reset();
        _isHalfBreaked = false;
    }

    public override void GetDamage(float damage)
    {
        base.GetDamage(damage);
        // The base call may already have run Break, and a shattered window must not be given the
        // cracked material.
        if (IsBroken) return;
        if (relativeHealth <= CrackAt || _isHalfBreaked) HalfBreak();
    }

    public override void Break()
    {
        // Runs first so that listeners of the broken event already see IsBroken as true.
        base.Break();
        SendBrokenEvent();
        SceneObject.Destroy(SceneObject);
        Unsubscribe();
    }

    protected override void WhenDestroyed()
    {
        Unsubscribe();
        base.WhenDestroyed();
    }

    private void HalfBreak()
    {
        _isHalfBreaked = true;
        if (renderer != null && HalfBreakedMaterial != null) renderer.Material = HalfBreakedMaterial;
    }

    private void OnParentDamage(IBreakable parent, float damage)
    {
        // With the default health of 300, a panel hit of 150 costs the window 45, leaving 255 or
        // 0.85, still above the cracking threshold of 0.7.
        GetDamage(damage * ShareOfPanelDamage);
        if (IsBroken || parent.FullHealth <= 0f) return;
        // Goes on only when the window is cracked and the panel is at 0.8 of its full health or
        // less, for example 200 of 300.
        if (parent.CurrentHealth / parent.FullHealth > BadlyDamagedPanel || !_isHalfBreaked) return;
        // An absolute value: the next hit on the panel shatters the cracked window.
        CurrentHealth = HealthOfCrackedWindowInBadPanel;
        HalfBreak();
    }

    private void OnParentBroken(IBreakable parent)
    {
        // Hinged panels also raise this event when they half-break, so the health check lets the
        // window survive until the panel has none left.
        if (parent.CurrentHealth <= 0f && !IsBroken) Break();
    }

    private void Unsubscribe()
    {
        // Clearing the field makes a second call harmless, as happens when Break is followed by
        // WhenDestroyed.
        if (_subscribedParent == null) return;
        _subscribedParent.OnGetDamage -= _onParentDamage;
        _subscribedParent.OnBroken -= _onParentBroken;
        _subscribedParent = null;
    }
}
