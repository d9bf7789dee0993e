using System.Numerics;
using Platform;
using RichText;

namespace Packages.Tests.RichText;

// Fixed metrics, for round numbers: every character is half the font size wide (bold 0.55), lines are 1.2 sizes apart.
public class RichTextLabelTests : IDisposable
{
    public RichTextLabelTests() => UiFonts.HeadlessOverride = new FixedAdvanceFontMetrics();

    public void Dispose() => UiFonts.HeadlessOverride = null;

    [Fact]
    public void Words_wrap_at_spaces_and_a_word_wider_than_the_line_is_split()
    {
        using var host = LabelKit.Host();
        var canvas = LabelKit.Canvas();
        // 10 units per character: 12 characters fit a 120 wide label.
        var label = LabelKit.Label(canvas, "hello world again\nsupercalifragilistic", new Vector2(120, 200));
        host.RunFrames(1);

        var lines = label.Layout.Lines;
        Assert.Equal(4, lines.Count);
        // The 120x200 label is centred on the screen, so its top left is 900,440; text starts 2
        // lower, at 442, and each line adds 24. The long word splits into 12 characters and the
        // remaining 8.
        Assert.Equal(["hello world @900,442", "again@900,466", "supercalifra@900,490", "gilistic@900,514"], LabelKit.DrawnText(canvas));
        // The space at the break is drawn but not measured: 11 characters make 110.
        Assert.Equal(110f, lines[0].Width);
        Assert.Equal(120f, label.Layout.Width);
        Assert.True(label.Layout.SplitWords);
        Assert.Equal(4 * 24f, label.PreferredHeight);
        // The preferred width ignores wrapping: the 20-character word is wider than the 17
        // characters of the first paragraph.
        Assert.Equal(200f, label.PreferredWidth);
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 900f, 492f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 940f, 530f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 980f, 568f)]
    public void Alignment_places_lines_inside_the_rectangle(HorizontalAlignment horizontal, VerticalAlignment vertical, float x, float y)
    {
        using var host = LabelKit.Host();
        var canvas = LabelKit.Canvas();
        var label = LabelKit.Label(canvas, "tiny", new Vector2(120, 100));
        label.HorizontalAlignment = horizontal;
        label.VerticalAlignment = vertical;
        // In the middle case x is 900 + (120 - 40) / 2 = 940, and the line's top is 490 + (100 -
        // 24) / 2 = 528, which puts the text at 530.
        host.RunFrames(1);

        // "tiny" is 40 wide in a 120x100 label centred on the screen; a 24 high line puts the text box 2 below the line's top.
        Assert.Equal([$"tiny@{x},{y}"], LabelKit.DrawnText(canvas));
    }

    [Fact]
    public void Styles_split_runs_and_sprites_sit_in_the_line()
    {
        using var host = LabelKit.Host();
        var canvas = LabelKit.Canvas();
        var label = LabelKit.Label(canvas, "Reward: <b>150</b> <sprite index=0> <color=#ff0000>+1</color><sprite index=1>", new Vector2(800, 100));
        host.RunFrames(1);

        var runs = label.Layout.Runs;
        // A tag ends the run before it, and the spaces between tags form runs of their own, which
        // is why five text commands are expected below.
        Assert.Equal(["Reward: ", "150", " ", "#0", " ", "+1", "#1"], Describe(label));
        Assert.True(runs[1].Bold);
        Assert.Equal(new Color(1, 0, 0), runs[5].Color);
        Assert.Equal(2, LabelKit.Count(canvas, DrawCommandKind.Texture));
        Assert.Equal(5, LabelKit.Count(canvas, DrawCommandKind.Text));
        // Sprites come from the interface icons unless the label has its own sheet.
        Assert.Same(UiStyle.Atlas.Texture, FirstTexture(canvas));
    }

    [Fact]
    public void Max_visible_characters_counts_characters_and_sprites_but_not_tags()
    {
        using var host = LabelKit.Host();
        var canvas = LabelKit.Canvas();
        var label = LabelKit.Label(canvas, "<b>ab</b>c<sprite=0>de", new Vector2(800, 100));
        host.RunFrames(1);
        Assert.Equal(6, label.VisibleCharacterCount);

        // Three characters end just before the sprite, so no texture is drawn; five reach past it
        // to the d.
        label.MaxVisibleCharacters = 3;
        host.RunFrames(1);
        // The label's left edge is 560, and two bold characters of 11 put the c at 582.
        Assert.Equal(["ab@560,492", "c@582,492"], LabelKit.DrawnText(canvas));
        Assert.Equal(0, LabelKit.Count(canvas, DrawCommandKind.Texture));

        label.MaxVisibleCharacters = 5;
        host.RunFrames(1);
        Assert.Equal(1, LabelKit.Count(canvas, DrawCommandKind.Texture));
        Assert.EndsWith("d", LabelKit.DrawnText(canvas)[^1].Split('@')[0]);

        label.MaxVisibleCharacters = 0;
        host.RunFrames(1);
        Assert.Equal(0, canvas.DrawList.Count);
    }

    [Fact]
    public void Cyrillic_text_wraps_and_counts_like_any_other()
    {
        using var host = LabelKit.Host();
        var canvas = LabelKit.Canvas();
        var label = LabelKit.Label(canvas, "Доставка завершена <sprite index=0>", new Vector2(100, 100));
        host.RunFrames(1);

        // The words need 80 and 90 units, so they cannot share a 100 wide line, and the sprite
        // finds no room after the second word's space. The count is 9 + 10 characters with their
        // spaces, plus 1 sprite.
        Assert.Equal(["Доставка ", "завершена ", "#0"], Describe(label));
        Assert.Equal(3, label.Layout.Lines.Count);
        Assert.Equal(20, label.VisibleCharacterCount);
    }

    [Fact]
    public void Truncate_leaves_out_lines_below_the_rectangle()
    {
        using var host = LabelKit.Host();
        var canvas = LabelKit.Canvas();
        var label = LabelKit.Label(canvas, "one\ntwo\nthree\nfour", new Vector2(200, 50));
        host.RunFrames(1);
        Assert.Equal(4, LabelKit.DrawnText(canvas).Count);

        label.Overflow = TextOverflow.Truncate;
        host.RunFrames(1);
        // Two lines take 48 of the 50 units; the third would end at 72.
        Assert.Equal(2, LabelKit.DrawnText(canvas).Count);
    }

    [Fact]
    public void Auto_size_picks_the_largest_size_that_fits()
    {
        using var host = LabelKit.Host();
        var canvas = LabelKit.Canvas();
        var label = LabelKit.Label(canvas, "A long mission title", new Vector2(200, 40), fontSize: 40);
        label.AutoSize = true;
        label.FontSizeMin = 10;
        label.FontSizeMax = 40;
        host.RunFrames(1);

        // 20 characters in 200 units: 20 wide at most, and one 1.2-high line in 40 allows up to 33.
        Assert.Equal(20f, label.ActualFontSize, 0.05f);
        // Wrapping to two lines would fit this height only at about 16.7 or smaller, so one line
        // at 20 wins.
        Assert.True(label.Layout.Height <= 40f);

        label.RectTransform.SizeDelta = new Vector2(2000, 40);
        host.RunFrames(1);
        // Now the height decides: a line is 1.2 sizes high, so 40 allows 33.3, below the permitted
        // maximum of 40.
        Assert.Equal(40f * 40f / 48f, label.ActualFontSize, 0.05f);
    }

    [Fact]
    public void Line_spacing_and_size_tags_set_the_line_heights()
    {
        using var host = LabelKit.Host();
        var canvas = LabelKit.Canvas();
        var label = LabelKit.Label(canvas, "small\n<size=40>big</size> and small", new Vector2(800, 200));
        label.LineSpacing = 1.5f;
        host.RunFrames(1);
        var lines = label.Layout.Lines;
        Assert.Equal(20 * 1.2f * 1.5f, lines[0].Height, 1e-3f);
        // The tallest run sets the height of the whole line, although smaller text follows it: 72
        // here.
        Assert.Equal(40 * 1.2f * 1.5f, lines[1].Height, 1e-3f);
    }

    [Fact]
    public void A_label_in_a_fitted_list_gives_the_list_its_height_and_updates_with_its_text()
    {
        using var host = LabelKit.Host();
        var canvas = LabelKit.Canvas();
        var list = new SceneObject("List", canvas.Transform).AddComponent<RectTransform>();
        list.SizeDelta = new Vector2(220, 0);
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.Padding = RectOffset.All(10);
        group.ChildForceExpandHeight = false;
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var label = LabelKit.Label(list, "short", new Vector2(10, 10));
        host.RunFrames(1);
        Assert.Equal(20 + 24f, list.Rect.Height, 1e-3f);
        // The group replaces the label's own width of 10 with the list's 220 less 10 of padding on
        // each side.
        Assert.Equal(200f, label.RectTransform.Rect.Width, 1e-3f);

        label.Text = "now a much longer line of text that wraps";
        host.RunFrames(1);
        // At most 20 characters fit a line, giving "now a much longer", "line of text that" and
        // "wraps".
        Assert.Equal(20 + 3 * 24f, list.Rect.Height, 1e-3f);
    }

    [Fact]
    public void Drawing_labels_that_did_not_change_allocates_nothing()
    {
        using var host = LabelKit.Host();
        var canvas = LabelKit.Canvas();
        var labels = new List<RichTextLabel>();
        for (var i = 0; i < 20; i++)
        {
            var label = LabelKit.Label(canvas, $"<b>Mission {i}</b>\nDeliver the parcel for <color=#F2A541>{i * 50}</color> <sprite index=0> and +1 <sprite index=1>", new Vector2(400, 120));
            label.RectTransform.AnchoredPosition = new Vector2(0, i * 10);
            labels.Add(label);
        }
        // One-time work such as the first layout has to happen before the baseline is taken, or it
        // would count as allocation.
        host.RunFrames(10);

        var before = ThreadAllocations.Begin();
        for (var f = 0; f < 300; f++)
        {
            // With twenty labels and a limit modulo 40, label 3 switches between 3 and 23, so the
            // visible part changes on each visit while the text stays the same.
            labels[f % labels.Count].MaxVisibleCharacters = f % 40;
            labels[(f + 7) % labels.Count].Color = f % 2 == 0 ? Color.White : UiPalette.TextSecondary;
            host.RunFrames(1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static List<string> Describe(RichTextLabel label)
    {
        var result = new List<string>();
        // Start and Length index the raw text, tags included; a sprite run is shown by its index
        // instead.
        foreach (var run in label.Layout.Runs)
            result.Add(run.IsSprite ? "#" + run.SpriteIndex : label.Text.Substring(run.Start, run.Length));
        return result;
    }

    private static ITextureSource? FirstTexture(Canvas canvas)
    {
        for (var i = 0; i < canvas.DrawList.Count; i++)
            if (canvas.DrawList[i].Texture != null) return canvas.DrawList[i].Texture;
        return null;
    }
}
