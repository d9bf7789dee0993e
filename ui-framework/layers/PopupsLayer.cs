using Platform;
using Tweening;

namespace Orvane.UI;

/// <summary>The parent of the popups and of the backdrop that dims everything beneath them.</summary>
public sealed class PopupsLayer : Component
{
    private const float ShownAlpha = 0.4f;
    private const float FadeInSeconds = 0.5f;
    private const float FadeOutSeconds = 0.2f;

    public Image? blackScreen;

    /// <summary>The scene objects of the popups registered under this layer.</summary>
    public List<SceneObject> containedScreens = new();

    private readonly Action<float> _setAlpha;
    private readonly Action _deactivate;

    public PopupsLayer()
    {
        _setAlpha = value =>
        {
            if (blackScreen != null) blackScreen.Alpha = value;
        };
        _deactivate = () => blackScreen?.SceneObject.SetActive(false);
    }

    public Image? BlackScreen => blackScreen;

    public void ShowBlackScreen(bool animate)
    {
        if (blackScreen == null) return;
        var backdrop = blackScreen.SceneObject;
        // A backdrop already up fades on from where it is instead of flashing back to clear.
        var from = backdrop.ActiveSelf ? blackScreen.Alpha : 0f;
        backdrop.SetActive(true);
        // Just beneath the popup in front (the last one), so a popup over a popup dims the one below too.
        if (backdrop.Transform.Parent == Transform) backdrop.Transform.SiblingIndex = Math.Max(0, Transform.ChildCount - 2);
        Tween.Cancel(backdrop);
        blackScreen.Alpha = from;
        Tween.Value(blackScreen, from, ShownAlpha, FadeInSeconds, _setAlpha).SetEase(EaseType.OutExpo).SetIgnoreTimeScale();
    }

    public void HideBlackScreen(bool animate)
    {
        if (!SceneObject.ActiveInHierarchy || blackScreen == null) return;
        if (!animate)
        {
            blackScreen.SceneObject.SetActive(false);
            return;
        }
        Tween.Cancel(blackScreen.SceneObject);
        Tween.Value(blackScreen, blackScreen.Alpha, 0f, FadeOutSeconds, _setAlpha).SetIgnoreTimeScale().OnComplete(_deactivate);
    }

    /// <summary>Shows the backdrop while any popup under this layer is active, else hides it.</summary>
    public void RefreshBlackScreen()
    {
        if (AnyShownExcept(null)) ShowBlackScreen(true);
        else HideBlackScreen(true);
    }

    /// <summary>Parents a popup under this layer, keeping its local layout.</summary>
    public void Register(IScreen screen)
    {
        if (screen is not Component component) return;
        component.Transform.SetParent(Transform, false);
        containedScreens.Add(component.SceneObject);
    }

    /// <summary>Whether any popup under this layer is up (entering, shown or leaving).</summary>
    public bool AnyShown => AnyShownExcept(null);

    /// <summary>Whether a popup under this layer is up and not already on its way out (still waiting for an answer).</summary>
    public bool AnyAwaitingAnswer
    {
        get
        {
            foreach (var obj in containedScreens)
            {
                if (!SceneObject.IsAlive(obj) || !obj.ActiveSelf) continue;
                var components = obj.Components;
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is IScreen { IsLeaving: false }) return true;
            }
            return false;
        }
    }

    /// <summary>Whether a popup other than <paramref name="screen"/> is active under this layer.</summary>
    internal bool AnyShownExcept(object? screen)
    {
        var except = (screen as Component)?.SceneObject;
        foreach (var obj in containedScreens)
            if (SceneObject.IsAlive(obj) && obj.ActiveSelf && obj != except) return true;
        return false;
    }
}
