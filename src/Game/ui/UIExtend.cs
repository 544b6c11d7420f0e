using System.Globalization;
using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>Wraps a text in colour mark-up; the options grey out locked items with it.</summary>
public static class UIExtend
{
    public static string AddColor(string text, string color) => "<color=" + color + ">" + text + "</color>";

    /// <summary>The colour as red, green, blue and opacity, each 0..1, written "#RRGGBBAA".</summary>
    public static string AddColor(string text, Vector4 color) =>
        AddColor(text, "#" + Hex(color.X) + Hex(color.Y) + Hex(color.Z) + Hex(color.W));

    static string Hex(float channel) =>
        ((int)Math.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.AwayFromZero)).ToString("X2", CultureInfo.InvariantCulture);
}
