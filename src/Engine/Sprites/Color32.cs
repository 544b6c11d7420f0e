/*
 * Holds a colour as an immutable value, so tints, fades and blends return new colours. Tinting
 * stays in integer arithmetic, while fades and blends work in float and return to bytes through
 * one rounding step. Equality and hashing both cover all four channels.
 */
namespace JusticeRoad.Engine;

/// <summary>An 8-bit RGBA colour. Multiplying two colours tints, alpha included.</summary>
public readonly struct Color32 : IEquatable<Color32>
{
    public readonly byte r, g, b, a;

    public Color32(byte r, byte g, byte b, byte a = 255)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    public static Color32 white => new(255, 255, 255);
    public static Color32 black => new(0, 0, 0);
    public static Color32 clear => new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB, opaque.</summary>
    public static Color32 FromRgb(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color32 operator *(Color32 x, Color32 y) =>
        new(Mul(x.r, y.r), Mul(x.g, y.g), Mul(x.b, y.b), Mul(x.a, y.a));

    // Rounded, so white * c == c exactly.
    static byte Mul(byte x, byte y) => (byte)((x * y + 127) / 255);

    public Color32 WithAlpha(byte alpha) => new(r, g, b, alpha);

    /// <summary>Alpha scaled by a 0..1 factor (a group fade, say).</summary>
    public Color32 MultiplyAlpha(float factor) => new(r, g, b, ToByte(a * Clamp01(factor)));

    /// <summary>
    /// Alpha blends like the other channels, and a t outside 0..1 gives the nearer end.
    /// </summary>
    public static Color32 Lerp(Color32 from, Color32 to, float t)
    {
        t = Clamp01(t);
        return new(Mix(from.r, to.r, t), Mix(from.g, to.g, t), Mix(from.b, to.b, t), Mix(from.a, to.a, t));
    }

    /// <summary>
    /// Bytes widen to int before the subtraction, so a falling channel works: 200 to 100 at 0.25
    /// gives 175.
    /// </summary>
    static byte Mix(byte x, byte y, float t) => ToByte(x + (y - x) * t);
    /// <summary>
    /// Halves round to the even number: 127.5 gives 128, 126.5 gives 126.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v), 0, 255);
    /// <summary>
    /// NaN fails the first comparison and gives 0.
    /// </summary>
    static float Clamp01(float v) => v > 0f ? (v < 1f ? v : 1f) : 0f;

    public bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override bool Equals(object? obj) => obj is Color32 c && Equals(c);
    /// <summary>
    /// Each channel fills its own byte of the int, so different colours never share a hash.
    /// </summary>
    public override int GetHashCode() => r | g << 8 | b << 16 | a << 24;
    public static bool operator ==(Color32 x, Color32 y) => x.Equals(y);
    public static bool operator !=(Color32 x, Color32 y) => !x.Equals(y);

    public override string ToString() => "(" + r + ", " + g + ", " + b + ", " + a + ")";
}
