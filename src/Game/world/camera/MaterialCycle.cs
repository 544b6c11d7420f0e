using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Cycles a sprite through a list of materials while it plays (armour glow, fire,
/// invincible flash); stopping puts the resting material back.</summary>
public sealed class MaterialCycle : Component
{
    public SpriteRenderer? target;
    public readonly List<SpriteMaterial?> materials = new(4);
    public SpriteMaterial? restMaterial;
    /// <summary>Fixed steps each material shows.</summary>
    public int stepsPerMaterial = 2;

    int step, index;

    public bool isPlaying { get; private set; }

    public void Begin()
    {
        isPlaying = true;
        step = 0;
        index = 0;
        Show(index);
    }

    public void Stop()
    {
        isPlaying = false;
        restMaterial?.ApplyTo(target);
    }

    public override void FixedUpdate()
    {
        if (!isPlaying || materials.Count == 0) return;
        if (++step < Math.Max(1, stepsPerMaterial)) return;
        step = 0;
        index = (index + 1) % materials.Count;
        Show(index);
    }

    void Show(int i)
    {
        if (i < materials.Count) materials[i]?.ApplyTo(target);
    }
}
