/*
 * Checks that ObservableValue replays its current value on subscribing, then notifies on real
 * changes only, until the subscription is disposed.
 */
using R3;

namespace Orvane.Tests.Reactive;

public class ObservableValueTests
{
    [Fact]
    public void A_subscriber_gets_the_current_value_then_every_change_but_not_equal_values()
    {
        var money = new ObservableValue<int>(100);
        var seen = new List<int>();
        using var subscription = money.Subscribe(seen.Add);

        // Equal to the current value, so it adds nothing; the 100 in the expected list is the
        // replay from Subscribe.
        money.Value = 100;
        money.Value = 250;
        money.Value = 250;
        money.Value = 0;

        Assert.Equal([100, 250, 0], seen);
    }

    [Fact]
    public void Disposing_the_subscription_stops_the_notifications()
    {
        var volume = new ObservableValue<float>(0.5f);
        var seen = new List<float>();
        var subscription = volume.Subscribe(seen.Add);

        subscription.Dispose();
        volume.Value = 1f;

        Assert.Equal([0.5f], seen);
        Assert.Equal(1f, volume.Value);
    }

    [Fact]
    public void AsObservable_feeds_operator_chains()
    {
        var reputation = new ObservableValue<int>(1);
        var seen = new List<int>();
        // Skip(1) drops the replayed 1, and the filter then passes 2 and 4 out of 2 to 5.
        using var subscription = reputation.AsObservable().Skip(1).Where(r => r % 2 == 0).Subscribe(seen.Add);

        for (var r = 2; r <= 5; r++) reputation.Value = r;

        Assert.Equal([2, 4], seen);
    }
}
