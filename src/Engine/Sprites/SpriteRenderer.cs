using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>Draws a sprite (and its costume over it, same palette row) at the object's world
/// position, scaled by its lossy scale; a negative scale flips like the flip switches.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? sprite;
    public Sprite? costume;
    /// <summary>A second sheet of the sprite's image, the same size: where it has a slot other
    /// than 0, that slot is drawn instead of the sprite's (a costume over every frame).</summary>
    public IndexedImage? costumeSheet;
    /// <summary>Shifts the picture within the sprite's rect, wrapping round, in shares of its
    /// size: (0.25, 0) starts the picture a quarter of the way in. Scrolling scenery moves this.</summary>
    public Vector2 textureOffset;
    public Palette? palette;
    public int paletteRow;
    /// <summary>Multiplies the palette colours, alpha included.</summary>
    public Color32 color = Color32.white;
    public bool flipX, flipY;
    public bool isVisible = true;
    public int sortingLayer = SortingLayers.Default;
    public int sortingOrder;

    public string sortingLayerName
    {
        get => SortingLayers.NameOf(sortingLayer);
        set => sortingLayer = SortingLayers.Get(value);
    }

    /// <summary>Would be drawn by a camera that draws its layer.</summary>
    public bool isDrawn => isVisible && sprite != null && isActiveAndEnabled;

    /// <summary>The flips to draw with: the switches, each turned over by a negative scale.</summary>
    public bool drawFlipX => flipX ^ (gameObject.lossyScale.X < 0f);
    public bool drawFlipY => flipY ^ (gameObject.lossyScale.Y < 0f);

    /// <summary>Where the sprite lands on the render target. The pivot is snapped to whole
    /// pixels so that sprites keep to the pixel grid; a flip mirrors the pivot too.</summary>
    public PixelRect GetPixelRect(Camera camera)
    {
        if (sprite == null) return default;
        Vector2 anchor = camera.WorldToPixel(gameObject.position);
        anchor = new Vector2(MathF.Floor(anchor.X + 0.5f), MathF.Floor(anchor.Y + 0.5f));
        float k = camera.pixelsPerUnit / sprite.pixelsPerUnit;
        Vector2 scale = Abs(gameObject.lossyScale) * k;
        Vector2 pivot = DrawPivot(sprite);
        return new PixelRect(anchor.X - pivot.X * scale.X, anchor.Y - pivot.Y * scale.Y,
            sprite.width * scale.X, sprite.height * scale.Y);
    }

    /// <summary>The drawn area in world units, for view tests.</summary>
    public WorldRect GetWorldBounds()
    {
        if (sprite == null) return default;
        Vector3 p = gameObject.position;
        Vector2 scale = Abs(gameObject.lossyScale) / sprite.pixelsPerUnit;
        Vector2 pivot = DrawPivot(sprite);
        float width = sprite.width * scale.X, height = sprite.height * scale.Y;
        float top = p.Y + pivot.Y * scale.Y;
        return new WorldRect(p.X - pivot.X * scale.X, top - height, width, height);
    }

    Vector2 DrawPivot(Sprite s) => new(
        drawFlipX ? s.width - s.pivot.X : s.pivot.X,
        drawFlipY ? s.height - s.pivot.Y : s.pivot.Y);

    static Vector2 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y));

    public override void OnEnable() => scene.render.Add(this);
    public override void OnDisable() => scene.render.Remove(this);
}
