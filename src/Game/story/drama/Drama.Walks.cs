using System.Collections;
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The walks of a cut scene: the players sent to their posts, gathered there, or walked
/// off the stage, each by his brain's scripted walk while the cut scene holds him.</summary>
public sealed partial class Drama
{
    /// <summary>Where a walk-off goes: the point of the first pose, or that pose's x on the
    /// walker's own ground line.</summary>
    public enum WalkOffGoal { Pose, PoseX }

    /// <summary>One fighter's walk: its arrival handler is made once and hands the fighter to
    /// the handler the script gave for this walk.</summary>
    sealed class DramaWalk
    {
        public AvatarController? fighter;
        public Action<AvatarController>? onArrived;
        public readonly Action arrived;

        public DramaWalk() => arrived = () =>
        {
            if (fighter != null) onArrived?.Invoke(fighter);
        };
    }

    /// <summary>The first-arrival flag of the running script: the script clears it before its
    /// walks, and <see cref="FirstArrival"/> lets one arrival act.</summary>
    public bool hasArrived;
    /// <summary>The fighters a gathering has seen arrive, each once, in the order they came.</summary>
    public readonly List<AvatarController> gathered = new(3);

    readonly List<DramaWalk> dramaWalks = new(3);

    /// <summary>What the running pass sends: its first pose, the fighter's place in it, what
    /// each fighter gets before walking and on arrival, whether gathered fighters stay.</summary>
    struct WalkPass
    {
        public int baseIndex, index;
        public Action<AvatarController>? onSend, onArrived;
        public bool isSkipGathered;
        public WalkOffGoal goal;
    }

    WalkPass pass;
    Action<AvatarController>? onGatheredScript;
    Action<AvatarController> onPostWalk = null!, onGatherArrived = null!, onWalkOffWalk = null!;
    /// <summary>A walk-off's usual arrival: the first to arrive clears the stage.</summary>
    public Action<AvatarController> onArriveClearStage { get; private set; } = null!;

    void MakeWalkHandlers()
    {
        walkOff = new DramaWalkOff(this);
        MakeDramaWalks();
        onPostWalk = PostWalk;
        onGatherArrived = a =>
        {
            if (gathered.Contains(a)) return;
            gathered.Add(a);
            onGatheredScript?.Invoke(a);
        };
        onWalkOffWalk = WalkOffWalk;
        onArriveClearStage = _ =>
        {
            if (isPlaying) ClearStage();
        };
    }

    /// <summary>True for the first arrival since <see cref="hasArrived"/> was cleared.</summary>
    public bool FirstArrival()
    {
        if (hasArrived) return false;
        hasArrived = true;
        return true;
    }

    /// <summary>The living players counted by the registry have all gathered.</summary>
    public bool IsGathered => gathered.Count >= (CharacterManager.inst?.GetAlivePlayerNum() ?? 0);

    /// <summary>The ground point of pose <paramref name="index"/>; a pose the file lacks is
    /// logged and reads as none.</summary>
    public Vector3? PosePoint(int index)
    {
        GameObject? pose = index >= 0 && index < poses.Length ? poses[index] : null;
        if (pose == null)
        {
            Log.Error(type + ": no pose " + index + ".");
            return null;
        }
        Vector3 p = pose.position;
        return new Vector3(p.X, p.Y, p.Y);
    }

    /// <summary>Posts: every living player, in registry order, walks to the pose after
    /// <paramref name="baseIndex"/> by his place (the first to the base, the second to the next),
    /// <paramref name="onSend"/> given to each before it walks and <paramref name="onArrived"/> on
    /// arrival; with <paramref name="isSkipGathered"/> those already gathered stay, keeping their
    /// place in the count.</summary>
    public void Posts(int baseIndex, Action<AvatarController>? onArrived, Action<AvatarController>? onSend = null, bool isSkipGathered = false)
    {
        pass = new WalkPass { baseIndex = baseIndex, onSend = onSend, onArrived = onArrived, isSkipGathered = isSkipGathered };
        CharacterManager.inst?.Foreach(Gang.Justice, onPostWalk, true);
    }

    void PostWalk(AvatarController a)
    {
        int index = pass.baseIndex + pass.index++;
        if (pass.isSkipGathered && gathered.Contains(a)) return;
        pass.onSend?.Invoke(a);
        if (PosePoint(index) is { } post) WalkTo(a, post, pass.onArrived);
    }

    /// <summary>A gathering at posts from <paramref name="baseIndex"/>: passes of posts, each
    /// followed by <paramref name="passSeconds"/> (a frame when 0) and, while some have not
    /// gathered, a wait for everyone to stand; it ends as soon as every living player has arrived.
    /// <paramref name="onGathered"/> runs once for each fighter as it joins.</summary>
    public IEnumerator Gather(int baseIndex, Action<AvatarController>? onSend, Action<AvatarController>? onGathered,
        float passSeconds = 0f, bool isResendGathered = true)
    {
        gathered.Clear();
        onGatheredScript = onGathered;
        while (true)
        {
            Posts(baseIndex, onGatherArrived, onSend, !isResendGathered);
            if (passSeconds > 0f) yield return new WaitSeconds(passSeconds);
            else yield return null;
            if (IsGathered) yield break;
            yield return WaitToIdle(Gang.Justice);
            if (IsGathered) yield break;
        }
    }

    /// <summary>A walk-off: the players settle and may leave the stage; then, in passes, every
    /// one standing walks to <paramref name="goal"/>, with <paramref name="onArrived"/> on
    /// arrival, until the cut scene ends. Between passes the players settle again, after a frame
    /// when <paramref name="isFrameBetween"/>. If no player is left alive, the stage clears.</summary>
    public IEnumerator WalkOff(WalkOffGoal goal, Action<AvatarController> onArrived, bool isFrameBetween) =>
        KeptWalkOff().Begin(true, goal, onArrived, isFrameBetween);

    /// <summary>The passes of a walk-off, for a script that does more between the settle and the
    /// first pass.</summary>
    public IEnumerator WalkOffPasses(WalkOffGoal goal, Action<AvatarController> onArrived, bool isFrameBetween) =>
        KeptWalkOff().Begin(false, goal, onArrived, isFrameBetween);

    DramaWalkOff walkOff = null!;

    // Kept and begun again; one still begun (its script stopped in the middle) is left be.
    DramaWalkOff KeptWalkOff() => walkOff.isInUse ? walkOff = new DramaWalkOff(this) : walkOff;

    /// <summary>A pass of a walk-off: every one standing walks to the goal.</summary>
    internal void SendWalkOffPass(WalkOffGoal goal, Action<AvatarController> onArrived)
    {
        pass = new WalkPass { goal = goal, onArrived = onArrived };
        CharacterManager.inst?.Foreach(Gang.Justice, onWalkOffWalk, true);
    }

    void WalkOffWalk(AvatarController a)
    {
        if (a.state != State.Idle)
        {
            if (isPlaying && CharacterManager.inst?.GetAlivePlayerNum() == 0) ClearStage();
            return;
        }
        if (PosePoint(0) is not { } exit) return;
        if (pass.goal == WalkOffGoal.PoseX)
        {
            float z = a.gameObject.position.Z;
            exit = new Vector3(exit.X, z, z);
        }
        WalkTo(a, exit, pass.onArrived);
    }

    /// <summary>The fighter's brain walks it to <paramref name="point"/> round any hole, and
    /// <paramref name="onArrived"/> gets the fighter when it is there.</summary>
    public void WalkTo(AvatarController a, Vector3 point, Action<AvatarController>? onArrived)
    {
        if (a.ai == null) return;
        DramaWalk walk = WalkOf(a);
        walk.onArrived = onArrived;
        a.ai.WalkTo(point, walk.arrived, null, null, true);
    }

    DramaWalk WalkOf(AvatarController a)
    {
        for (int i = 0; i < dramaWalks.Count; i++)
            if (dramaWalks[i].fighter == a) return dramaWalks[i];
        for (int i = 0; i < dramaWalks.Count; i++)
            if (dramaWalks[i].fighter == null)
            {
                dramaWalks[i].fighter = a;
                return dramaWalks[i];
            }
        var walk = new DramaWalk { fighter = a };
        dramaWalks.Add(walk);
        return walk;
    }

    /// <summary>A walk for each of three players, made with the cut scene, so its first walks make none.</summary>
    void MakeDramaWalks()
    {
        dramaWalks.Clear();
        for (int i = 0; i < 3; i++) dramaWalks.Add(new DramaWalk());
    }
}
