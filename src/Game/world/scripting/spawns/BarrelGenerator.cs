using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A wave of barrels of a step: barrels that roll across the screen or fall into it,
/// more of them and likelier drops with more players, bouncing from Hard up, and one of them
/// sure to drop. It holds its step while barrels are left.</summary>
public class BarrelGenerator : Component
{
    public enum BornDir
    {
        Left = 0,
        Right = 1,
        Random = 2,
    }

    public float delay;
    public List<Barrier?> barrels = new();
    public BornDir bornDir = BornDir.Left;
    public float raidRate;
    public Vector2 speedRange = new(4f, 4f);
    public GameObject?[] rollPoses = Array.Empty<GameObject?>();
    public GameObject?[] dropPoses = Array.Empty<GameObject?>();
    public float interval;
    public int count;
    public int breakCount;
    public bool isAffectByPlayerNum = true;
    public bool isAffectByGameLevel = true;
    /// <summary>0 or more: every drop row's chance; below 0 the template's.</summary>
    public float dropRate = -1f;
    public bool isAtLeastDropOne = true;

    public int generateNum;
    public int playerCount = 1;
    public GameLevel gameLevel;

    int sureDrop;

    // Made with the generator (a copy makes its own), so its step's opening makes none.
    BarrelWaves run;

    public BarrelGenerator()
    {
        run = new BarrelWaves(this);
        onBroken = OnBroken;
    }

    public override void OnCopied(Component source)
    {
        base.OnCopied(source);
        run = new BarrelWaves(this);
    }

    public override void Start() => StartRoutine(run.Begin());

    /// <summary>The settings of the game and the count for the players, at the run's start.</summary>
    internal void Prepare()
    {
        GameConfig? config = GameController.inst?.config;
        playerCount = config?.player ?? 1;
        gameLevel = config?.level ?? GameLevel.Very_Easy;
        if (isAffectByPlayerNum) count += playerCount - 1;
        sureDrop = App.random.Range(0, count);
    }

    internal void Spawn()
    {
        Barrier? template = barrels[App.random.Range(0, barrels.Count)];
        if (template == null) return;
        GameObject go = StageManager.inst?.spawns is { } pool ? pool.Take(template.gameObject, Vector3.Zero)
            : scene.Clone(template.gameObject, null, Vector3.Zero, active: false);
        Barrier b = go.GetComponent<Barrier>()!;
        SetDrops(b, template);
        if (isAffectByGameLevel && b.bounceHeight == 0f && gameLevel > GameLevel.Normal) b.bounceHeight = 1f;
        bool isRight = bornDir == BornDir.Random ? App.random.value > 0.5f : bornDir == BornDir.Right;
        float s = isRight ? 1f : -1f;
        bool isDrop = App.random.value < raidRate;
        b.state = isDrop ? BarrierState.Drop : BarrierState.Roll;
        Place(b, isDrop ? dropPoses : rollPoses, isDrop, s);
        b.onBroken = onBroken;
        go.SetActive(true);
        generateNum++;
    }

    /// <summary>The copy's rows are its own: the template's stay as they are. A pooled copy got
    /// its own when it was made.</summary>
    void SetDrops(Barrier b, Barrier template)
    {
        if (b.legacy == null) return;
        if (ReferenceEquals(b.legacy.droppedObjs, template.legacy?.droppedObjs)) b.legacy.droppedObjs = LegacyBuilder.Copy(b.legacy.droppedObjs);
        foreach (Legacy row in b.legacy.droppedObjs)
        {
            if (dropRate >= 0f) row.rate = dropRate;
            if (isAffectByPlayerNum) row.rate += 0.1f * (playerCount - 1);
            if (isAtLeastDropOne && count == sureDrop + 1) row.rate = 1f;
        }
    }

    void Place(Barrier b, GameObject?[] places, bool isDrop, float s)
    {
        GameObject go = b.gameObject;
        if (places.Length > 0 && places[App.random.Range(0, places.Length)] is { } p)
        {
            Vector3 at = p.position;
            go.position = new Vector3(at.X, at.Y, at.Y);
            b.speed = App.random.Range(speedRange.X, speedRange.Y) * p.localScale.X;
            b.Face(p.localScale.X < 0f);
            return;
        }
        if (isDrop && GameController.inst?.currentStage is { } stage) go.position = stage.GetRandomPosInScreen(b);
        else
        {
            CameraManager? camera = CameraManager.inst;
            float x = (camera?.x ?? 0f) + s * 0.6f * (camera?.width ?? 8f);
            Road? road = GameController.inst?.currentStage?.road;
            Vector2 depth = road != null ? road.GetHeight(gameObject.position.X) : Road.defaultHeight;
            float z = App.random.Range(depth.X - 0.2f, depth.Y + 0.2f);
            go.position = new Vector3(x, z, z);
        }
        b.speed = s * App.random.Range(speedRange.X, speedRange.Y);
        b.Face(s < 0f);
    }

    // Made with the generator, so a barrel sent makes none.
    readonly Action<AvatarController?> onBroken;

    void OnBroken(AvatarController? breaker)
    {
        breakCount++;
        if (GameController.inst is not { isBonusStarted: true } || breaker?.player == null) return;
        breaker.player.bonusPoint++;
        Hud.inst?.ShowBonusPoints();
    }
}
