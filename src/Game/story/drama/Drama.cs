using System.Collections;
using System.Reflection;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A scripted cut scene of a stage. Its script, chosen by its type, takes the fighters
/// from their players and brains, moves them, shows talks and notices, and ends in one of four
/// ways: control back to the players, the stage cleared, the area cleared (the map follows), or
/// the ending. While any cut scene plays the game is in its cut-scene state. The stage plays its
/// opening when it starts, its end when its last step is clear, its bonus end after the bonus
/// step and its events when its level objects raise them.</summary>
public sealed partial class Drama : Component
{
    public enum DramaType
    {
        Stage1_1Clear = 0,
        Stage1_2Start = 1,
        Stage1_2Clear = 2,
        Stage1_3Start = 3,
        Stage1_3Clear = 4,
        Stage2_1Clear = 5,
        Stage2_2Clear = 6,
        Stage2_3Start = 7,
        Stage2_3Clear = 8,
        Bonus2_3Clear = 9,
        Stage3_1Clear = 10,
        Stage3_2Clear = 11,
        Stage3_3Start = 12,
        Stage3_3Clear = 13,
        Stage4_1Clear = 14,
        Stage4_2Start = 15,
        Stage4_2Clear = 16,
        Stage4_3Boss = 17,
        Stage4_3Clear = 18,
        Bonus4_3Clear = 19,
        Stage5_1Boss = 20,
        Stage5_1Clear = 21,
        Stage5_2Boss = 22,
        Stage5_2Clear = 23,
        Stage5_3Start = 24,
        Stage5_3Boss = 25,
        Stage5_3Boss2 = 26,
        Stage5_3Clear = 27,
        BossRushClear = 28,
        VersusClear = 29,
        TeamVersusClear = 30,
    }

    public DramaType type;
    /// <summary>Marks for walking, falling, placing and camera moves; each stands on the ground.</summary>
    public GameObject?[] poses = Array.Empty<GameObject?>();
    /// <summary>The script's props: a curtain, an extra, item droppers, spawn markers.</summary>
    public GameObject?[] objs = Array.Empty<GameObject?>();
    public AudioClip?[] sfxs = Array.Empty<AudioClip?>();
    public SceneTrigger?[] triggers = Array.Empty<SceneTrigger?>();
    public bool isPlaying;
    /// <summary>The prize the last bonus end judged.</summary>
    public ItemType bonusReward = ItemType.None;

    /// <summary>The script of each type: the routine of this class named as the type, taking
    /// nothing. A type with no such routine plays the stand-in, which only does its hook's work.</summary>
    static readonly Dictionary<DramaType, Func<Drama, IEnumerator>> scripts = FindScripts();

    public Drama()
    {
        MakeControlHandlers();
        MakeExitHandlers();
        MakeWalkHandlers();
        MakeBonusHandlers();
        MakeSlumHandlers();
        MakeParkHandlers();
        MakeOldTownHandlers();
        MakeFactoryHandlers();
        MakeBayHandlers();
        MakeFinalHandlers();
        MakeBossRushHandlers();
    }

    public override void OnCopied(Component source)
    {
        base.OnCopied(source);
        // The kept walk-off and idle wait name their cut scene: a copy's are its own.
        walkOff = new DramaWalkOff(this);
        idleWait = new GangIdleWait(this);
        MakeDramaWalks();
        script = null;
    }

    static Dictionary<DramaType, Func<Drama, IEnumerator>> FindScripts()
    {
        var table = new Dictionary<DramaType, Func<Drama, IEnumerator>>();
        const BindingFlags own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (DramaType t in Enum.GetValues<DramaType>())
        {
            MethodInfo? routine = typeof(Drama).GetMethod(t.ToString(), own, Type.EmptyTypes);
            if (routine != null && routine.ReturnType == typeof(IEnumerator)) table[t] = routine.CreateDelegate<Func<Drama, IEnumerator>>();
        }
        return table;
    }

    /// <summary>The type has a script of its own (else it plays the stand-in).</summary>
    public static bool HasScript(DramaType t) => scripts.ContainsKey(t);

    public override void Start()
    {
        for (int i = 0; i < poses.Length; i++)
            if (poses[i] != null) GameController.FixZ(poses[i]!);
    }

    /// <summary>Plays unless it already plays; with <paramref name="isForbidInput"/> the players
    /// are put under cut-scene control first.</summary>
    public void Play(bool isForbidInput)
    {
        if (isPlaying)
        {
            Log.Error(type + " can not play!");
            return;
        }
        isPlaying = true;
        GameController? game = GameController.inst;
        if (game != null) game.isInDrama = true;
        if (isForbidInput) game?.SwitchAllPlayerControl(AvatarControlType.Drama);
        IEnumerator run = script ?? MakeScript();
        script = null;
        StartRoutine(run);
    }

    // The script's routine, made with the stage (see ReadyScript) so that playing it makes none;
    // a cut scene played again makes another.
    IEnumerator? script;

    IEnumerator MakeScript() => scripts.TryGetValue(type, out var make) ? make(this) : HookOnly();

    /// <summary>Makes the script's routine now, when the stage is made; it runs nothing until played.</summary>
    public void ReadyScript() => script ??= MakeScript();

    /// <summary>The cut scene is over: the players' choice of hurting each other comes back. It
    /// may be called more than once.</summary>
    public void End()
    {
        GameConfig? config = GameController.inst?.config;
        if (config != null) config.isHurtPlayers = SaveManager.HurtPlayers == 1;
        isPlaying = false;
        if (GameController.inst != null) GameController.inst.isInDrama = false;
    }

    /// <summary>The area-5 boss talks chosen by the players' side: a Trondel, or a Kazran, among them.</summary>
    public bool HasNorrick() => CharacterManager.inst?.team.IsContainCharacter(CharacterType.TrondelEvo) ?? false;

    public bool HasFausk() => CharacterManager.inst?.team.IsContainCharacter(CharacterType.KazranEvo) ?? false;
}
