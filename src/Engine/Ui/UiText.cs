using System.Globalization;

namespace JusticeRoad.Engine;

/// <summary>Text in the pixel font. A size of 8 pixels is one font line at scale 1.</summary>
public sealed class UiText : UiElement
{
    public const int fontLineHeight = 8;

    public string text = "";
    public int fontSize = fontLineHeight;
    public UiFont font = UiFont.English;
    public Color32 color = Color32.white;
    public TextAlignment alignment = TextAlignment.Left;
    /// <summary>Line advance as a multiple of the font size.</summary>
    public float lineSpacing = 1f;

    int shownNumber, shownDigits = -1;

    /// <summary>How much the pixel font is magnified.</summary>
    public float fontScale => fontSize / (float)fontLineHeight;

    /// <summary>Shows a number, making a new string only when the number changes (HUD scores).</summary>
    public void SetNumber(int value, int minimumDigits = 0)
    {
        if (value == shownNumber && minimumDigits == shownDigits) return;
        shownNumber = value;
        shownDigits = minimumDigits;
        string digits = value.ToString(CultureInfo.InvariantCulture);
        text = minimumDigits > digits.Length ? digits.PadLeft(minimumDigits, '0') : digits;
    }
}
