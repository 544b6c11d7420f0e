using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>The benchmark's crowd: once the first stage is up, its own foes go and its waves stop,
/// and the step is filled with fighters in pairs, side against side, spread over the road, so the
/// frame's cost can be read against the number of fighters. Each fighter keeps to its own spot,
/// a short punch from its partner, and punches; knocked off it, it walks back; nobody dies. So
/// the crowd keeps its spread and each fighter touches about as many others whatever the crowd's
/// size. They are driven here and not by their brains, so the crowd fights the same way whatever
/// the brains do.</summary>
public sealed class BenchCrowd : Component
{
    /// <summary>Fighters in the step, the players included.</summary>
    public int fighters;

    readonly List<AvatarController> crowd = new(128);
    readonly List<AvatarController> partners = new(128);
    readonly List<Vector3> spots = new(128);
    bool placed;

    /// <summary>Punches thrown and blows taken by the crowd, for the benchmark's report.</summary>
    public static int punches, blows;

    /// <summary>Frames still to come of the crowd's making: the frame it is placed in and the next,
    /// where its fighters start. They are the benchmark's stage being built, counted with the loads.</summary>
    public static int makingFrames;

    public const float reach = 0.7f;
    /// <summary>How far a fighter may stand from its spot before it walks back.</summary>
    public const float straying = 0.1f;

    public override void Update()
    {
        if (!placed)
        {
            placed = TryPlace();
            if (placed) makingFrames = 2;
            return;
        }
        for (int i = 0; i < crowd.Count; i++) Drive(crowd[i], partners[i], spots[i], i);
        // The crowd's blows land on the players too: they are kept alive, or a game over would
        // load the game again inside the measured frames.
        List<PlayerData>? players = CharacterManager.inst?.players;
        if (players == null) return;
        for (int i = 0; i < players.Count; i++)
            if (players[i].avatar is { } p && p.IsAlive()) p.hp = p.maxHp;
    }

    bool TryPlace()
    {
        CharacterManager? registry = CharacterManager.inst;
        GameController? game = GameController.inst;
        if (registry == null || game?.currentStage == null || registry.p1?.avatar == null) return false;
        if (UiController.inst is { isChanging: true }) return false;
        AvatarController? template = StopWaves(game.currentStage.gameObject) ?? FirstTemplate(registry);
        for (int i = registry.allAvatars.Count - 1; i >= 0; i--)
        {
            AvatarController a = registry.allAvatars[i];
            if (a.player == null) a.gameObject.Destroy();
        }
        int enemies = Math.Max(0, fighters - registry.players.Count);
        if (template == null) { Log.Warning("Bench crowd: no fighter template."); return true; }
        float cameraX = CameraManager.inst?.x ?? 0f;
        Vector2 depth = game.currentStage.road?.GetHeight(cameraX) ?? Road.defaultHeight;
        int pairs = (enemies + 1) / 2;
        int rows = Math.Max(1, Math.Min(4, pairs));
        int columns = (pairs + rows - 1) / rows;
        for (int i = 0; i < enemies; i++)
        {
            int pair = i / 2, column = pair / rows, row = pair % rows;
            float z = depth.X + (depth.Y - depth.X) * (row + 0.5f) / rows;
            // Pairs stand 1.6 units apart along the road, from the left of the view on but inside
            // the stage, whose edge would pile the first columns into one.
            float stageLeft = game.currentStage.road?.GetWidth(z).X ?? float.NegativeInfinity;
            float left = Math.Max(cameraX - 0.8f * columns, stageLeft + 0.1f);
            float x = left + 1.6f * column + 0.5f + (i % 2 == 0 ? -0.2f : 0.2f);
            spots.Add(new Vector3(x, z, z));
            crowd.Add(Spawn(template, spots[i], i % 2 == 0 ? Gang.Crowfang : Gang.Vellport));
        }
        for (int i = 0; i < crowd.Count; i++) partners.Add(crowd[(i ^ 1) < crowd.Count ? i ^ 1 : i]);
        Log.Info("Bench crowd: " + crowd.Count + " fighters besides " + registry.players.Count + " players, in " + columns + " columns of " + rows + " rows.");
        return true;
    }

    static AvatarController? FirstTemplate(CharacterManager registry) =>
        registry.characters.Count > 0 ? registry.characters[0] : null;

    /// <summary>Stops every wave below <paramref name="go"/>; the first fighter a wave would send.</summary>
    static AvatarController? StopWaves(GameObject go)
    {
        AvatarController? sent = null;
        foreach (Component c in go.components)
        {
            if (c is EnemyGenerator g)
                foreach (Enemy row in g.enemies) sent ??= row.avatar;
            if (c is EnemyGenerator or BarrelGenerator) c.enabled = false;
        }
        for (int i = 0; i < go.children.Count; i++)
        {
            AvatarController? below = StopWaves(go.children[i]);
            sent ??= below;
        }
        return sent;
    }

    AvatarController Spawn(AvatarController template, Vector3 at, Gang gang)
    {
        GameObject go = scene.Clone(template.gameObject, null, Vector3.Zero, active: false);
        AvatarController f = go.GetComponent<AvatarController>()!;
        f.gang = gang;
        f.maxHp = f.hp = 9999;
        go.position = at;
        go.SetActive(true);
        f.SwitchControl(AvatarControlType.None);
        f.canLeaveScreen = true;
        return f;
    }

    void Drive(AvatarController f, AvatarController partner, Vector3 spot, int index)
    {
        if (!f.IsAlive()) return;
        if (f.hp < f.maxHp) blows++;
        f.hp = f.maxHp;
        if (f.state is not (State.Idle or State.Walk)) return;
        Vector3 me = f.gameObject.position, other = partner.gameObject.position;
        float homeX = spot.X - me.X, homeZ = spot.Z - me.Z;
        if (Math.Abs(homeX) > straying || Math.Abs(homeZ) > straying)
        {
            bool left = homeX < -straying, right = homeX > straying;
            Direction dir = homeZ > straying ? (left ? Direction.UpLeft : right ? Direction.UpRight : Direction.Up)
                : homeZ < -straying ? (left ? Direction.DownLeft : right ? Direction.DownRight : Direction.Down)
                : left ? Direction.Left : Direction.Right;
            f.Walk(dir, true);
            return;
        }
        float dx = other.X - me.X, dz = other.Z - me.Z;
        if (partner == f || Math.Abs(dx) > reach || Math.Abs(dz) > 0.15f) return;
        f.Face(dx < 0f);
        // Punches now and then, each fighter on its own beat.
        if ((scene.time.frameCount + 7 * index) % 20 == 0 && f.AttackPre(AttackType.Punch, null, null)) punches++;
    }
}
