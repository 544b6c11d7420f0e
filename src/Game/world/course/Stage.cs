using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A stage template or its copy in play: birth positions, scroll steps and the bonus
/// step, the camera range, the music and the cut-scene hooks.</summary>
public class Stage : Component
{
    public const float shakeY = -0.10044643f;

    public Area area = Area.Slum;
    /// <summary>The walkable ground; every road and stage border comes from it.</summary>
    public Road? road;
    public GameObject?[] playerBornPoses = Array.Empty<GameObject?>();
    public StageStep?[] stageSteps = Array.Empty<StageStep?>();
    public StageStep? bonusStep;
    public int currentStep = 1;
    /// <summary>Backgrounds that travel with the camera once the stage starts.</summary>
    public GameObject?[] cameraFollowObjs = Array.Empty<GameObject?>();
    /// <summary>The camera scrolls only while its x lies strictly between these.</summary>
    public Vector2 camRange = new(-25f, 25f);
    public Hole?[] holes = Array.Empty<Hole?>();
    public bool isAutoPlayBgm = true;
    public BgmType start = BgmType.None;
    public BgmType loop = BgmType.None;
    public Drama? op;
    public Drama?[] events = Array.Empty<Drama?>();
    public Drama? end;
    public Drama? bonusEnd;
    public SpriteMaterial?[] enemyPalettes = Array.Empty<SpriteMaterial?>();
    public SpriteMaterial?[] onFireMats = Array.Empty<SpriteMaterial?>();
    public List<Suit> enemySuits = new();
    public bool isFixedCam;
    Vector3 originalPos;
    TweenId shakeId;

    public override void Awake() => shakeId = new TweenId("StageShake", instanceId);

    // The log's line for each step's clear, made with the stage.
    string[] stepClearLines = Array.Empty<string>();

    /// <summary>The log's line for the current step's clear.</summary>
    public string StepClearLine() =>
        currentStep >= 0 && currentStep < stepClearLines.Length ? stepClearLines[currentStep] : StepClearText(currentStep);

    string StepClearText(int step) => gameObject.name + " step " + step + " clear";

    /// <summary>Prepares the copy for play; it has just been switched on.</summary>
    public void Init()
    {
        if (stepClearLines.Length != stageSteps.Length)
        {
            stepClearLines = new string[stageSteps.Length];
            for (int i = 0; i < stepClearLines.Length; i++) stepClearLines[i] = StepClearText(i);
        }
        for (int i = 0; i < playerBornPoses.Length; i++)
            if (playerBornPoses[i] != null) GameController.FixZ(playerBornPoses[i]!);
        FollowCamera();
        SetSoundVolumes();
        if (isAutoPlayBgm) PlayBgm();
        PlaceCamera();
        if (Hud.inst != null)
        {
            Hud.inst.RefreshRound();
            Hud.inst.RefreshColor(area);
        }
        originalPos = gameObject.position;
    }

    void FollowCamera()
    {
        CameraManager? camera = CameraManager.inst;
        if (camera == null) return;
        for (int i = 0; i < cameraFollowObjs.Length; i++)
        {
            GameObject? o = cameraFollowObjs[i];
            if (!o.IsAlive()) continue;
            o!.SetParent(camera.gameObject, keepWorldPosition: true);
            Vector3 local = o.localPosition;
            o.localPosition = new Vector3(0f, local.Y, local.Z);
        }
    }

    void SetSoundVolumes()
    {
        var sources = new List<AudioSource>();
        gameObject.GetComponentsInChildren(sources);
        float volume = SaveManager.SoundVolume;
        for (int i = 0; i < sources.Count; i++) sources[i].volume = volume;
    }

    /// <summary>The screen's left edge on step 0; a fixed camera stands at 0.</summary>
    void PlaceCamera()
    {
        CameraManager? camera = CameraManager.inst;
        if (camera == null) return;
        if (isFixedCam) { camera.SetX(0f); return; }
        camera.SetX(LeftEdge() + 0.5f * camera.width);
    }

    float LeftEdge()
    {
        if (stageSteps.Length > 0 && stageSteps[0] != null) return stageSteps[0]!.x;
        return road != null ? road.GetMaxWidth().X : Road.defaultWidth.X;
    }

    /// <summary>Starts the stage music unless its start or loop track already plays.</summary>
    public void PlayBgm()
    {
        Bgm? bgm = Bgm.inst;
        if (bgm == null || bgm.current == start || bgm.current == loop) return;
        if (loop == BgmType.None) bgm.Play(start, true);
        else bgm.Play(start, loop);
    }

    /// <summary>The current step; past the last one the bonus step, or else the last step.</summary>
    public StageStep? GetCurrentStep()
    {
        if (stageSteps.Length == 0) return null;
        if (currentStep >= 0 && currentStep < stageSteps.Length) return stageSteps[currentStep];
        if (currentStep < 0) return stageSteps[0];
        return bonusStep != null ? bonusStep : stageSteps[^1];
    }

    public bool hasSteps => stageSteps.Length > 0;

    // ---------------------------------------------------------------- hooks

    /// <summary>The opening cut scene, or control to the players at once.</summary>
    public void OnStageStart()
    {
        if (op != null)
        {
            op.Play(true);
            return;
        }
        GameController.inst?.SwitchAllPlayerControl(AvatarControlType.Player);
        GameConfig? config = GameController.inst?.config;
        if (config != null) config.isAllowGrabPlayers = true;
    }

    public void OnStageEvent(int eventId)
    {
        if (eventId >= 0 && eventId < events.Length) events[eventId]?.Play(true);
    }

    public void OnStageClear() => end?.Play(true);

    public void OnBonusStart() => bonusStep?.gameObject.SetActive(true);

    public void OnBonusClear() => bonusEnd?.Play(true);

    /// <summary>The prize by the share of bonus barrels broken. Without barrels the share is
    /// undefined and the prize is the best one; without a bonus step there is none.</summary>
    public ItemType JudgeBonusReward()
    {
        if (bonusStep == null) return ItemType.None;
        int g = bonusStep.GetBarrelGenerateNum(), b = bonusStep.GetBarrelBreakNum();
        Log.Info(b + "/" + g);
        if (g == 0) return ItemType.Robot;
        return BonusPrize.ForShare((double)b / g);
    }

    public bool HasHole() => holes.Length > 0;

    /// <summary>The first hole a straight path between the two ground points crosses: one whose
    /// area holds either end at the hole's own height, or whose x lies strictly between them.</summary>
    public Hole? GetCrossedHole(Vector2 origin, Vector2 target)
    {
        for (int i = 0; i < holes.Length; i++)
        {
            Hole? hole = holes[i];
            if (!hole.IsAlive() || hole!.cld == null) continue;
            Vector3 at = hole.gameObject.position;
            if (hole.cld.OverlapPoint(new Vector2(origin.X, at.Y)) || hole.cld.OverlapPoint(new Vector2(target.X, at.Y))) return hole;
            float lo = MathF.Min(origin.X, target.X), hi = MathF.Max(origin.X, target.X);
            if (lo < at.X && at.X < hi) return hole;
        }
        return null;
    }

    /// <summary>Draws of a random place before falling back to a scan for safe ground.</summary>
    public const int maxRandomDraws = 32;
    const int scanPoints = 17;

    /// <summary>A random ground position (x, z, z) within the user's walk border and the road's
    /// depth, off every hole. After <see cref="maxRandomDraws"/> draws over holes it takes the
    /// first safe point of an even scan, and at last the user's own ground point.</summary>
    public Vector3 GetRandomPosInScreen(Unit user)
    {
        Vector2 depth = road != null ? road.GetMaxHeight() : Road.defaultHeight;
        Vector2 across = user.walkXBorder;
        for (int i = 0; i < maxRandomDraws; i++)
        {
            float z = App.random.Range(depth.Y, depth.X);
            float x = App.random.Range(across.X, across.Y);
            if (!IsOverHole(x, z)) return new Vector3(x, z, z);
        }
        return SafePoint(user, across, depth);
    }

    bool IsOverHole(float x, float z) => HasHole() && GetCrossedHole(new Vector2(x, z), new Vector2(x, z)) != null;

    Vector3 SafePoint(Unit user, Vector2 across, Vector2 depth)
    {
        float z = (depth.X + depth.Y) * 0.5f;
        for (int i = 0; i < scanPoints; i++)
        {
            float x = across.X + (across.Y - across.X) * i / (scanPoints - 1);
            if (!IsOverHole(x, z)) return new Vector3(x, z, z);
        }
        Vector2 own = user.Pos;
        Log.Warning("GetRandomPosInScreen: no ground off the holes on screen; using " + user.name + "'s own place.");
        return new Vector3(own.X, own.Y, own.Y);
    }

    /// <summary>Moves a point out of a collider's box onto its nearest corner, or clamps a point
    /// outside into the box.</summary>
    public static Vector2 ClampPosToZoneEdge(Collider cld, Vector2 pos)
    {
        Bounds2 box = cld.bounds;
        if (cld.OverlapPoint(pos))
        {
            Vector2 c = box.center;
            return new Vector2(pos.X > c.X ? box.max.X : box.min.X, pos.Y > c.Y ? box.max.Y : box.min.Y);
        }
        return Vector2.Clamp(pos, box.min, box.max);
    }

    /// <summary>Destroys what stands on the stage: the camera followers, the enemy and third sides
    /// (and the players when asked), barriers, items and the dead kept for display.</summary>
    public void ClearObjs(bool isContainPlayers)
    {
        for (int i = 0; i < cameraFollowObjs.Length; i++) cameraFollowObjs[i]?.Destroy();
        CharacterManager? registry = CharacterManager.inst;
        if (registry == null) return;
        registry.ClearGang(Gang.Vellport);
        registry.ClearGang(Gang.Crowfang);
        if (isContainPlayers) registry.ClearGang(Gang.Justice);
        registry.ForeachBarrier(static b => b.gameObject.Destroy());
        registry.ForeachItem(static item => item.gameObject.Destroy());
        registry.ClearDeads();
    }

    // ---------------------------------------------------------------- developer operations

    /// <summary>In the dark, on to the next stage (<see cref="Area.None"/>) or an area's first.</summary>
    public void Skip(Area toArea)
    {
        CameraManager? camera = CameraManager.inst;
        camera?.CrossToDark(() => StageManager.inst?.OnCurrentStageClear(toArea, () =>
        {
            GameController.inst?.OnGameContinue(false);
            CameraManager.inst?.CrossFromDark(null, CameraManager.fadeStageSteps);
        }), CameraManager.fadeStageSteps);
    }

    public void KillAllEnemies() => HitAllBy(Gang.Crowfang, StageManager.inst?.instantKill);
    public void KillAllPlayers() => HitAllBy(Gang.Justice, StageManager.inst?.instantKill);
    public void BlowAllPlayers() => HitAllBy(Gang.Justice, StageManager.inst?.blow);

    static void HitAllBy(Gang gang, Projectile? hit)
    {
        CharacterManager? registry = CharacterManager.inst;
        AvatarController? attacker = registry?.GetPlayerData(PlayerConsole.P1)?.avatar;
        if (registry == null || !attacker.IsAlive()) return;
        registry.HitAll(attacker!, gang, hit);
    }

    // ---------------------------------------------------------------- shake

    /// <summary>Eleven legs of one fixed step each, then back where the stage started.</summary>
    public void Shake() => StartShake(11, Ease.OutQuad);

    public void ShakeLoop() => StartShake(-1, Ease.Linear);

    public void StopShakeLoop() => scene.tweens.Kill(shakeId);

    void StartShake(int legs, Ease ease)
    {
        scene.tweens.Kill(shakeId);
        scene.tweens.MoveLocalY(gameObject, shakeY, GameTime.fixedDeltaTime)
            .SetEase(ease).SetLoops(legs, LoopType.Yoyo).SetId(shakeId).SetUpdate(TweenUpdate.Fixed)
            .OnKill(() => { if (this.IsAlive()) gameObject.position = originalPos; });
    }
}
