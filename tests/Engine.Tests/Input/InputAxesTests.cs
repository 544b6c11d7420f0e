/*
 * Checks the axis names that InputAxes builds from a pad number and an axis number, and the list
 * of all of them.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests.Input;

public class InputAxesTests
{
    [Fact]
    public void Pad_names_follow_the_pattern()
    {
        Assert.Equal("Joy_1_x", InputAxes.PadX(1));
        Assert.Equal("Joy_4_y", InputAxes.PadY(4));
        Assert.Equal("Joy_2_r_x", InputAxes.PadRightX(2));
        Assert.Equal("Joy_3_r_y", InputAxes.PadRightY(3));
        Assert.Equal("Joy_1_Trigger", InputAxes.PadTrigger(1));
        Assert.Equal("Joy_2_Cross_x", InputAxes.PadCrossX(2));
        Assert.Equal("Joy_4_Cross_y", InputAxes.PadCrossY(4));
        Assert.Equal("Joy_3_a7", InputAxes.PadExtra(3, 7));
        Assert.Equal("Joy_a1", InputAxes.AnyExtra(1));
        // The same string object comes back on each call, so asking for a name every frame need
        // not build one.
        Assert.Same(InputAxes.PadX(2), InputAxes.PadX(2));
    }

    /// <summary>
    /// Pads run from 1 to 4 and extra axes from 1 to 7; each case steps just outside one end.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 1)]
    [InlineData(1, 0)]
    [InlineData(1, 8)]
    public void Out_of_range_gives_empty(int pad, int axis)
    {
        Assert.Equal("", InputAxes.PadExtra(pad, axis));
    }

    [Fact]
    public void All_lists_every_name_once()
    {
        // 7 any-pad axes + 7 extras, and per pad 7 axes + 7 extras.
        Assert.Equal(14 + 4 * 14, InputAxes.all.Count);
        // A set drops duplicates, so equal counts mean that no name occurs twice.
        Assert.Equal(InputAxes.all.Count, new HashSet<string>(InputAxes.all).Count);
        Assert.Contains("JoyStickCrossVertical", InputAxes.all);
        Assert.Contains("Joy_4_a7", InputAxes.all);
    }
}
