using Platform;

namespace Orvane;

public static class ButtonExtensions
{
    /// <summary>Makes <paramref name="action"/> the button's only click listener (no action leaves it with none); nothing for a missing button.</summary>
    public static void SetOnClick(this Button? button, Action? action)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        if (action != null) button.OnClick.AddListener(action);
    }
}
