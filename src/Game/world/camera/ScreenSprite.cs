using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Stretches a sprite to the width the camera shows, keeping its height (a backdrop
/// that must fill any screen shape).</summary>
public sealed class ScreenSprite : Component
{
    public SpriteRenderer? spriteRenderer;
    public bool isWidthAsScreen;

    public override void Start()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        Sprite? sprite = spriteRenderer?.sprite;
        Camera? cam = scene.render.camera;
        if (!isWidthAsScreen || sprite == null || cam == null || sprite.width <= 0) return;
        float width = cam.renderWidth / (float)cam.renderHeight * cam.viewHeight;
        Vector3 parentScale = gameObject.parent?.lossyScale ?? Vector3.One;
        float drawn = sprite.width / sprite.pixelsPerUnit * MathF.Abs(parentScale.X);
        if (drawn <= 0f) return;
        Vector3 s = gameObject.localScale;
        gameObject.localScale = new Vector3(MathF.Sign(s.X == 0f ? 1f : s.X) * width / drawn, s.Y, s.Z);
    }
}
