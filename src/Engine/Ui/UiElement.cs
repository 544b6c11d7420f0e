using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>Something drawn on the interface layer, over the world, in render-target pixels
/// (origin top-left, y down). Its rect hangs from an anchor point of the nearest parent element's
/// rect, or of the screen when it has none.</summary>
public abstract class UiElement : Component
{
    /// <summary>Pixels from the anchor point to the pivot point.</summary>
    public Vector2 pixelPosition;
    public Vector2 size;
    /// <summary>0..1 across the parent's rect: (0, 0) top-left, (1, 1) bottom-right.</summary>
    public Vector2 anchor;
    /// <summary>0..1 across the element's own rect: the point placed at the anchor.</summary>
    public Vector2 pivot;
    public bool isVisible = true;
    public float alpha = 1f;
    public int sortingOrder;

    /// <summary>The size the rect takes; an image with no size of its own takes its sprite's.</summary>
    public virtual Vector2 drawSize => size;

    /// <summary>Whole pixels, so interface art keeps to the pixel grid.</summary>
    public PixelRect rect
    {
        get
        {
            PixelRect parent = ParentRect();
            Vector2 s = drawSize;
            float x = parent.x + anchor.X * parent.width + pixelPosition.X - pivot.X * s.X;
            float y = parent.y + anchor.Y * parent.height + pixelPosition.Y - pivot.Y * s.Y;
            return new PixelRect(MathF.Floor(x + 0.5f), MathF.Floor(y + 0.5f), s.X, s.Y);
        }
    }

    /// <summary>Own alpha times that of every enabled <see cref="UiGroup"/> on this object and above.</summary>
    public float effectiveAlpha
    {
        get
        {
            float a = Clamp01(alpha);
            for (GameObject? go = gameObject; go != null && a > 0f; go = go.parent)
            {
                UiGroup? group = go.GetComponent<UiGroup>();
                if (group != null && group.enabled) a *= Clamp01(group.alpha);
            }
            return a;
        }
    }

    public bool isDrawn => isVisible && isActiveAndEnabled && effectiveAlpha > 0f;

    PixelRect ParentRect()
    {
        for (GameObject? go = gameObject.parent; go != null; go = go.parent)
        {
            UiElement? e = go.GetComponent<UiElement>();
            if (e != null) return e.rect;
        }
        return new PixelRect(0f, 0f, scene.render.renderWidth, scene.render.renderHeight);
    }

    static float Clamp01(float v) => v > 0f ? (v < 1f ? v : 1f) : 0f;

    public override void OnEnable() => scene.render.Add(this);
    public override void OnDisable() => scene.render.Remove(this);
}
