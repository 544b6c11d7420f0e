using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;
using JusticeRoad.Game.Sound;

namespace JusticeRoad.Game;

/// <summary>Assembles the game scene in code. The managers register in this order: the settings
/// object, the registry (the dialogue table the controller builds reads its player slots), the
/// game controller, then the others; the HUD, on the stage panel, registers when a game first
/// shows that panel and reads the settings through the controller. The scene starts on the
/// stage panel, so a story game starts at once.</summary>
public static class GameSceneBuilder
{
    public const string sceneName = "Game";
    public const int sfxSources = 8;

    static ArtLibrary? sharedArt;
    static SoundLibrary? sharedSound;
    static Task<ArtLibrary>? artLoad;
    static Task<StageContent>? stageLoad;
    static Task<SoundLibrary>? soundLoad;
    static Task<List<(string stem, string path, FighterFile data)>>? fighterRead;

    /// <summary>Starts reading the art, drawing the fighters (side by side, or reading the sheets
    /// the last start kept) and then reading the stages on one worker, making the sounds (or
    /// reading those the last start kept) on another and reading the character files on a
    /// third, so that they are ready, or nearly, when the first game scene is built; the program
    /// calls it before it opens its window. The families share nothing while they load.</summary>
    public static void Preload()
    {
        if (artLoad != null || sharedArt != null) return;
        artLoad = Task.Run(() =>
        {
            ArtLibrary look = ArtLibrary.Load();
            look.DrawFighters(keptIn: Path.Combine(CacheFolder.path, FigureSheetCache.fileName));
            return look;
        });
        stageLoad = artLoad.ContinueWith(t => StageContent.Load(art: t.Result), TaskContinuationOptions.ExecuteSynchronously);
        soundLoad = Task.Run(() => SoundLibrary.Load(keptIn: Path.Combine(CacheFolder.path, SoundCache.fileName)));
        fighterRead = Task.Run(() => FighterLibrary.Read());
    }

    /// <summary>The art read once per program; scene reloads reuse it. Read ahead, it is handed
    /// over once the stages that were read with it are done with it too.</summary>
    public static ArtLibrary art
    {
        get
        {
            if (sharedArt != null) return sharedArt;
            if (stageLoad != null) stageLoad.Wait();
            return sharedArt = artLoad?.GetAwaiter().GetResult() ?? ArtLibrary.Load();
        }
    }

    /// <summary>The sounds made once per program; scene reloads reuse them.</summary>
    public static SoundLibrary sound => sharedSound ??= soundLoad?.GetAwaiter().GetResult() ?? SoundLibrary.Load();

    /// <summary>The game scene from the designer data beside the program, opening on the stage.</summary>
    public static Scene Build() => Build(PanelType.Stage);

    /// <summary>The game scene from the designer data beside the program, opening on
    /// <paramref name="startPanel"/> (the program opens on the splash); the first one takes the
    /// stages read ahead, later ones read them again.</summary>
    public static Scene Build(PanelType startPanel)
    {
        ArtLibrary look = art;
        StageContent stages = TakePreloadedStages() ?? StageContent.Load(art: look);
        return Build(stages, look, startPanel, sound);
    }

    static List<(string stem, string path, FighterFile data)>? TakePreloadedFighters()
    {
        var read = fighterRead;
        fighterRead = null;
        return read?.GetAwaiter().GetResult();
    }

    static StageContent? TakePreloadedStages()
    {
        Task<StageContent>? read = stageLoad;
        stageLoad = null;
        return read?.GetAwaiter().GetResult();
    }

    /// <summary>The game scene on the given stages; without art the stages draw nothing, without
    /// sounds nothing is heard.</summary>
    public static Scene Build(StageContent stages, ArtLibrary? look, PanelType startPanel = PanelType.Stage, SoundLibrary? sounds = null)
    {
        var scene = new Scene(sceneName);
        GameConfig config = Activate(scene, "GameConfig", (GameObject _, GameConfig _) => { });
        Activate(scene, "ModeSetting", (GameObject _, ModeSetting _) => { });
        Activate(scene, "ArtManager", (GameObject _, ArtManager a) => a.palettes = look?.palettes);
        GameObject players = scene.CreateObject("Players");
        PlayerData[] slots = { Slot(scene, players, PlayerConsole.P1), Slot(scene, players, PlayerConsole.P2), Slot(scene, players, PlayerConsole.P3) };
        GameObject templates = scene.CreateObject("Templates", active: false);
        FighterLibrary? fighters = null;
        Activate(scene, "CharacterManager", (GameObject _, CharacterManager m) =>
        {
            m.p1 = slots[0];
            m.p2 = slots[1];
            m.p3 = slots[2];
            fighters = FighterLibrary.Build(scene, templates, look, TakePreloadedFighters() ?? FighterLibrary.Read(), sounds);
            sounds?.GiveBanks(fighters.characters);
            m.characters.AddRange(fighters.characters);
            m.levels = fighters.levels.ToArray();
        });
        GameObject demo = scene.CreateObject("Demo", active: false);
        Activate(scene, "GameController", (GameObject go, GameController c) =>
        {
            c.config = config;
            c.demo = demo;
            c.timerSys = go.AddComponent<GameTimerSys>();
            c.moveShadowSys = MoveShadows(scene, templates, look);
        });
        AddCamera(scene);
        Activate(scene, "StageManager", (GameObject go, StageManager m) =>
        {
            BuildStages(scene, templates, m, stages);
            m.fighters = fighters;
            m.sounds = sounds;
        });
        Activate(scene, "UiController", (GameObject go, UiController ui) => BuildPanels(scene, go, ui, startPanel, look, sounds));
        Activate(scene, "Bgm", (GameObject go, Bgm b) =>
        {
            b.aus = go.AddComponent<AudioSource>();
            sounds?.Fill(b);
        });
        Activate(scene, "Sfx", (GameObject go, Sfx s) =>
        {
            s.auses = Sources(go);
            sounds?.Fill(s);
        });
        Activate(scene, "ItemManager", (GameObject _, ItemManager m) => ItemLibrary.Load(m, templates, look));
        StageManager.inst!.barriers = BarrierLibrary.Load(templates, look);
        Activate(scene, "VfxManager", (GameObject _, VfxManager _) => { });
        InputManager input = InputManager.Create(GameBoot.contentFolder);
        for (int i = 0; i < slots.Length; i++) input.SetPlayerInput(slots[i].console, slots[i].input);
        return scene;
    }

    /// <summary>Makes the object switched off, sets the component up, then switches it on, so
    /// the component registers with its fields in place and in the order of these calls.</summary>
    static T Activate<T>(Scene scene, string name, Action<GameObject, T> setUp) where T : Component, new()
    {
        GameObject go = scene.CreateObject(name, active: false);
        T component = go.AddComponent<T>();
        setUp(go, component);
        go.SetActive(true);
        return component;
    }

    static PlayerData Slot(Scene scene, GameObject parent, PlayerConsole console)
    {
        GameObject go = scene.CreateObject(console.ToString(), parent);
        PlayerData data = go.AddComponent<PlayerData>();
        data.console = console;
        data.input = go.AddComponent<InputController>();
        data.input.player = console;
        return data;
    }

    static MoveShadowSys MoveShadows(Scene scene, GameObject templates, ArtLibrary? look)
    {
        MoveShadowSys trails = scene.CreateObject("MoveShadowSys").AddComponent<MoveShadowSys>();
        trails.shadow = scene.CreateObject("AfterImage", templates).AddComponent<SpriteRenderer>();
        trails.shadowRow = look?.palettes.SwapRow(MoveShadowSys.shadowSwap) ?? -1;
        trails.Fill(MoveShadowSys.readyImages);
        return trails;
    }

    static void AddCamera(Scene scene)
    {
        GameObject go = scene.CreateObject("Camera", active: false);
        go.position = new Vector3(0f, StageTemplate.cameraY, 0f);
        Camera cam = go.AddComponent<Camera>();
        cam.backgroundColor = Color32.black;
        CameraManager manager = go.AddComponent<CameraManager>();
        manager.cam = cam;
        go.SetActive(true);
    }

    static void BuildStages(Scene scene, GameObject templates, StageManager manager, StageContent stages)
    {
        manager.rounds = stages.rounds;
        manager.bossRush = stages.bossRush;
        manager.instantKill = Hit(scene, templates, "InstantKill", 9999);
        manager.blow = Hit(scene, templates, "Blow", 0);
        manager.dummy = scene.CreateObject("Dummy", templates).AddComponent<AvatarController>();
        manager.dummy.uiName = CharacterType.Dummy;
    }

    static Projectile Hit(Scene scene, GameObject templates, string name, int damage)
    {
        Projectile hit = scene.CreateObject(name, templates).AddComponent<Projectile>();
        hit.type = AttackType.Born;
        hit.damage = damage;
        return hit;
    }

    /// <summary>The scene's first panel is switched on, but for the stage panel: a scene that
    /// starts on it starts a game, which shows it, so the HUD on it wakes with the number of
    /// players already chosen.</summary>
    static void BuildPanels(Scene scene, GameObject go, UiController ui, PanelType startPanel, ArtLibrary? look, SoundLibrary? sounds)
    {
        ui.current = startPanel;
        GameObject stage = scene.CreateObject("StagePanel", go, active: false);
        ui.panels[(int)PanelType.Stage] = stage;
        HudBuilder.Build(scene, stage, look);
        FrontEndBuilder.Build(scene, go, ui, look, sounds);
        StoryScreensBuilder.Build(scene, go, ui, look, sounds);
        ui.panels[(int)PanelType.Paused] = PausedPanel.Build(scene, go, look).gameObject;
        ui.panels[(int)PanelType.Continue] = ContinuePanel.Build(scene, go, look).gameObject;
        ui.panels[(int)PanelType.GameOver] = GameOverPanel.Build(scene, go, look).gameObject;
        EndingBuilder.Build(scene, go, ui, look);
        if (startPanel != PanelType.Stage) ui.GetPanel(startPanel)?.SetActive(true);
    }

    static AudioSource[] Sources(GameObject go)
    {
        var sources = new AudioSource[sfxSources];
        for (int i = 0; i < sources.Length; i++) sources[i] = go.AddComponent<AudioSource>();
        return sources;
    }
}
