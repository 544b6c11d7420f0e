/*
 * Compares two key maps by turning each into a list of labelled field values.
 */
namespace JusticeRoad.Game.Tests;

static class KeyMapAssert
{
    /// <summary>Every field of the two maps, named, so a failure says which one differs.</summary>
    public static void Same(FcInputKeys expected, FcInputKeys actual)
    {
        Assert.Equal(Fields(expected), Fields(actual));
    }

    /// <summary>
    /// Covers the fields, not what GetKey answers. A field missing from this list is not compared,
    /// so a new one has to be added here.
    /// </summary>
    public static string[] Fields(FcInputKeys k) =>
    [
        "up " + k.up, "down " + k.down, "left " + k.left, "right " + k.right, "a " + k.a, "b " + k.b,
        "turboA " + k.turboA, "turboB " + k.turboB, "select " + k.select, "start " + k.start,
        "crossX " + k.crossX, "crossY " + k.crossY, "axisX " + k.axisX, "axisY " + k.axisY,
        "isInvertCrossX " + k.isInvertCrossX, "isInvertCrossY " + k.isInvertCrossY,
        "isInvertAxisX " + k.isInvertAxisX, "isInvertAxisY " + k.isInvertAxisY,
    ];
}
