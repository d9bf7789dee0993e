/*
 * Checks that SetOnClick replaces a button's existing listener, that null leaves it without an
 * action, and that calling it on a null button does not throw.
 */
using Orvane.UI.Tests.Kit;
using Platform;

namespace Orvane.UI.Tests.Extensions;

public sealed class ButtonExtensionsTests
{
    [Fact]
    public void Set_on_click_leaves_the_button_with_that_one_action()
    {
        using var world = UiWorld.Create();
        var button = new SceneObject("Button", world.Windows.Transform).AddComponent<Button>();
        var log = new List<string>();
        button.OnClick.AddListener(() => log.Add("old"));

        button.SetOnClick(() => log.Add("new"));
        button.OnClick.Invoke();
        button.SetOnClick(null);
        button.OnClick.Invoke();

        // Two clicks give one entry: the first runs only the new action, the second runs nothing.
        Assert.Equal(["new"], log);
        ((Button?)null).SetOnClick(() => log.Add("missing"));
    }
}
