using Platform;

namespace Velmora.Ads;

/// <summary>
/// Keeps the banner out of the player's way: it steps aside while a full-screen advertisement is up and
/// while any usable control of the interface lies under it, so a click meant for the banner's spot
/// never presses a button the player cannot see. It comes back once the spot is clear.
/// </summary>
public sealed class BannerClearance : Component
{
    public AdBannerView? banner;
    public AdFullScreenView? fullScreen;

    /// <summary>The interface searched for controls; the scene's UI canvas when left empty.</summary>
    public Transform? searchRoot;

    protected override void WhenLateUpdate()
    {
        if (banner == null || !banner.IsWanted) return;
        banner.SetStepAside(IsCovered());
    }

    /// <summary>Whether something must keep the banner off the screen now.</summary>
    public bool IsCovered()
    {
        if (banner == null) return false;
        if (fullScreen != null && fullScreen.SceneObject.ActiveInHierarchy) return true;
        var root = searchRoot ?? Transform.Parent;
        var rect = banner.GetComponent<RectTransform>();
        return root != null && rect != null && HasControlUnder(root, rect.GetScreenRect());
    }

    private bool HasControlUnder(Transform node, Rect area)
    {
        if (!node.SceneObject.ActiveSelf || node == Transform) return false;
        var control = node.SceneObject.GetComponent<Selectable>();
        if (control != null && control.IsInteractable() && Overlaps(control.RectTransform.GetScreenRect(), area)) return true;
        for (var i = 0; i < node.ChildCount; i++)
            if (HasControlUnder(node.GetChild(i), area)) return true;
        return false;
    }

    private static bool Overlaps(Rect a, Rect b)
    {
        var common = a.Intersect(b);
        return common.Width > 0.5f && common.Height > 0.5f;
    }
}
