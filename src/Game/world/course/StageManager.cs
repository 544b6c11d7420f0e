using System.Collections;
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Holds the stage templates of every area and the boss rush, knows which area and stage
/// are current, copies the current template into play and destroys the copy when it is left.</summary>
public sealed class StageManager : Component
{
    public static StageManager? inst;

    /// <summary>Seconds between the story's end and the restart.</summary>
    public const double storyEndSeconds = 4;

    /// <summary>Entry area - 1 holds that area's stages.</summary>
    public Round[] rounds = Array.Empty<Round>();
    public ObjectTemplate? bossRush;
    public Projectile? instantKill;
    public Projectile? blow;
    public AvatarController? dummy;
    /// <summary>The barrier templates stage data names.</summary>
    public BarrierLibrary? barriers;
    /// <summary>The fighter templates and the projectiles they fire, for projectile markers.</summary>
    public FighterLibrary? fighters;
    /// <summary>The sounds a stage's cut scenes name.</summary>
    public Sound.SoundLibrary? sounds;
    public int currentStage;
    public Area currentRound = Area.Slum;
    /// <summary>Copies of the fighters the current stage's waves send, made when it loads.</summary>
    public SpawnPool? spawns;

    public override void Awake()
    {
        inst = this;
        spawns ??= new SpawnPool(scene);
    }

    public override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    // ---------------------------------------------------------------- templates

    public ObjectTemplate? GetStage(Area area, int stage)
    {
        ObjectTemplate?[]? round = GetRound(area);
        return round != null && stage >= 0 && stage < round.Length ? round[stage] : null;
    }

    /// <summary>The area's stages; none for an area the story does not have.</summary>
    public ObjectTemplate?[]? GetRound(Area area)
    {
        int i = (int)area - 1;
        return i >= 0 && i < rounds.Length ? rounds[i]?.stages : null;
    }

    public ObjectTemplate?[]? GetCurrentRound() => GetRound(currentRound);
    public ObjectTemplate? GetCurrentStage() => GetStage(currentRound, currentStage);

    /// <summary>The stages of the area after the current one; none after the last area.</summary>
    public ObjectTemplate?[]? GetNextRound() => currentRound >= Area.Bay ? null : GetRound(currentRound + 1);

    // ---------------------------------------------------------------- copies

    /// <summary>Copies the template at the origin, switched off, as the current stage.</summary>
    public Stage? CreateStage(Area area, int stage)
    {
        ObjectTemplate? template = GetStage(area, stage);
        if (template == null)
        {
            Log.Warning("No stage template for " + area + " stage " + (stage + 1) + ".");
            return SetCurrent(null);
        }
        return Copy(template);
    }

    public Stage? CreateBossRushStage()
    {
        if (bossRush == null)
        {
            Log.Warning("No boss-rush stage template.");
            return SetCurrent(null);
        }
        return Copy(bossRush);
    }

    Stage? Copy(ObjectTemplate template)
    {
        GameObject go = scene.Instantiate(template, null, Vector3.Zero, active: false);
        Stage? stage = go.GetComponent<Stage>();
        if (stage == null)
        {
            Log.Error("Stage template " + template.name + " has no stage on it.");
            go.Destroy();
        }
        else
        {
            ReserveSpawns(go);
            Log.Info("Stage " + template.name + " made at frame " + scene.time.frameCount + ", players' lives " + LivesLeft());
        }
        return SetCurrent(stage);
    }

    static Stage? SetCurrent(Stage? stage)
    {
        if (GameController.inst != null) GameController.inst.currentStage = stage;
        return stage;
    }

    /// <summary>Destroys the stage copy with everything on it, the players' fighters only when asked.</summary>
    public void DeleteCurrentStage(bool containPlayers)
    {
        GameController? game = GameController.inst;
        if (game == null) return;
        game.isAutoCamera = false;
        Stage? stage = game.currentStage;
        game.currentStage = null;
        if (!stage.IsAlive()) return;
        stage!.ClearObjs(containPlayers);
        stage.gameObject.Destroy();
        spawns?.DropGone();
    }

    readonly Dictionary<GameObject, int> wanted = new(ReferenceEqualityComparer.Instance);
    readonly List<EnemyGenerator> waves = new();
    readonly List<BarrelGenerator> barrelWaves = new();
    readonly List<CharacterSymbol> characterMarks = new();
    readonly List<BarrierSymbol> barrierMarks = new();

    /// <summary>Copies, for each fighter and barrel the stage's waves may send, as many as they
    /// could send of it at the difficulty and number of players set now, and one for each fighter
    /// and barrier a marker of the stage brings in.</summary>
    void ReserveSpawns(GameObject stage)
    {
        if (spawns == null) return;
        GameConfig? config = GameController.inst?.config;
        int players = config?.player ?? 1, level = (int)(config?.level ?? GameLevel.Very_Easy);
        wanted.Clear();
        stage.GetComponentsInChildren(waves);
        foreach (EnemyGenerator g in waves)
        {
            int sent = (g.count + (g.isMoreWithGameLevel ? level : 0)) * (g.isMoreWithPlayerNum ? players : 1);
            foreach (Enemy row in g.enemies)
                if (row.avatar != null && (int)row.minDifficulty <= level) Want(row.avatar.gameObject, sent);
        }
        stage.GetComponentsInChildren(barrelWaves);
        foreach (BarrelGenerator g in barrelWaves)
        {
            int sent = g.count + (g.isAffectByPlayerNum ? players - 1 : 0);
            foreach (Barrier? b in g.barrels)
                if (b != null) Want(b.gameObject, sent);
        }
        stage.GetComponentsInChildren(characterMarks);
        foreach (CharacterSymbol mark in characterMarks)
            if (mark.avatar != null) Want(mark.avatar.gameObject, 1);
        stage.GetComponentsInChildren(barrierMarks);
        foreach (BarrierSymbol mark in barrierMarks)
            if (mark.barrier != null) Want(mark.barrier.gameObject, 1);
        waves.Clear();
        barrelWaves.Clear();
        characterMarks.Clear();
        barrierMarks.Clear();
        foreach (var (template, count) in wanted) spawns.Reserve(template, count);
        ItemManager.inst?.MakeSpares(ItemManager.sparesPerStage);
    }

    void Want(GameObject template, int count) => wanted[template] = wanted.GetValueOrDefault(template) + count;

    /// <summary>Leaves the current stage and, one fixed step later, makes the next one (or the
    /// first stage of <paramref name="area"/>) and calls <paramref name="onClean"/>.</summary>
    public void OnCurrentStageClear(Area area, Action? onClean)
    {
        DeleteCurrentStage(false);
        if (area == Area.None && GameController.inst?.config?.gameMode == GameMode.BossRush)
        {
            // The boss rush is one stage; its end is the end of the game.
            Log.Info("Boss rush clear!");
            EndStory();
            onClean?.Invoke();
            return;
        }
        if (area != Area.None)
        {
            currentStage = 0;
            currentRound = area;
        }
        else if (!Advance())
        {
            // The ending takes over from the final clear's call.
            Log.Info("All stages clear!");
            GameController.inst?.timerSys?.Stop();
            onClean?.Invoke();
            return;
        }
        if (GetCurrentStage() == null)
        {
            Log.Warning("No stage template for " + currentRound + " stage " + (currentStage + 1) + " yet.");
            Log.Info("All stages clear!");
            EndStory();
            onClean?.Invoke();
            return;
        }
        StartRoutine(CreateNewStage(onClean));
    }

    /// <summary>On to the next stage; false after the last stage of the last area.</summary>
    bool Advance()
    {
        currentStage++;
        ObjectTemplate?[]? round = GetCurrentRound();
        int count = round?.Length ?? 0;
        if (currentRound >= Area.Bay && currentStage >= count) return false;
        if (currentStage < count) return true;
        currentStage = 0;
        currentRound++;
        return true;
    }

    /// <summary>The lives left of each player in the game, for the log ("5 4" with two players).</summary>
    static string LivesLeft()
    {
        CharacterManager? registry = CharacterManager.inst;
        int players = GameController.inst?.config?.player ?? 1;
        if (registry == null) return "";
        var lives = new System.Text.StringBuilder();
        for (int i = 0; i < players && i < registry.players.Count; i++) lives.Append(i == 0 ? "" : " ").Append(registry.players[i].life);
        return lives.ToString();
    }

    /// <summary>Waits one fixed step of game time, then makes the current template's copy.</summary>
    public IEnumerator CreateNewStage(Action? onCreated)
    {
        yield return new WaitSeconds(GameTime.fixedStepSeconds);
        CreateStage(currentRound, currentStage);
        onCreated?.Invoke();
    }

    /// <summary>A story cut short by a missing stage file ends there: the played time stops for
    /// good and, a little later, the game starts over.</summary>
    void EndStory()
    {
        GameController? game = GameController.inst;
        game?.timerSys?.Stop();
        StartRoutine(RestartLater());
    }

    IEnumerator RestartLater()
    {
        yield return new WaitRealSeconds(storyEndSeconds);
        GameController.inst?.Reset();
    }
}
