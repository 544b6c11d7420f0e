using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A spawn marker of a step, guarded by its conditions. It waits switched off until its
/// step opens, makes its object and destroys itself; the step it belongs to then looks again
/// whether it is clear.</summary>
public class Symbol : LimitedCond
{
    /// <summary>Share of the view width beyond the camera's x at which anchored objects appear.</summary>
    public const float anchorShare = 0.8f;

    /// <summary>The marker's sprite; its sprite, flip and material serve as the spawned object's.</summary>
    public SpriteRenderer? art;
    public Gang gang = Gang.None;
    public int hp;
    public bool canLeaveScreen = true;
    public bool canLeaveStage;
    public ScreenAnchor screenAnchor = ScreenAnchor.None;
    /// <summary>The palette the spawned object takes; none keeps its own.</summary>
    public SpriteMaterial? material;

    /// <summary>Spends the marker: it leaves the step.</summary>
    public void Spend() => gameObject.Destroy();

    public override void OnDestroy() => GameController.inst?.RecheckStepClear();

    public float GetAnchorX()
    {
        float x = gameObject.position.X;
        CameraManager? camera = CameraManager.inst;
        if (screenAnchor == ScreenAnchor.None || camera == null) return x;
        float offset = anchorShare * camera.width;
        return screenAnchor == ScreenAnchor.Left ? camera.x - offset : camera.x + offset;
    }

    public bool isFlipped => art != null && art.flipX;

    /// <summary>The marker's material for a spawned unit, made for that unit's own palette.</summary>
    public SpriteMaterial? MaterialFor(Unit unit) => PaletteSwaps.For(material, unit);

    protected void HideArt()
    {
        if (art != null) art.isVisible = false;
    }
}
