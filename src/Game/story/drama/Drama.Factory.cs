using System.Collections;
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The cut scenes of the Factory: the ambush at the end of its first stage, where idle
/// thugs rush in from the left and knock each crouching player through the floor; the plain
/// opening and end of its second; and the meeting with its boss.</summary>
public sealed partial class Drama
{
    /// <summary>How far left of the screen a rusher is placed, how far short of his victim he
    /// stops, and how far he lunges at him in the blow's fixed steps.</summary>
    public const float rushStartOffset = 0.5f, rushStopShort = 1f, rushLungeShort = 0.5f;
    public const int rushLungeSteps = 6;
    /// <summary>The seconds between gathering passes, and the ambush's blow.</summary>
    public const float rushGatherSeconds = 1f;
    public static readonly Vector2 rushBlowWH = new(2f, 3f);
    /// <summary>The longest the ambush waits for a knocked-down player to finish falling: with
    /// no idle thug to rush, or one that never gets there, the stage clears anyway.</summary>
    public const int rushWaitSteps = 300;
    /// <summary>Seconds between the Factory's second stage settling and its clear.</summary>
    public const float factoryClearSeconds = 1.1f;

    /// <summary>One rusher: his victim and the point he runs at; handlers made once per rusher.</summary>
    sealed class DramaRush
    {
        public AvatarController? enemy, victim;
        public Vector3 target;
        public Action arrived = null!, struck = null!, fell = null!, landed = null!;
    }

    readonly List<DramaRush> rushes = new(3);
    int rushIndex;
    bool hasFallen;
    Action<AvatarController> onAmbushArrived = null!, onRusher = null!, onEnemyAwake = null!;
    Action onBoss4Talked = null!, onBoss4Release = null!;

    void MakeFactoryHandlers()
    {
        onAmbushArrived = static a =>
        {
            a.Idle(true);
            a.PlayAnim(CharacterAnimType.Squat);
        };
        onRusher = Rusher;
        onEnemyAwake = static a => a.SwitchControl(AvatarControlType.AI);
        onBoss4Talked = () => HandBack(onBoss4Release);
        onBoss4Release = () =>
        {
            ReleaseSpawnMarkers(false);
            CharacterManager.inst?.Foreach(Gang.Crowfang, onEnemyAwake, true);
        };
    }

    /// <summary>The first stage's end: the players gather at their posts and crouch; the idle
    /// thugs rush in from the left edge, one at each, and knock them through the floor. The first
    /// fall to end clears the stage; after the longest wait it clears anyway.</summary>
    IEnumerator Stage4_1Clear()
    {
        for (int i = 0; i < objs.Length; i++) objs[i]?.SetActive(false);
        yield return Settle();
        OpenLeaveStage();
        hasFallen = false;
        yield return Gather(0, onStand, onAmbushArrived, rushGatherSeconds, false);
        rushIndex = 0;
        CharacterManager.inst?.Foreach(Gang.Crowfang, onRusher, true);
        yield return null;
        for (int i = 0; i < rushWaitSteps && isPlaying; i++) yield return WaitFixedStep.instance;
        if (!isPlaying) yield break;
        Log.Info(type + ": no one was knocked through the floor; the stage clears.");
        ClearStage();
    }

    // One enemy of the ambush, in registry order: the first ones rush a gathered player each;
    // one beyond them takes his prop away with him.
    void Rusher(AvatarController e)
    {
        int j = rushIndex++;
        if (j >= gathered.Count)
        {
            Obj(j)?.Destroy();
            return;
        }
        AvatarController victim = gathered[j];
        float left = CameraManager.inst?.screenXBorder.X ?? e.gameObject.position.X;
        float z = victim.gameObject.position.Z;
        e.gameObject.position = new Vector3(left - rushStartOffset, z, z);
        if (e.state != State.Idle) return;
        DramaRush rush = RushOf(e);
        rush.victim = victim;
        rush.target = PosePoint(j) ?? victim.gameObject.position;
        // His run is the cut scene's, as the brain's scripted walks are: no brain, free of the screen.
        e.SwitchControl(AvatarControlType.Drama);
        if (e.ai == null) return;
        e.ai.WalkTo(new Vector3(rush.target.X - rushStopShort, rush.target.Y, rush.target.Z), rush.arrived, null, null, true);
        e.PlayAnim(CharacterAnimType.Rush);
    }

    DramaRush RushOf(AvatarController e)
    {
        for (int i = 0; i < rushes.Count; i++)
            if (rushes[i].enemy == e) return rushes[i];
        var rush = new DramaRush { enemy = e };
        rush.arrived = () =>
        {
            e.PlayAnim(CharacterAnimType.Attack04);
            e.sfx?.Play(CharacterSfxType.SpecialAttack, 0, 0f);
            e.MoveX(rush.target.X - rushLungeShort, rushLungeSteps * GameTime.fixedDeltaTime, Ease.Linear, default, rush.struck);
        };
        rush.struck = () =>
        {
            e.PlayAnim(CharacterAnimType.Idle);
            AvatarController? v = rush.victim;
            if (v == null || !v.IsAlive()) return;
            Vector3 p = v.gameObject.position;
            v.gameObject.position = new Vector3(p.X, p.Y, p.Y - 1f);
            v.RecordJumpStartPos();
            v.OnBlow(true, rushBlowWH, BounceType.None, Ease.Linear, CharacterAnimType.Fall, CharacterAnimType.Fall,
                CharacterAnimType.Bounce, true, null, null, null, null, rush.fell, false);
        };
        rush.fell = () =>
        {
            AvatarController? v = rush.victim;
            if (v == null || !v.IsAlive()) return;
            v.PlayAnim(CharacterAnimType.Fall);
            float floor = v.jumpStartPos.Z;
            float steps = Math.Clamp((gameObject.position.Y - floor + 1f) / v.blowSpeed.Y, v.minFallTime, v.maxFallTime);
            v.MoveY(floor - 1f, steps * GameTime.fixedDeltaTime, Ease.InQuad, rush.landed);
        };
        rush.landed = () =>
        {
            if (hasFallen || !isPlaying) return;
            hasFallen = true;
            ClearStage();
        };
        rushes.Add(rush);
        return rush;
    }

    /// <summary>The second stage opens straight into play.</summary>
    IEnumerator Stage4_2Start()
    {
        yield return Settle();
        GiveControlBack();
        End();
    }

    IEnumerator Stage4_2Clear()
    {
        yield return Settle();
        yield return new WaitSeconds(factoryClearSeconds);
        ClearStage();
    }

    /// <summary>The boss step's entry: the boss talks; its end hands control back, lets the
    /// boss's gang in and wakes every enemy.</summary>
    IEnumerator Stage4_3Boss()
    {
        yield return Settle();
        ShowTalk(NarrativeConfig.boss4, onBoss4Talked);
    }
}
