using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>What the desktop's shaders draw over the game image. Only state: the game sets it, the
/// desktop reads it each frame, tests check it.</summary>
public sealed class ScreenEffects
{
    public static readonly ScreenEffects inst = new();

    float fadeLevel;
    float saturationLevel = 1f;
    float crtSize = defaultCrtPixelSize;

    public const float defaultCrtPixelSize = 3f;

    public ColorMode colorMode;
    public bool bloom;
    public bool crt;
    /// <summary>Colour grading multiplier, red-green-blue-alpha from 0 to 1; white leaves the image as is.</summary>
    public Vector4 tint = Vector4.One;

    /// <summary>0 clear .. 1 black; kept within those ends (NaN reads as clear).</summary>
    public float fade
    {
        get => fadeLevel;
        set => fadeLevel = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>0 grey, 1 unchanged, above 1 stronger colours; never negative.</summary>
    public float saturation
    {
        get => saturationLevel;
        set => saturationLevel = float.IsNaN(value) ? 1f : Math.Max(0f, value);
    }

    /// <summary>Window pixels per CRT screen pixel for the scan-line mask; at least 1.</summary>
    public float crtPixelSize
    {
        get => crtSize;
        set => crtSize = float.IsNaN(value) ? defaultCrtPixelSize : Math.Max(1f, value);
    }

    /// <summary>Back to a clear, coloured screen with no effects (tests, a new game).</summary>
    public void Reset()
    {
        fadeLevel = 0f;
        saturationLevel = 1f;
        crtSize = defaultCrtPixelSize;
        colorMode = ColorMode.Colored;
        bloom = false;
        crt = false;
        tint = Vector4.One;
    }
}
