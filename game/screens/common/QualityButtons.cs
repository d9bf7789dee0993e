using Orvane;
using Orvane.UI;
using Platform;
using UI;

namespace Velmora.UI.Widgets;

/// <summary>
/// The three graphics buttons of a settings screen: the one of the running level is marked, and pressing
/// one marks it and asks for its level (0, 2 or 4).
/// </summary>
public sealed class QualityButtons(ButtonSwitcherWidget? min, ButtonSwitcherWidget? mid, ButtonSwitcherWidget? max)
{
    public const ushort Min = 0;
    public const ushort Mid = 2;
    public const ushort Max = 4;

    /// <summary>Gives each button its one click action; <paramref name="sender"/> sends the quality event.</summary>
    public void Wire(object sender)
    {
        Wire(min, Min, sender);
        Wire(mid, Mid, sender);
        Wire(max, Max, sender);
    }

    /// <summary>Marks the button of the level the game runs at: above medium is the maximum, below it the minimum.</summary>
    public void MarkRunningLevel()
    {
        var level = QualitySettings.Level;
        Mark(level > Mid ? max : level == Mid ? mid : min);
    }

    private void Wire(ButtonSwitcherWidget? switcher, ushort level, object sender) => switcher?.Button.SetOnClick(() =>
    {
        Mark(switcher);
        sender.SendGlobalEvent(new QualitySetEvent(level));
    });

    private void Mark(ButtonSwitcherWidget? chosen)
    {
        min?.SetOn(chosen == min);
        mid?.SetOn(chosen == mid);
        max?.SetOn(chosen == max);
    }
}
