using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A number of up to three digits drawn with digit sprites. The tens digit is always
/// drawn (7 shows as 07); the hundreds only from 100; anything above 999 shows 999.</summary>
public sealed class SpriteNumber : Component
{
    /// <summary>The ten digit sprites, index = digit.</summary>
    public Sprite?[] numbers = new Sprite?[10];
    public UiImage? hundred, ten, one;

    public void SetNumber(int num)
    {
        int h = Math.Clamp(num / 100, 0, 9);
        hundred?.gameObject.SetActive(h > 0);
        int t = Math.Clamp((num - 100 * h) / 10, 0, 9);
        int o = Math.Clamp(num - 100 * h - 10 * t, 0, 9);
        Show(hundred, h);
        Show(ten, t);
        Show(one, o);
    }

    void Show(UiImage? digit, int value)
    {
        if (digit != null) digit.sprite = numbers[value];
    }

    public void SetColor(Color32 color)
    {
        if (hundred != null) hundred.color = color;
        if (ten != null) ten.color = color;
        if (one != null) one.color = color;
    }

    public void Toggle(bool isOn)
    {
        if (hundred != null) hundred.enabled = isOn;
        if (ten != null) ten.enabled = isOn;
        if (one != null) one.enabled = isOn;
    }
}
