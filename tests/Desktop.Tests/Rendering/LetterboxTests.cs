/*
 * Checks how a 256 by 224 image is fitted into a window: scaled by the smaller of the two side
 * ratios, centred between bars and rounded to whole pixels. The tests build a box with Fit, then
 * check its edges or convert pixels through it.
 */
namespace JusticeRoad.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    // window w, h -> x, y, w, h of the image
    [InlineData(768, 672, 0, 0, 768, 672)]      // exact 3x
    [InlineData(1000, 672, 116, 0, 768, 672)]   // bars left and right
    [InlineData(768, 1000, 0, 164, 768, 672)]   // bars top and bottom
    [InlineData(800, 600, 57, 0, 686, 600)]     // not a whole multiple
    [InlineData(256, 224, 0, 0, 256, 224)]
    [InlineData(100, 100, 0, 6, 100, 88)]       // smaller than the image
    public void Fits_keeping_the_aspect(int ww, int wh, float x, float y, float w, float h)
    {
        var box = Letterbox.Fit(ww, wh, 256, 224);
        Assert.Equal((x, y, w, h), (box.x, box.y, box.width, box.height));
        Assert.True(box.x + box.width <= ww && box.y + box.height <= wh);
    }

    [Theory]
    [InlineData(0, 600)]
    [InlineData(800, 0)]
    [InlineData(-5, -5)]
    public void An_empty_window_gets_no_image(int ww, int wh)
    {
        var box = Letterbox.Fit(ww, wh, 256, 224);
        Assert.Equal(0f, box.width);
        Assert.False(box.GamePixel(1, 1, 256, 224, out _, out _));
    }

    /// <summary>
    /// At 1000 by 700 the height decides: 700 / 224 is 3.125, so the image is 800 wide and starts
    /// at x 100.
    /// </summary>
    [Fact]
    public void Game_pixels_and_window_pixels_map_both_ways()
    {
        var box = Letterbox.Fit(1000, 700, 256, 224);
        for (int py = 0; py < 224; py += 37)
        for (int px = 0; px < 256; px += 41)
        {
            var (wx, wy) = box.WindowPixel(px, py, 256, 224);
            Assert.True(box.GamePixel(wx, wy, 256, 224, out int gx, out int gy));
            Assert.Equal((px, py), (gx, gy));
        }
        // This is x 99, inside the left bar; y 350 is at mid-height, so only x can cause the
        // refusal.
        Assert.False(box.GamePixel(box.x - 1, 350, 256, 224, out _, out _));
    }
}
