using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>A sprite drawn with a palette row, or, with no sprite, a solid rectangle of
/// <see cref="color"/>. <see cref="fill"/> cuts it from the right, for bars.</summary>
public sealed class UiImage : UiElement
{
    public Sprite? sprite;
    public Palette? palette;
    public int paletteRow;
    /// <summary>Tint of the sprite, or the rectangle's colour.</summary>
    public Color32 color = Color32.white;
    public bool flipX;
    /// <summary>0..1 of the width drawn, from the left.</summary>
    public float fill = 1f;

    public override Vector2 drawSize =>
        size == Vector2.Zero && sprite != null ? new Vector2(sprite.width, sprite.height) : size;

    /// <summary>The part of the rect to draw after <see cref="fill"/>, in whole pixels.</summary>
    public PixelRect filledRect
    {
        get
        {
            PixelRect r = rect;
            float f = fill > 0f ? (fill < 1f ? fill : 1f) : 0f;
            return new PixelRect(r.x, r.y, MathF.Round(r.width * f), r.height);
        }
    }
}
