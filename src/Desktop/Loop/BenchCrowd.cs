using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>The benchmark's crowd: once the first stage is up, its own foes go and its waves stop,
/// and the step is filled with fighters in pairs, side against side, spread over the road, so the
/// frame's cost can be read against the number of fighters. Each pair walks up to one another and
/// punches; nobody dies. They are driven here and not by their brains, so the crowd fights the
/// same way whatever the brains do.</summary>
public sealed class BenchCrowd : Component
{
    /// <summary>Fighters in the step, the players included.</summary>
    public int fighters;

    readonly List<AvatarController> crowd = new(128);
    readonly List<AvatarController> partners = new(128);
    bool placed;

    /// <summary>Punches thrown and blows taken by the crowd, for the benchmark's report.</summary>
    public static int punches, blows;

    public const float reach = 0.7f;

    public override void Update()
    {
        if (!placed) { placed = TryPlace(); return; }
        for (int i = 0; i < crowd.Count; i++) Drive(crowd[i], partners[i], i);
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
            // Pairs stand 1.6 units apart along the road, from the left of the view on.
            float x = cameraX - 0.8f * columns + 1.6f * column + 0.5f + (i % 2 == 0 ? -0.4f : 0.4f);
            float z = depth.X + (depth.Y - depth.X) * (row + 0.5f) / rows;
            crowd.Add(Spawn(template, new Vector3(x, z, z), i % 2 == 0 ? Gang.Crowfang : Gang.Vellport));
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

    void Drive(AvatarController f, AvatarController partner, int index)
    {
        if (!f.IsAlive()) return;
        if (f.hp < f.maxHp) blows++;
        f.hp = f.maxHp;
        if (f.state is not (State.Idle or State.Walk)) return;
        Vector3 me = f.gameObject.position, other = partner.gameObject.position;
        float dx = other.X - me.X, dz = other.Z - me.Z;
        if (partner == f || Math.Abs(dx) > reach || Math.Abs(dz) > 0.15f)
        {
            bool left = dx < 0f;
            Direction dir = Math.Abs(dz) > 0.15f ? (dz > 0f ? (left ? Direction.UpLeft : Direction.UpRight) : (left ? Direction.DownLeft : Direction.DownRight))
                : left ? Direction.Left : Direction.Right;
            if (partner != f) f.Walk(dir, true);
            return;
        }
        f.Face(dx < 0f);
        // Punches now and then, each fighter on its own beat.
        if ((scene.time.frameCount + 7 * index) % 20 == 0 && f.AttackPre(AttackType.Punch, null, null)) punches++;
    }
}
