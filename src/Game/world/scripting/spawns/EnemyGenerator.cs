using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A wave of enemies of a step: one wave after another from a weighted table of
/// fighters, scaled by the difficulty and the number of players. It starts when its step opens
/// and holds the step while waves are left.</summary>
public class EnemyGenerator : Component
{
    public float delay;
    public List<Enemy> enemies = new();
    public bool isRandom = true;
    public SpriteMaterial?[] palettes = Array.Empty<SpriteMaterial?>();
    public SpriteMaterial?[] onFireMats = Array.Empty<SpriteMaterial?>();
    public List<Suit> suits = new();
    public GameObject?[] bornPoses = Array.Empty<GameObject?>();
    public bool isWaitCurrentDieThenNext;
    public float interval;
    public int count;
    public bool isDecreaseCountByDifficultyRemove;
    public float raidRate;
    public bool isMoreWithGameLevel = true;
    public bool isLevelSameWithDifficulty;
    public bool isMoreWithPlayerNum;
    public bool isStrongerWithPlayerNum = true;

    public int generateNum;
    public AvatarController? lastGenerated;
    public int playerCount = 1;
    public int gameLevel;
    public readonly Dictionary<CharacterType, List<Suit>> suitDict = new();

    int nextRow;

    // Made with the generator (a copy makes its own), so its step's opening makes none.
    EnemyWaves run;

    public EnemyGenerator() => run = new EnemyWaves(this);

    public override void OnCopied(Component source)
    {
        base.OnCopied(source);
        run = new EnemyWaves(this);
    }

    public override void Start() => StartRoutine(run.Begin());

    internal bool IsLastGone() => !lastGenerated.IsAlive() || lastGenerated!.state == State.Dead;

    internal void ResetRows() => nextRow = 0;

    internal void Prepare()
    {
        for (int i = 0; i < bornPoses.Length; i++) if (bornPoses[i] != null) GameController.FixZ(bornPoses[i]!);
        Stage? stage = GameController.inst?.currentStage;
        if (stage != null)
        {
            if (stage.enemyPalettes.Length > 0) palettes = stage.enemyPalettes;
            if (stage.onFireMats.Length > 0) onFireMats = stage.onFireMats;
            if (stage.enemySuits.Count > 0) suits = stage.enemySuits;
        }
        suitDict.Clear();
        foreach (Suit s in suits)
        {
            if (!suitDict.TryGetValue(s.uiName, out var list)) suitDict[s.uiName] = list = new List<Suit>();
            list.Add(s);
        }
        GameConfig? config = GameController.inst?.config;
        playerCount = config?.player ?? 1;
        gameLevel = (int)(config?.level ?? GameLevel.Very_Easy);
        ScaleTable();
    }

    /// <summary>Rows below the difficulty go (and with them a wave each, when asked); the rest
    /// get more life, a higher level bound and their share of the weights.</summary>
    public void ScaleTable()
    {
        for (int i = enemies.Count - 1; i >= 0; i--)
        {
            if ((int)enemies[i].minDifficulty <= gameLevel) continue;
            enemies.RemoveAt(i);
            if (isDecreaseCountByDifficultyRemove) count--;
        }
        if (isMoreWithGameLevel) count += gameLevel;
        float sum = 0f;
        foreach (Enemy e in enemies)
        {
            sum += e.rate;
            e.maxHp += 8 * gameLevel;
            e.maxLevel = Math.Min(e.maxLevel + gameLevel, 5);
        }
        if (sum > 0f) foreach (Enemy e in enemies) e.rate /= sum;
    }

    /// <summary>The row of the next wave.</summary>
    public Enemy ChooseRow()
    {
        if (!isRandom) return enemies[nextRow % enemies.Count];
        Enemy chosen = enemies[App.random.Range(0, enemies.Count)];
        float v = App.random.value;
        for (int i = 0; i < enemies.Count; i++)
        {
            if (v <= enemies[i].rate) return enemies[i];
            v -= enemies[i].rate;
        }
        return chosen;
    }

    internal void Wave()
    {
        Enemy row = ChooseRow();
        int n = isMoreWithPlayerNum ? playerCount : 1;
        for (int i = 0; i < n; i++) if (row.avatar != null) Spawn(row);
        count--;
        if (!isRandom) nextRow = (nextRow + 1) % enemies.Count;
    }

    void Spawn(Enemy row)
    {
        GameObject template = row.avatar!.gameObject;
        GameObject go = StageManager.inst?.spawns is { } pool ? pool.Take(template, Vector3.Zero) : scene.Clone(template, null, Vector3.Zero, active: false);
        AvatarController f = go.GetComponent<AvatarController>()!;
        lastGenerated = f;
        EnemyPalette.Apply(f, row, palettes);
        if (onFireMats.Length > 0) f.ChangeOnFireMats(onFireMats);
        if (suitDict.TryGetValue(f.uiName, out var list) && list.Count > 0)
            f.ChangeSuit(list.Count > 1 ? list[App.random.Range(0, list.Count)] : list[0]);
        f.maxHp = f.hp = App.random.Range(row.minHp, row.maxHp + 1);
        f.level = LevelFor(row);
        f.gang = Gang.Crowfang;
        go.position = BornPosition();
        RememberSent(f);
        if (row.overrideStrategy != Strategy.None && f.ai != null) f.ai.strategy = row.overrideStrategy;
        go.SetActive(true);
        if (App.random.value < raidRate) Raid(f);
        else f.SwitchControl(AvatarControlType.AI);
        generateNum++;
    }

    public int LevelFor(Enemy row)
    {
        int level = row.minLevel >= row.maxLevel ? row.minLevel : App.random.Range(row.minLevel, row.maxLevel);
        if (isLevelSameWithDifficulty) level = gameLevel;
        if (isStrongerWithPlayerNum) level = Math.Clamp(level + playerCount - 1, 0, 6);
        return level;
    }

    /// <summary>A drawn birth place; one still taken by a fighter this wave sent goes to the next
    /// free place, and with none free the fighter stands beside the others, so fighters sent
    /// together never stand inside each other.</summary>
    Vector3 BornPosition()
    {
        if (bornPoses.Length > 0)
        {
            int drawn = App.random.Range(0, bornPoses.Length);
            if (bornPoses[drawn] is { } pose)
            {
                for (int k = 0; k < bornPoses.Length; k++)
                    if (bornPoses[(drawn + k) % bornPoses.Length] is { } free && !IsTaken(free.position)) return free.position;
                return Beside(pose.position);
            }
        }
        CameraManager? camera = CameraManager.inst;
        float u = App.random.value;
        float x = (camera?.x ?? 0f) + 0.6f * (camera?.width ?? 8f) * (u > 0.5f ? 1f : -1f);
        Road? road = GameController.inst?.currentStage?.road;
        Vector2 depth = road != null ? road.GetHeight(gameObject.position.X) : Road.defaultHeight;
        float z = App.random.Range(depth.Y, depth.X);
        return Beside(new Vector3(x, z, z));
    }

    /// <summary>Room a fighter takes on the road when others are sent beside it.</summary>
    public const float standApartX = 0.8f, standApartZ = 0.3f;

    /// <summary>The place, moved along the road until no fighter just sent stands on it: away
    /// from the screen's middle, or toward it where going on outward would leave the stretch the
    /// players walk once the step opens (from the screen's left to the step's end), so no one
    /// waits where nobody can reach him.</summary>
    Vector3 Beside(Vector3 p)
    {
        if (!IsTaken(p)) return p;
        CameraManager? camera = CameraManager.inst;
        float away = p.X >= (camera?.x ?? 0f) ? 1f : -1f;
        float left = camera != null ? camera.walkScreenXBorder.X : float.NegativeInfinity;
        float right = GameController.inst?.currentStage?.GetCurrentStep() is { } step ? step.gameObject.position.X - CameraManager.walkMargin : float.PositiveInfinity;
        left = MathF.Min(left, p.X);
        right = MathF.Max(right, p.X);
        for (int side = 0; side < 2; side++, away = -away)
            for (int k = 1; k <= sentLimit; k++)
            {
                Vector3 q = p with { X = p.X + away * k * standApartX };
                if (q.X < left || q.X > right) break;
                if (!IsTaken(q)) return q;
            }
        return p;
    }

    bool IsTaken(Vector3 p)
    {
        for (int i = 0; i < sent.Count; i++)
        {
            if (!sent[i].IsAlive()) continue;
            Vector3 q = sent[i].gameObject.position;
            if (MathF.Abs(q.X - p.X) < standApartX - 1e-3f && MathF.Abs(q.Z - p.Z) < standApartZ - 1e-3f) return true;
        }
        return false;
    }

    /// <summary>Keeps the fighters of this wave that still stand, the newest last.</summary>
    void RememberSent(AvatarController f)
    {
        for (int i = sent.Count - 1; i >= 0; i--)
            if (!CharacterManager.IsAvatarAlive(sent[i])) sent.RemoveAt(i);
        if (sent.Count >= sentLimit) sent.RemoveAt(0);
        sent.Add(f);
    }

    const int sentLimit = 12;
    readonly List<AvatarController> sent = new(sentLimit);

    void Raid(AvatarController f)
    {
        f.SwitchControl(AvatarControlType.None);
        if (bornPoses.Length == 0 && GameController.inst?.currentStage is { } stage) f.gameObject.position = stage.GetRandomPosInScreen(f);
        f.DropRaid(f.gameObject.position, false, f.ai != null && f.ai.isBounceDropRaid, onRaidLandEnd, onRaidKilled);
    }

    // Every raider of every wave hands itself to its brain the same way, so one pair serves all.
    static readonly Action<AvatarController> onRaidLandEnd = f =>
    {
        Log.Info(f.GetUiName() + " DropRaid End");
        f.SwitchControl(AvatarControlType.AI);
    };

    static readonly Action<AvatarController> onRaidKilled = f =>
    {
        Log.Info(f.GetUiName() + " DropRaid Killed");
        f.SwitchControl(AvatarControlType.AI);
    };
}
