/*
 * Follows the player's consent from the first question to the requests that networks receive.
 * Tests clear any earlier answer with AdsQuestion.NeverAsked, start a scene, and answer either
 * with a policy event or through AdsPartnerSelection, the logic behind the settings window. They
 * then compare the stored ConsentInfo with the provider's settings or with the requests recorded
 * by a scripted network. Where askConsent is true, the provider does not exist until the answer
 * arrives.
 */
using Ads;
using Ads.Testing;
using Platform;
using Velmora.Ads;
using Velmora.Tests.Cars;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Ads;

public sealed class ConsentFlowTests
{
    /// <summary>
    /// Pairs an answer event with the consent it must lead to. The events have different types, so
    /// the column is typed as object and Answer restores the type.
    /// </summary>
    public static TheoryData<object, UserConsent> Answers => new()
    {
        { new AdsPolicyAcceptEvent(), UserConsent.Accepted },
        { new AdsPolicyDeclineEvent(), UserConsent.Denied },
    };

    /// <summary>
    /// Casts back to the concrete type before sending, because Send takes its type argument from
    /// the static type: passed on as object, the answer would go out as an event of type object.
    /// Anything other than the two policy events throws an InvalidCastException.
    /// </summary>
    private static void Answer(AdsScene scene, object answer)
    {
        if (answer is AdsPolicyAcceptEvent accept) scene.Send(accept);
        else scene.Send((AdsPolicyDeclineEvent)answer);
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_player_never_asked_is_asked_first_and_advertising_starts_with_their_answer(object answer, UserConsent expected)
    {
        using var world = new GameWorld();
        // Has to come before the scene starts, because the scene decides at its start whether to
        // ask.
        AdsQuestion.NeverAsked();
        var scene = AdsScene.StartGame(world, askConsent: true);
        scene.Refresh();
        Assert.Equal(1, scene.ConsentScreen.Presented);
        Assert.Null(scene.Provider);
        Assert.Null(scene.Screen.Banner);

        Answer(scene, answer);

        Assert.Equal(expected, scene.Provider!.Settings.UserConsent);
        Assert.NotNull(scene.Screen.Banner);
        Assert.Equal(expected, new ConsentInfo().UserConsent);
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_answer_is_kept_so_the_next_scene_asks_nothing_and_personalises_only_after_an_acceptance(object answer, UserConsent expected)
    {
        using var world = new GameWorld();
        AdsQuestion.NeverAsked();
        var first = AdsScene.StartMenu(world, askConsent: true);
        Answer(first, answer);
        world.EndScene();
        // Given only to the second scene, so its recorded requests were made under the answer kept
        // from the first.
        var network = new ScriptedAdNetwork().Fill(AdFormat.Banner, new AdCard("banner", AdFormat.Banner, "t", "x", "Garage"));

        var next = AdsScene.StartGame(world, askConsent: true, networks: [network]);

        Assert.Equal(0, next.ConsentScreen.Presented);
        Assert.Equal(expected, next.Provider!.Settings.UserConsent);
        // The comparison turns the expected consent into the flag: true after an acceptance, false
        // after a refusal.
        Assert.All(network.Requests, r => Assert.Equal(expected == UserConsent.Accepted, r.IsPersonalised));
    }

    [Fact]
    public void Changing_the_answer_later_changes_what_networks_are_asked_for()
    {
        using var world = new GameWorld();
        AdsQuestion.NeverAsked();
        var network = new ScriptedAdNetwork()
            .Fill(AdFormat.Rewarded, new AdCard("rewarded", AdFormat.Rewarded, "t", "x", "Garage"));
        // Without a consent screen nobody is asked and advertising starts unanswered, which lets
        // the network receive a request before there is an acceptance.
        var scene = AdsScene.StartGame(world, networks: [network]);
        scene.Refresh();

        scene.Send(new AdsPolicyAcceptEvent());
        scene.Send(new ShowRewardedAdsEvent(null));

        // The first request dates from before the acceptance and the last from after it, so the
        // pair shows the change reaching a network already in use.
        Assert.False(network.Requests[0].IsPersonalised);
        Assert.True(network.Requests[^1].IsPersonalised);
        Assert.Equal(UserConsent.Accepted, new ConsentInfo().UserConsent);
    }

    [Fact]
    public void The_settings_window_lists_the_networks_with_their_policies_and_nothing_ticked_before_an_acceptance()
    {
        using var world = new GameWorld();
        AdsQuestion.NeverAsked();
        var scene = AdsScene.StartMenu(world);

        var selection = new AdsPartnerSelection(scene.Mediation, new ConsentInfo().UserConsent);
        var partner = Assert.Single(selection.Partners);
        Assert.Equal(HouseAds.NetworkName, partner.Name);
        Assert.False(partner.IsSelected);
        Assert.True(AdsPartnerSelection.HasPolicy(partner));
        Assert.True(AdsPartnerSelection.OpenPolicy(partner));

        Assert.Equal([WebPages.Links.PrivacyPolicy], WebAddress.OpenedWhileHeadless);
        // The same networks with an accepted consent start out ticked, so the tick comes from the
        // consent passed in.
        Assert.True(new AdsPartnerSelection(scene.Mediation, UserConsent.Accepted).Partners[0].IsSelected);
    }

    [Theory]
    [InlineData(true, UserConsent.Accepted)]
    [InlineData(false, UserConsent.Denied)]
    public void Accepting_in_the_settings_window_accepts_with_a_network_allowed_and_declines_with_none(bool selectAll, UserConsent expected)
    {
        using var world = new GameWorld();
        AdsQuestion.NeverAsked();
        // The recorders run as extra systems in the scene's last batch and keep the policy events
        // they see, for counting below.
        var scene = AdsScene.StartMenu(world, askConsent: true,
            probes: [() => new Recorder<AdsPolicyAcceptEvent>(), () => new Recorder<AdsPolicyDeclineEvent>()]);
        var selection = new AdsPartnerSelection(scene.Mediation, UserConsent.Undefined);

        selection.SelectAll();
        // Selecting first gives DeselectAll something to undo; otherwise the declining case would
        // start with nothing ticked and prove less.
        if (!selectAll) selection.DeselectAll();
        selection.Accept();

        // Accepting must send exactly one of the two events: the counts are 1 and 0 with the
        // network selected, and 0 and 1 without.
        Assert.Equal(selectAll ? 1 : 0, scene.Get<Recorder<AdsPolicyAcceptEvent>>().Seen.Count);
        Assert.Equal(selectAll ? 0 : 1, scene.Get<Recorder<AdsPolicyDeclineEvent>>().Seen.Count);
        Assert.Equal(expected, new ConsentInfo().UserConsent);
        Assert.NotNull(scene.Provider);
    }
}
