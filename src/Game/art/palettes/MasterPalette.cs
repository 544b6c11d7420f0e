using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>The one fixed set of colours every palette row picks from, in the manner of an 8-bit
/// console: six neutrals and twelve hues at four flat levels (0 dark .. 3 pale), no in-betweens.
/// A colour is named by its hue and level ("red1", "peach3") or by its neutral name.</summary>
public static class MasterPalette
{
    public static readonly string[] neutrals = { "black", "ink", "grey0", "grey1", "grey2", "white" };
    static readonly int[] neutralRgb = { 0x000000, 0x181018, 0x585460, 0x908c98, 0xc4c0c8, 0xfcfcfc };

    public static readonly string[] hues =
        { "blue", "indigo", "magenta", "rose", "red", "orange", "brown", "peach", "yellow", "green", "teal", "cyan" };
    public const int levels = 4;

    static readonly int[,] hueRgb =
    {
        { 0x002488, 0x2858e0, 0x68a4fc, 0xc0dcfc },
        { 0x24148c, 0x5038d8, 0x9080fc, 0xd0c8fc },
        { 0x64085c, 0xb0208c, 0xf070d0, 0xf8c8ec },
        { 0x700028, 0xc41c4c, 0xf46c90, 0xfcc8d4 },
        { 0x740c00, 0xcc3010, 0xf87450, 0xfcccbc },
        { 0x682800, 0xc05000, 0xf89830, 0xfcdca4 },
        { 0x401c08, 0x7c4020, 0xb4703c, 0xdcb08c },
        { 0x80441c, 0xbc7448, 0xeca878, 0xfcd4b0 },
        { 0x544000, 0xa08000, 0xecc820, 0xfcf0a0 },
        { 0x004808, 0x108c20, 0x48d860, 0xbcf4c4 },
        { 0x003c3c, 0x008878, 0x34d0c0, 0xb4f0e8 },
        { 0x003058, 0x006ca8, 0x3cb8f0, 0xace4fc },
    };

    public static int count => neutrals.Length + hues.Length * levels;

    /// <summary>The colour of a name; false for a name the palette doesn't have.</summary>
    public static bool TryGet(string name, out Color32 color)
    {
        color = Color32.clear;
        int n = Array.IndexOf(neutrals, name);
        if (n >= 0) { color = Color32.FromRgb(neutralRgb[n]); return true; }
        if (!TrySplit(name, out int hue, out int level)) return false;
        color = Color32.FromRgb(hueRgb[hue, level]);
        return true;
    }

    public static Color32 Get(int hue, int level) =>
        Color32.FromRgb(hueRgb[Math.Clamp(hue, 0, hues.Length - 1), Math.Clamp(level, 0, levels - 1)]);

    public static int HueIndex(string hue) => Array.IndexOf(hues, hue);

    /// <summary>How light a colour is on the four-level scale; neutrals map black/ink to 0 and
    /// white to 3. Used to carry a colour into another hue at the same level.</summary>
    public static int LevelOf(Color32 color)
    {
        for (int h = 0; h < hues.Length; h++)
            for (int l = 0; l < levels; l++)
                if (Color32.FromRgb(hueRgb[h, l]) == color) return l;
        int sum = color.r + color.g + color.b;
        return sum < 150 ? 0 : sum < 330 ? 1 : sum < 560 ? 2 : 3;
    }

    /// <summary>One level darker (or lighter) in the same hue; neutrals step along their row.</summary>
    public static Color32 Step(Color32 color, int by)
    {
        int rgb = color.r << 16 | color.g << 8 | color.b;
        int n = Array.IndexOf(neutralRgb, rgb);
        if (n >= 0) return Color32.FromRgb(neutralRgb[Math.Clamp(n + by, 1, neutralRgb.Length - 1)]);
        for (int h = 0; h < hues.Length; h++)
            for (int l = 0; l < levels; l++)
                if (hueRgb[h, l] == rgb) return Get(h, l + by);
        return color;
    }

    public static bool IsNeutral(Color32 color) => Array.IndexOf(neutralRgb, color.r << 16 | color.g << 8 | color.b) >= 0;

    static bool TrySplit(string name, out int hue, out int level)
    {
        hue = -1;
        level = -1;
        if (name.Length < 2) return false;
        level = name[^1] - '0';
        hue = HueIndex(name[..^1]);
        return hue >= 0 && level >= 0 && level < levels;
    }
}
