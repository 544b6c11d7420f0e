/*
 * Rolls each enabled axis separately for every listed renderer, or for the one on its own object
 * when the list is empty.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Mirrors scenery sprites at random when the stage starts, so repeats look less alike.</summary>
public sealed class RandomFlip : Component
{
    public bool x, y;
    public SpriteRenderer? target;
    public SpriteRenderer?[] targets = Array.Empty<SpriteRenderer?>();

    public override void Start()
    {
        if (targets.Length > 0)
        {
            for (int i = 0; i < targets.Length; i++) Flip(targets[i]);
            return;
        }
        target = GetComponent<SpriteRenderer>();
        Flip(target);
    }

    void Flip(SpriteRenderer? r)
    {
        if (r == null) return;
        // A failed roll leaves the flag alone, so a sprite already mirrored stays mirrored.
        if (x && App.random.value > 0.5f) r.flipX = true;
        if (y && App.random.value > 0.5f) r.flipY = true;
    }
}
