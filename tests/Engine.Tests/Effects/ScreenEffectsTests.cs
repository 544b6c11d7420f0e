/*
 * Checks the limits and the reset of the screen effect settings. They live in one shared instance,
 * so the constructor and Dispose, which xUnit runs around each test, reset it to keep values from
 * leaking into other tests.
 */
using System.Numerics;

namespace JusticeRoad.Engine.Tests;

public sealed class ScreenEffectsTests : IDisposable
{
    readonly ScreenEffects fx = ScreenEffects.inst;

    public ScreenEffectsTests() => fx.Reset();
    public void Dispose() => fx.Reset();

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fade_stays_between_clear_and_dark(float set, float read)
    {
        fx.fade = set;
        Assert.Equal(read, fx.fade);
    }

    [Fact]
    public void Reset_gives_a_clear_coloured_screen()
    {
        fx.fade = 1f;
        fx.colorMode = ColorMode.GreenMonochrome;
        fx.bloom = fx.crt = true;
        fx.tint = new Vector4(1f, 0.5f, 0.5f, 1f);
        fx.saturation = -2f;
        fx.crtPixelSize = 0f;
        // The setters clamp at once: saturation -2 reads back as 0, and a pixel size of 0 as 1.
        Assert.Equal((0f, 1f), (fx.saturation, fx.crtPixelSize));

        fx.Reset();
        Assert.Equal(0f, fx.fade);
        Assert.Equal(ColorMode.Colored, fx.colorMode);
        Assert.False(fx.bloom || fx.crt);
        Assert.Equal(Vector4.One, fx.tint);
        Assert.Equal(1f, fx.saturation);
        Assert.Equal(ScreenEffects.defaultCrtPixelSize, fx.crtPixelSize);
    }
}
