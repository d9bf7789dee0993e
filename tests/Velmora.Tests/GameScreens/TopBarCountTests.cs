/*
 * Samples the numbers in the top bar frame by frame to prove that balances count up instead of
 * jumping. The test moves through three phases in one world: a first count from zero, a change to
 * the paused state, and a new count while paused. Later phases start from the value the earlier
 * one left.
 */
using Orvane;
using Velmora.Economic;
using Velmora.Game;
using Velmora.Reputation;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;

namespace Velmora.Tests.GameScreens;

public sealed class TopBarCountTests
{
    /// <summary>Every number the label shows, frame by frame, for the given time.</summary>
    private static List<int> Watch(DrivingHud hud, string label, float seconds)
    {
        var shown = new List<int>();
        for (var t = 0f; t < seconds; t += hud.Host.FrameStep)
        {
            // A frame runs before the first sample, so the list starts after the change under
            // test. Parsing fails on any text that is not a plain whole number.
            hud.Host.RunFrames(1);
            shown.Add(int.Parse(UiDriver.Text(label)));
        }
        return shown;
    }

    [Fact]
    public void The_balances_count_up_to_a_new_value_and_later_states_count_from_the_last_shown_value()
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);
            Assert.Equal("0", UiDriver.Text(DrivingHud.Money));

            hud.Core.Get<DataSoftMoney>()!.Money.Value = 700;
            hud.Core.Get<DataReputation>()!.Reputation.Value = 9;
            var money = Watch(hud, DrivingHud.Money, 1f);
            // A value strictly between 0 and 700 proves a visible count; the last sample proves
            // that it ends exactly on the balance.
            Assert.Contains(money, m => m is > 0 and < 700);
            Assert.Equal(700, money[^1]);
            Assert.Equal(9, int.Parse(UiDriver.Text(DrivingHud.Reputation)));

            hud.Core.SendGlobalEvent(new GameStateSetEvent(GameState.Pause));
            // Had the state change restarted the count from zero, some frame would show less than
            // 700.
            Assert.All(Watch(hud, DrivingHud.Money, 1f), m => Assert.Equal(700, m));

            // While paused time stands still, yet a new balance still counts up.
            hud.Core.Get<DataSoftMoney>()!.Money.Value = 1000;
            money = Watch(hud, DrivingHud.Money, 1f);
            Assert.Contains(money, m => m is > 700 and < 1000);
            // No sample may fall below 700, so the new count starts from the last shown value.
            Assert.True(money.TrueForAll(m => m >= 700));
            Assert.Equal(1000, money[^1]);
        }
        finally
        {
            DrivingHud.Reset();
        }
    }
}
