using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Scrolls a sprite's picture within its rect every fixed step (drifting clouds,
/// running water), wrapping round.</summary>
public sealed class SpriteScroller : Component
{
    /// <summary>Shares of the picture moved per fixed step.</summary>
    public Vector2 speed = new(0.01f, 0.01f);
    public SpriteRenderer? spriteRenderer;

    public override void Awake() => spriteRenderer ??= GetComponent<SpriteRenderer>();

    public override void Start() => spriteRenderer ??= GetComponent<SpriteRenderer>();

    public override void FixedUpdate()
    {
        if (spriteRenderer != null) spriteRenderer.textureOffset += speed;
    }
}
