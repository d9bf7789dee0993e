/*
 * Checks the journal window on its own, fed with made-up missions instead of the game's. Show
 * sends the window a settings object with the list, the previewed mission, the running mission and
 * the second button's wishes, then waits for it to settle; sending again refills the same window.
 * The tests then read rows from the JournalWindow component and card texts by path. Most expected
 * texts go through Localize, so they follow the current language.
 */
using Platform;
using UI;
using Velmora.Location;
using Velmora.Tests.Kit;
using Velmora.Tests.MenuScreens;
using Velmora.Tests.UI;
using Velmora.UI;

namespace Velmora.Tests.Journal;

/// <summary>How the journal window presents whatever list and buttons its owner gives it.</summary>
public sealed class JournalWindowTests
{
    private const string Card = RealMenu.Journal + "/Frame/Card";
    private const string FullCard = Card + "/Cards/Full Card";
    private const string ShortCard = Card + "/Cards/Short Card";
    private const string Second = Card + "/Buttons/Second Button";

    private static JournalWindow Window() => UiDriver.Find(RealMenu.Journal).GetComponent<JournalWindow>()!;

    /// <summary>
    /// Builds a delivery from Place1 to Place4 with stops at Place2 and Place3. The default
    /// duration of 0 means no time limit, which hides the timer; reward and description can be
    /// varied by the tests that look at them.
    /// </summary>
    private static Mission Side(float duration = 0f, string description = "quest_giver_employer1_mission_1", int reward = 320) =>
        new(PlaceId.Place1, PlaceId.Place4, [PlaceId.Place2, PlaceId.Place3], duration, reward, "side_mission", description,
            questGiver: 1, taskType: TaskType.MultiDelivery, reputationLevel: 2);

    private static void Show(GameWorld world, IMission[] missions, IMission? preview, IMission? current = null, bool showSecond = false)
    {
        RealMenu.Send(new ShowWindowEvent((ushort)UIIDs.JournalWindow, new JournalWindowSettings
        {
            Missions = missions,
            CurrentPreviewMission = preview,
            CurrentMission = current,
            IsShowSecondButton = showSecond,
            SecondButtonText = "cancel",
        }, false));
        RealMenu.Settle(world);
    }

    [Fact]
    public void A_shorter_list_gives_back_rows_from_the_end_and_a_longer_one_spawns_only_the_missing_rows()
    {
        using var world = new GameWorld();
        RealMenu.Open(world);
        var missions = Enumerable.Range(0, 5).Select(i => Side(reward: 100 + i)).ToArray<IMission>();
        Show(world, missions, missions[0]);
        // Copied to an array because the window is refilled below; the copy keeps the five row
        // objects so that later lists can be compared by identity.
        var five = Window().Rows.ToArray();

        Show(world, missions[..2], missions[0]);
        Assert.Equal(five[..2], Window().Rows);
        Assert.All(five[2..], row => Assert.False(row.SceneObject.ActiveSelf));

        // Rows went back last first, so the pool hands them out again in their old order.
        Show(world, missions[..4], missions[0]);
        // Rows 2 and 3 must be the very objects that were put away, not new ones, and must stand
        // in their old places among their siblings.
        Assert.Equal(five[..4], Window().Rows);
        Assert.Equal([0, 1, 2, 3], Window().Rows.Select(r => r.Transform.SiblingIndex));
        // Rewards 100 to 103 have three digits, so the last three characters of the label tell
        // which mission each row was filled with.
        Assert.Equal(["100", "101", "102", "103"], Window().Rows.Select(r => r.RewardLabel!.Text[^3..]));
    }

    [Fact]
    public void A_side_mission_row_is_called_a_side_mission_and_has_no_story_tag()
    {
        using var world = new GameWorld();
        RealMenu.Open(world);
        var side = Side();

        Show(world, [side], side);

        var row = Window().Rows.Single();
        Assert.Equal("side_mission".Localize(), row.TitleLabel!.Text);
        Assert.False(row.SecondTitleLabel!.SceneObject.ActiveSelf);
        Assert.Equal("<color=#b3b3b3><size=35>" + "employer".Localize() + ":</size></color> " + "quest_giver_employer1_name".Localize(), row.QuestGiverLabel!.Text);
        // In a row the amount follows the closing tag directly, unlike the employer's name above
        // and the reward on the full card, which have a space before them.
        Assert.Equal("<color=#b3b3b3><size=35>" + "reward".Localize() + ":</size></color>320", row.RewardLabel!.Text);
    }

    /// <summary>
    /// Hours are not shown: 3725 seconds are one hour, two minutes and five seconds and read 02:05,
    /// just like 125 seconds.
    /// </summary>
    [Theory]
    [InlineData(125f, "02:05")]
    [InlineData(3725f, "02:05")]
    [InlineData(75f, "01:15")]
    public void The_time_limit_shows_minutes_and_seconds(float seconds, string shown)
    {
        using var world = new GameWorld();
        RealMenu.Open(world);
        var timed = Side(seconds);

        Show(world, [timed], timed);

        Assert.True(UiDriver.IsShown(FullCard + "/Timer"));
        Assert.EndsWith(" " + shown, RealMenu.Text(FullCard + "/Timer"));
    }

    [Fact]
    public void The_full_card_lists_the_task_the_order_the_places_and_the_reward()
    {
        using var world = new GameWorld();
        RealMenu.Open(world);
        var side = Side();

        Show(world, [side], side);

        Assert.False(UiDriver.IsShown(FullCard + "/Timer"));
        Assert.EndsWith(": " + "multidelivery".Localize(), RealMenu.Text(FullCard + "/Type"));
        Assert.EndsWith(" " + "no".Localize(), RealMenu.Text(FullCard + "/Any Order"));
        Assert.EndsWith(" " + "place_1_name".Localize(), RealMenu.Text(FullCard + "/Start Place"));
        // The start has its own line, so this one lists the stops in order and ends with the
        // destination.
        Assert.EndsWith(" " + "place_2_name".Localize() + ", " + "place_3_name".Localize() + ", " + "place_4_name".Localize(), RealMenu.Text(FullCard + "/Other Places"));
        // The first number is the money reward and the second the mission's reputation value of 2,
        // each followed by its own sprite.
        Assert.EndsWith("</size></color> 320 <size=42><sprite index=0></size> 2 <size=42><sprite index=1></size>", RealMenu.Text(FullCard + "/Reward"));
    }

    /// <summary>
    /// These are the two sides of the limit: 147 characters are shown whole, and 148 become the
    /// first 147 plus three dots, 150 in all.
    /// </summary>
    [Theory]
    [InlineData(147, false)]
    [InlineData(148, true)]
    public void A_description_longer_than_147_characters_is_cut_and_offers_the_whole_text(int length, bool isCut)
    {
        using var world = new GameWorld();
        RealMenu.Open(world);
        // The phrase has 12 characters, so 13 copies give 156, enough for both lengths. The cuts
        // fall inside a word, so no text ends in a space.
        var text = string.Concat(Enumerable.Repeat("Deliver it. ", 13))[..length];
        // The length is part of the key, so the two cases do not share one string.
        Localizator.AddString("journal_test_description_" + length, text, SystemLanguage.English);
        var side = Side(description: "journal_test_description_" + length);

        Show(world, [side], side);

        Assert.Equal(isCut ? text[..147] + "..." : text, RealMenu.Text(FullCard + "/Description"));
        Assert.Equal(isCut, UiDriver.IsShown(Second));
        if (!isCut) return;
        Assert.Equal("more".Localize(), RealMenu.Text(Second + "/Caption"));
        // The button switches between the two cards: the first click shows the whole text on the
        // short card and turns the caption to the word for back, the second returns to the full
        // card.
        UiDriver.Click(world.Host, Second);
        world.Host.RunFrames(2);
        Assert.True(UiDriver.IsShown(ShortCard));
        Assert.False(UiDriver.IsShown(FullCard));
        Assert.Equal(text, RealMenu.Text(ShortCard + "/Description"));
        Assert.Equal("back".Localize(), RealMenu.Text(Second + "/Caption"));

        UiDriver.Click(world.Host, Second);
        world.Host.RunFrames(2);
        Assert.True(UiDriver.IsShown(FullCard));
    }

    [Fact]
    public void While_the_previewed_mission_runs_the_second_button_is_the_owners()
    {
        using var world = new GameWorld();
        RealMenu.Open(world);
        var running = Side();

        Show(world, [running], running, current: running, showSecond: true);

        Assert.True(UiDriver.IsShown(Second));
        // The caption is the owner's text exactly as passed in, so it is compared without
        // Localize.
        Assert.Equal("cancel", RealMenu.Text(Second + "/Caption"));
    }
}
