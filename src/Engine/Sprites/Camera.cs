using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>The orthographic view: <see cref="viewHeight"/> world units fill the render target's
/// height, centred on the object's position. Conversions go to render-target pixels (origin
/// top-left, y down).</summary>
public sealed class Camera : Component
{
    public const int defaultRenderWidth = 256;
    public const int defaultRenderHeight = 224;
    public const float defaultViewHeight = 7f;
    /// <summary>Culling masks: one bit per sorting layer.</summary>
    public const int everything = -1;
    public const int drawNothing = 0;

    public float viewHeight = defaultViewHeight;
    public int renderWidth = defaultRenderWidth;
    public int renderHeight = defaultRenderHeight;
    public int cullingMask = everything;
    public Color32 backgroundColor = Color32.black;

    /// <summary>Render pixels per world unit (32 at 224 pixels for 7 units).</summary>
    public float pixelsPerUnit => viewHeight > 0f && renderHeight > 0
        ? renderHeight / viewHeight
        : defaultRenderHeight / defaultViewHeight;

    public float viewWidth => renderWidth / pixelsPerUnit;

    public bool drawsNothing => cullingMask == drawNothing;

    public Vector2 center
    {
        get { Vector3 p = gameObject.position; return new Vector2(p.X, p.Y); }
    }

    /// <summary>Whether the mask lets a sorting layer through.</summary>
    public bool Draws(int sortingLayer)
    {
        if (cullingMask == everything) return true;
        return sortingLayer >= 0 && sortingLayer < 32 && (cullingMask & (1 << sortingLayer)) != 0;
    }

    public WorldRect ViewRect()
    {
        float ppu = pixelsPerUnit;
        return WorldRect.FromCenter(center, renderWidth / ppu, renderHeight / ppu);
    }

    public Vector2 WorldToPixel(Vector2 world)
    {
        float ppu = pixelsPerUnit;
        Vector2 c = center;
        return new Vector2((world.X - c.X) * ppu + renderWidth / 2f, (c.Y - world.Y) * ppu + renderHeight / 2f);
    }

    public Vector2 WorldToPixel(Vector3 world) => WorldToPixel(new Vector2(world.X, world.Y));

    public Vector2 PixelToWorld(Vector2 pixel)
    {
        float ppu = pixelsPerUnit;
        Vector2 c = center;
        return new Vector2(c.X + (pixel.X - renderWidth / 2f) / ppu, c.Y - (pixel.Y - renderHeight / 2f) / ppu);
    }

    public override void OnEnable() => scene.render.AddCamera(this);
    public override void OnDisable() => scene.render.RemoveCamera(this);
}
