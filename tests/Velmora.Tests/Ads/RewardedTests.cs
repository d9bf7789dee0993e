/*
 * Follows rewarded advertisements from the request to its callbacks, and the button that mirrors
 * their readiness. Tests send a ShowRewardedAdsEvent, let the host run for the time watched, close
 * the session on the scene's screen and compare the recorded calls. Refresh is called where a test
 * needs readiness brought up to date, before the first request or after a session has closed.
 */
using Ads;
using Ads.Testing;
using Platform;
using Velmora.Ads;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Ads;

public sealed class RewardedTests
{
    /// <summary>
    /// Both callbacks write into one list under the given name, so a single comparison shows which
    /// of them ran, how often, and that the other did not.
    /// </summary>
    private static (List<string> Calls, ShowRewardedAdsEvent Request) Request(string name)
    {
        var calls = new List<string>();
        return (calls, new ShowRewardedAdsEvent(() => calls.Add(name + " rewarded"), () => calls.Add(name + " cancelled")));
    }

    /// <summary>
    /// The reward falls between the two times: closing after 6 s rewards, closing after 2 s
    /// cancels.
    /// </summary>
    [Theory]
    [InlineData(6f, "restart rewarded")]
    [InlineData(2f, "restart cancelled")]
    public void A_rewarded_advertisement_watched_to_the_end_rewards_and_one_closed_early_cancels(float watched, string expected)
    {
        using var world = new GameWorld();
        var scene = AdsScene.StartGame(world);
        scene.Refresh();
        Assert.True(scene.Ads.IsRewardReady.Value);
        var (calls, request) = Request("restart");

        scene.Send(request);
        Assert.False(scene.Ads.IsRewardReady.Value);
        world.Host.RunSeconds(watched);
        scene.Screen.CloseCurrent();

        Assert.Equal([expected], calls);
        scene.Refresh();
        Assert.True(scene.Ads.IsRewardReady.Value);
    }

    [Fact]
    public void With_no_rewarded_advertisement_loaded_nothing_is_shown_and_no_callback_runs()
    {
        using var world = new GameWorld();
        // The only card in this network is a banner, so the provider has something loaded but
        // nothing to answer a rewarded request with.
        var network = new ScriptedAdNetwork().Fill(AdFormat.Banner, new AdCard("banner", AdFormat.Banner, "t", "x", "Garage"));
        var scene = AdsScene.StartGame(world, networks: [network]);
        scene.Refresh();
        var (calls, request) = Request("restart");

        scene.Send(request);
        world.Host.RunSeconds(10f);

        Assert.Empty(scene.Screen.Sessions);
        Assert.Empty(calls);
        Assert.False(scene.Ads.IsRewardReady.Value);
    }

    [Fact]
    public void Of_two_requests_made_before_the_first_completes_only_the_second_is_rewarded()
    {
        using var world = new GameWorld();
        var scene = AdsScene.StartGame(world);
        scene.Refresh();
        var (first, firstRequest) = Request("first");
        var (second, secondRequest) = Request("second");

        scene.Send(firstRequest);
        // Sent while the first advertisement is still up, this request opens no second session but
        // takes over the callbacks: the first request hears neither reward nor cancellation.
        scene.Send(secondRequest);
        world.Host.RunSeconds(6f);
        scene.Screen.CloseCurrent();

        Assert.Single(scene.Screen.Sessions);
        Assert.Empty(first);
        Assert.Equal(["second rewarded"], second);
    }

    [Fact]
    public void A_rewarded_advertisement_that_cannot_be_shown_cancels()
    {
        using var world = new GameWorld();
        var scene = AdsScene.StartGame(world);
        scene.Refresh();
        // The failure is reported during Send itself, as no frame runs before the calls are
        // compared.
        scene.Screen.FailNextShow = true;
        var (calls, request) = Request("bonus");

        scene.Send(request);

        Assert.Equal(["bonus cancelled"], calls);
    }

    private static (SceneObject Holder, Button Button) RewardedButton()
    {
        var holder = new SceneObject("RewardedButton");
        // The holder stays inactive while its components are added, so that each test chooses the
        // moment the reward button wakes, with the plain button already beside it.
        holder.SetActive(false);
        var button = holder.AddComponent<Button>();
        holder.AddComponent<RewardButton>();
        return (holder, button);
    }

    [Fact]
    public void The_reward_button_can_be_pressed_exactly_while_a_rewarded_advertisement_is_ready()
    {
        using var world = new GameWorld();
        var scene = AdsScene.StartGame(world);
        var (holder, button) = RewardedButton();
        holder.SetActive(true);
        Assert.True(button.Interactable);

        scene.Send(new ShowRewardedAdsEvent(null));
        Assert.False(button.Interactable);
        scene.Screen.CloseCurrent();
        scene.Refresh();
        Assert.True(button.Interactable);
        scene.Send(new ShowRewardedAdsEvent(null));
        // Switched off while an advertisement is up, the reward button stops following readiness:
        // the button stays unpressable although IsRewardReady turns true again.
        holder.SetActive(false);
        scene.Screen.CloseCurrent();
        scene.Refresh();

        Assert.False(button.Interactable);
        Assert.True(scene.Ads.IsRewardReady.Value);
    }

    [Fact]
    public void The_reward_button_leaves_its_button_alone_outside_a_scene_with_advertising()
    {
        using var world = new GameWorld();
        // This scene has no data and no systems, so the reward button finds no advertising to
        // follow and must leave Interactable as it was.
        world.StartScene([], () => []);
        var (holder, button) = RewardedButton();

        holder.SetActive(true);
        world.Host.RunFrames(2);

        Assert.True(button.Interactable);
    }
}
