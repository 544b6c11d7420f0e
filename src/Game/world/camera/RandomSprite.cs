using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Gives scenery sprites a picture drawn at random from a list when the stage starts.</summary>
public sealed class RandomSprite : Component
{
    public SpriteRenderer? target;
    public SpriteRenderer?[] targets = Array.Empty<SpriteRenderer?>();
    public Sprite?[] sprites = Array.Empty<Sprite?>();

    public override void Start()
    {
        if (targets.Length > 0)
        {
            for (int i = 0; i < targets.Length; i++) Give(targets[i]);
            return;
        }
        target = GetComponent<SpriteRenderer>();
        Give(target);
    }

    void Give(SpriteRenderer? r)
    {
        if (r == null || sprites.Length == 0) return;
        r.sprite = sprites[App.random.Range(0, sprites.Length)];
    }
}
