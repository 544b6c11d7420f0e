using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A marker that makes one barrier where it stands (or off a screen edge), after an
/// optional delay, with its own drop row in place of the barrier's first.</summary>
public class BarrierSymbol : Symbol
{
    public int generateDelay;
    public Barrier? barrier;
    public float speed;
    public bool isCountMission = true;
    public Legacy? legacy;
    public BarrierState state = BarrierState.Stand;
    public Barrier? obstacle;

    // Made with the marker (a copy makes its own), so its step's opening makes none.
    BarrierMaking making;

    public BarrierSymbol() => making = new BarrierMaking(this);

    public override void OnCopied(Component source)
    {
        base.OnCopied(source);
        making = new BarrierMaking(this);
    }

    public override void Start() => StartRoutine(making.Begin());

    /// <summary>The barrier, after the delay; then the marker goes.</summary>
    internal void Make()
    {
        if (barrier != null) obstacle = Spawn(barrier);
        gameObject.Destroy();
    }

    Barrier Spawn(Barrier template)
    {
        Vector3 at = new(GetAnchorX(), gameObject.position.Y, gameObject.position.Y);
        GameObject go = StageManager.inst?.spawns is { } pool ? pool.Take(template.gameObject, at) : scene.Clone(template.gameObject, null, at, active: false);
        Barrier b = go.GetComponent<Barrier>()!;
        if (MaterialFor(b) is { } m) b.ChangePalette(m, false);
        b.gang = gang;
        b.hp = hp;
        b.speed = speed;
        b.canLeaveScreen = canLeaveScreen;
        b.canLeaveStage = canLeaveStage;
        b.Face(isFlipped);
        if (art?.sprite != null) b.SetArt(art.sprite);
        b.isCountMission = isCountMission;
        if (legacy != null && b.legacy != null && b.legacy.droppedObjs.Length > 0)
        {
            // The copy shares its template's rows until it has its own.
            b.legacy.droppedObjs = LegacyBuilder.Copy(b.legacy.droppedObjs);
            b.legacy.droppedObjs[0] = new Legacy { max = legacy.max, type = legacy.type, rate = legacy.rate };
        }
        b.state = state;
        go.SetActive(true);
        return b;
    }
}
