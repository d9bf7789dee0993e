/*
 * Checks the sprites that UiStyle provides by reading pixels from their shared atlas, and checks
 * the edge smoothing of UiImage on a small image of its own. Pixel turns a position inside a
 * sprite into an atlas position. Colours are tested as ranges, so shading may change as long as
 * the general look holds.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public class UiStyleTests
{
    [Fact]
    public void The_generated_sprites_share_one_atlas_and_the_icons_are_money_then_reputation()
    {
        var atlas = UiStyle.Atlas;
        Assert.Same(atlas.Texture, UiStyle.Panel.Texture);
        Assert.Same(atlas.Texture, UiStyle.ReputationIcon.Texture);
        // Icons are looked up by number, so their order is part of the contract; an index past the
        // last one gives null.
        Assert.Same(UiStyle.MoneyIcon, UiStyle.Icons.Get(0));
        Assert.Same(UiStyle.ReputationIcon, UiStyle.Icons.Get(1));
        Assert.Null(UiStyle.Icons.Get(2));
        Assert.True(UiStyle.Panel.HasBorder && UiStyle.Button.HasBorder && UiStyle.SliderTrack.HasBorder);
    }

    [Fact]
    public void The_panel_is_dark_translucent_with_rounded_corners()
    {
        var panel = UiStyle.Panel;
        // One pixel in from the corner is still outside the rounding and must be clear, while (48,
        // 48) lies in the body.
        var corner = Pixel(panel, 1, 1);
        var centre = Pixel(panel, 48, 48);
        Assert.Equal(0f, corner.A, 0.02f);
        Assert.InRange(centre.A, 0.85f, 0.97f);
        Assert.True(centre.R < 0.15f && centre.G < 0.15f && centre.B < 0.2f);
    }

    [Fact]
    public void The_coin_is_gold_the_star_blue_and_the_accent_button_amber()
    {
        var coin = Pixel(UiStyle.MoneyIcon, 30, 48);
        Assert.True(coin.R > 0.8f && coin.G > 0.6f && coin.B < 0.5f, $"coin {coin}");
        var star = Pixel(UiStyle.ReputationIcon, 48, 50);
        Assert.True(star.B > 0.8f && star.R < star.B, $"star {star}");
        Assert.Equal(0f, Pixel(UiStyle.ReputationIcon, 4, 90).A, 0.02f);
        var button = Pixel(UiStyle.ButtonAccent, 32, 40);
        Assert.True(Math.Abs(button.R - UiPalette.Accent.R) < 0.1f && Math.Abs(button.G - UiPalette.Accent.G) < 0.15f, $"button {button}");
    }

    [Fact]
    public void Shapes_are_anti_aliased_at_their_edges()
    {
        var image = new UiImage(20, 20);
        image.FillCircle(new Vector2(10, 10), 6.3f, Color.White);
        Assert.Equal(1f, image.GetPixel(10, 10).A, 1e-3f);
        Assert.Equal(0f, image.GetPixel(1, 1).A, 1e-3f);
        // The rim crosses this row at 10 + 6.3 = 16.3, inside column 16, so that pixel is only
        // partly covered and needs an alpha between the extremes.
        var edge = image.GetPixel(16, 10).A;
        Assert.InRange(edge, 0.2f, 0.8f);
    }

    /// <summary>
    /// Adds the sprite's own offset in the atlas, so x and y must stay within the sprite to read
    /// its pixels. The cast requires the texture to be a UiImage.
    /// </summary>
    private static Color Pixel(Sprite sprite, int x, int y) =>
        ((UiImage)sprite.Texture).GetPixel((int)sprite.PixelRect.X + x, (int)sprite.PixelRect.Y + y);
}
