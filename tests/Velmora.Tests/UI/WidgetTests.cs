/*
 * Checks the small interface widgets one at a time, without loading a game scene. Most tests put a
 * widget on a fresh canvas, assign the parts it needs by hand, call Bind with a settings object
 * and read the parts back. The checklist and tab widgets are driven through their own methods or
 * clicks instead. The helpers below build the canvas, labels, sliders and marker objects.
 */
using System.Numerics;
using Platform;
using RichText;
using UI;
using Velmora.Tests.Kit;
using Velmora.UI;
using Velmora.UI.Widgets;

namespace Velmora.Tests.UI;

public sealed class WidgetTests
{
    /// <summary>
    /// The object's name is the root of the paths given to UiDriver.Click, such as "Widgets/Tab",
    /// so renaming it breaks those clicks.
    /// </summary>
    private static Canvas Canvas() => new SceneObject("Widgets").AddComponent<Canvas>();

    private static RichTextLabel Label(Component parent, string name) => RichTextControls.CreateLabel(parent.Transform, "", 30f, name);

    private static Slider Slider(Component parent, string name) => UiControls.CreateSlider(parent.Transform, name);

    /// <summary>
    /// A bare child object; tests read its ActiveSelf to see whether the widget switched that part
    /// on.
    /// </summary>
    private static SceneObject Marker(Component parent, string name) => new(name, parent.Transform);

    [Fact]
    public void A_difference_slider_shows_both_values_to_one_decimal_on_one_scale()
    {
        using var world = new GameWorld();
        var widget = Canvas().AddComponent<SliderDifferenceWidget>();
        widget.titleLabel = Label(widget, "Title");
        widget.valueLabel = Label(widget, "Value");
        widget.additionalValueLabel = Label(widget, "Additional");
        widget.slider = Slider(widget, "Slider");
        widget.additionalSlider = Slider(widget, "Additional Slider");

        widget.Bind(new SliderDifferenceWidgetSettings { Title = "Top speed", MaxValue = 10f, Value = 3.26f, AdditionalValue = 4.04f });

        // Rounding affects the text alone: 3.26 reads "3.3" and 4.04 reads "4.0", while the
        // sliders keep the exact values.
        Assert.Equal(("Top speed", "3.3", "4.0"), (widget.titleLabel.Text, widget.valueLabel.Text, widget.additionalValueLabel.Text));
        // Both sliders need the same maximum, or bars of equal length would stand for different
        // values.
        Assert.Equal((10f, 10f), (widget.slider.MaxValue, widget.additionalSlider.MaxValue));
        Assert.Equal((3.26f, 4.04f), (widget.slider.Value, widget.additionalSlider.Value));
        Assert.Equal(3.26f, widget.Model.Value);
    }

    /// <summary>
    /// Hours are dropped and not carried into the minutes: 3725 s is 62 min 5 s, and 62 leaves 2
    /// past the hour, giving "2:05". Fractions are cut off, so 59.9 gives "0:59" and not "1:00".
    /// </summary>
    [Theory]
    [InlineData(75f, "1:15")]
    [InlineData(3725f, "2:05")]
    [InlineData(59.9f, "0:59")]
    [InlineData(0f, "0:00")]
    public void A_choosable_item_shows_its_time_as_minutes_and_seconds_without_hours(float seconds, string shown)
    {
        using var world = new GameWorld();
        var widget = Canvas().AddComponent<ChoosableItemWidget>();
        // The time label is the one part assigned, so Bind must also work with the widget's other
        // parts left unassigned.
        widget.timeLabel = Label(widget, "Time");

        widget.Bind(new ChoosableItemWidgetSettings { Time = seconds, IsShowTime = true });

        Assert.Equal(shown, widget.timeLabel.Text);
    }

    [Fact]
    public void A_choosable_item_shows_its_price_with_the_money_icon_its_marks_and_runs_its_action_when_clicked()
    {
        using var world = new GameWorld();
        var widget = Canvas().AddComponent<ChoosableItemWidget>();
        widget.button = UiControls.CreateButton(widget.Transform, name: "Choose");
        widget.nameLabel = Label(widget, "Name");
        widget.priceLabel = Label(widget, "Price");
        widget.lockedStuff = Marker(widget, "Locked");
        widget.choosedStuff = Marker(widget, "Chosen");
        widget.doneStuff = Marker(widget, "Owned");
        widget.timeStuff = Marker(widget, "Time");
        widget.secondIcon = new SceneObject("Second Icon", widget.Transform).AddComponent<Image>();
        var chosen = 0;

        widget.Bind(new ChoosableItemWidgetSettings { Name = "Kestrel", Price = 1500, IsOpen = false, IsChoosed = true, ChooseAction = () => chosen++ });
        // A frame is run between binding and clicking, so the pointer meets a canvas that has been
        // through an update.
        world.Host.RunFrames(1);
        UiDriver.Click(world.Host, "Widgets/Choose");

        Assert.Equal(("Kestrel", "1500 <sprite index=0>"), (widget.nameLabel.Text, widget.priceLabel.Text));
        // IsOpen = false turns on the locked mark and IsChoosed the chosen one. The owned mark,
        // time and second icon were not asked for in the settings, so they must be off.
        Assert.Equal((true, true, false, false, false),
            (widget.lockedStuff.ActiveSelf, widget.choosedStuff.ActiveSelf, widget.doneStuff.ActiveSelf, widget.timeStuff.ActiveSelf, widget.secondIcon.SceneObject.ActiveSelf));
        Assert.Equal(1, chosen);
    }

    [Theory]
    [InlineData(true, 0.7f)]
    [InlineData(false, 1f)]
    public void A_done_property_is_dimmed_but_keeps_its_colour(bool done, float alpha)
    {
        using var world = new GameWorld();
        var widget = Canvas().AddComponent<CustomTogglePropertyWidget>();
        widget.titleLabel = Label(widget, "Title");
        // The colour is set before Bind because it is the one that must survive, with nothing but
        // its alpha changed.
        widget.titleLabel.Color = UiPalette.Accent;
        widget.doneStuff = Marker(widget, "Done");

        widget.Bind(new CustomTogglePropertyWidgetSettings { Title = "Reach the market", IsDone = done });

        Assert.Equal(UiPalette.Accent.WithAlpha(alpha), widget.titleLabel.Color);
        Assert.Equal(done, widget.doneStuff.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false, 1f, true)]
    [InlineData(false, true, 0.5f, false)]
    public void A_list_row_is_white_when_chosen_grey_otherwise_and_can_be_made_unclickable(bool chosen, bool notInteractable, float shade, bool interactable)
    {
        using var world = new GameWorld();
        var widget = Canvas().AddComponent<ListElementWidget>();
        widget.titleLabel = Label(widget, "Title");
        widget.button = UiControls.CreateButton(widget.Transform);
        // The background is the button's own image, so the row's shade and its clickability
        // concern the same object.
        widget.background = widget.button.GetComponent<Image>();

        widget.Bind(new ListElementWidgetSettings { Title = "Story", OnClickAction = () => { }, IsChoosed = chosen, IsNotInteractable = notInteractable });

        // The shade fills all three channels: 1 gives white for a chosen row and 0.5 a mid grey
        // for the others.
        Assert.Equal(new Color(shade, shade, shade), widget.background!.Color);
        Assert.Equal(interactable, widget.button.Interactable);
    }

    [Fact]
    public void A_checklist_row_fills_its_bar_then_greys_its_text_when_done_and_undoes_both()
    {
        using var world = new GameWorld();
        var row = Canvas().AddComponent<CheckListWidget>();
        row.fillImage = UiControls.CreateProgressBar(row.Transform, 0.5f);
        row.label = Label(row, "Step");
        // White is the colour the text must return to when completion is undone, so it is set
        // before the row is first completed.
        row.label.Color = Color.White;
        world.Host.RunFrames(1);

        row.SetCompleted(true);
        world.Host.RunSeconds(0.3f);
        // After 0.3 s the bar is at least nine tenths full while the text is still white, which
        // proves that the greying waits for the fill. By 0.9 s in total both have finished.
        Assert.InRange(row.fillImage.FillAmount, 0.9f, 1f);
        Assert.Equal(Color.White, row.label.Color);
        world.Host.RunSeconds(0.6f);
        Assert.Equal(1f, row.fillImage.FillAmount);
        Assert.Equal(new Color(0.66f, 0.66f, 0.66f), row.label.Color);

        row.SetCompleted(false);
        // Undoing is quicker to check: 0.45 s must be enough for both the text colour and the bar
        // to go back.
        world.Host.RunSeconds(0.45f);

        Assert.Equal(Color.White, row.label.Color);
        Assert.Equal(0f, row.fillImage.FillAmount, 2);
    }

    [Fact]
    public void A_checklist_row_starts_empty()
    {
        using var world = new GameWorld();
        var obj = new SceneObject("Row");
        // The object is inactive while its bar is assigned, so the row's start-up code finds the
        // reference in place when SetActive(true) runs it. The bar begins at 0.8, so reading 0
        // shows the row emptied it.
        obj.SetActive(false);
        var row = obj.AddComponent<CheckListWidget>();
        row.fillImage = UiControls.CreateProgressBar(Canvas().Transform, 0.8f);

        obj.SetActive(true);

        Assert.Equal(0f, row.fillImage.FillAmount);
    }

    [Fact]
    public void A_tab_turns_on_when_clicked_shows_its_content_in_the_active_colour_and_a_second_click_changes_nothing()
    {
        using var world = new GameWorld();
        var button = UiControls.CreateButton(Canvas().Transform, name: "Tab");
        var tab = button.AddComponent<ButtonContentSwitcherWidget>();
        tab.choosedStuff = Marker(tab, "Marker");
        tab.content = new SceneObject("Content");
        tab.buttonImage = button.GetComponent<Image>();
        tab.activeColor = UiPalette.Accent;
        tab.unactiveColor = UiPalette.Surface;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var changes = new List<bool>();
        tab.OnActivate += changes.Add;
        // Off reports its change to the listener added just before, which is where the leading
        // false in the expected list comes from.
        tab.Off();
        world.Host.RunFrames(1);

        UiDriver.Click(world.Host, "Widgets/Tab");
        UiDriver.Click(world.Host, "Widgets/Tab");

        Assert.Same(button, tab.Button);
        Assert.True(tab.IsOn);
        // The first click adds true and the second adds nothing, although the button itself
        // counted both. A tab that toggled would have added another false.
        Assert.Equal([false, true], changes);
        Assert.Equal(2, clicks);
        Assert.True(tab.choosedStuff.ActiveSelf && tab.content.ActiveSelf);
        Assert.Equal(UiPalette.Accent, tab.buttonImage!.Color);
        // Switching off from code must undo what the click did: marker and content hidden, and the
        // inactive colour back on the image.
        tab.SetOn(false);
        Assert.False(tab.choosedStuff.ActiveSelf || tab.content.ActiveSelf);
        Assert.Equal(UiPalette.Surface, tab.buttonImage.Color);
    }

    [Fact]
    public void A_switcher_finds_its_button_and_caption_on_its_own_object()
    {
        using var world = new GameWorld();
        var button = UiControls.CreateButton(Canvas().Transform);
        var caption = RichTextControls.AddCaption(button, "Low");

        // The caption is created before the switcher is added, and the checks follow without a
        // frame in between, so the lookup has to happen while the component is being added.
        var switcher = button.AddComponent<ButtonSwitcherWidget>();

        Assert.Same(button, switcher.Button);
        Assert.Same(caption, switcher.buttonLabel);
    }
}
