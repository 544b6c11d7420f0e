/*
 * Checks the colour tag that AddColor puts round a text.
 */
using System.Numerics;

namespace JusticeRoad.Game.Tests.Ui;

public class UIExtendTests
{
    [Fact]
    public void The_text_and_the_value_forms_of_a_colour_give_the_same_tag()
    {
        Assert.Equal("<color=#FF0000FF>abc</color>", UIExtend.AddColor("abc", "#FF0000FF"));
        Assert.Equal("<color=#FF0000FF>abc</color>", UIExtend.AddColor("abc", new Vector4(1f, 0f, 0f, 1f)));
        // 0.5 of 255 is 127.5, expected as hex 80 (128), not 7F (127).
        Assert.Equal("<color=#808080FF>LIFE</color>", UIExtend.AddColor("LIFE", new Vector4(0.5f, 0.5f, 0.5f, 1f)));
    }
}
