/*
 * Converts the engine's colours to Raylib's channel by channel, optionally with their alpha
 * multiplied first.
 */
using JusticeRoad.Engine;
using Raylib_cs;

namespace JusticeRoad.Desktop;

static class Colors
{
    public static Color ToRaylib(this Color32 c) => new(c.r, c.g, c.b, c.a);

    public static Color WithAlpha(this Color32 c, float alpha) => ToRaylib(c.MultiplyAlpha(alpha));
}
