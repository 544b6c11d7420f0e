namespace JusticeRoad.Engine;

/// <summary>What a routine yields to wait on something other than one frame (yield null).</summary>
public abstract class RoutineWait
{
    /// <summary>Resumed in the fixed step instead of the frame.</summary>
    internal virtual bool isFixed => false;
    internal virtual void Begin(GameTime time) { }
    internal abstract bool IsDone(GameTime time);
}

/// <summary>Waits in game seconds: stands still while the time scale is 0.</summary>
public sealed class WaitSeconds : RoutineWait
{
    double seconds;
    double until;
    public WaitSeconds(double seconds) => this.seconds = seconds;
    /// <summary>The same wait for another length, for a kept body that waits as long as its
    /// designer data says when it starts.</summary>
    public WaitSeconds For(double length)
    {
        seconds = length;
        return this;
    }
    internal override void Begin(GameTime time) => until = time.time + seconds;
    internal override bool IsDone(GameTime time) => time.time + 1e-9 >= until;
}

/// <summary>Waits in real seconds: goes on while paused.</summary>
public sealed class WaitRealSeconds : RoutineWait
{
    readonly double seconds;
    double until;
    public WaitRealSeconds(double seconds) => this.seconds = seconds;
    internal override void Begin(GameTime time) => until = time.unscaledTime + seconds;
    internal override bool IsDone(GameTime time) => time.unscaledTime + 1e-9 >= until;
}

/// <summary>Resumes on the next fixed step, after its fixed updates and tweens.</summary>
public sealed class WaitFixedStep : RoutineWait
{
    public static readonly WaitFixedStep instance = new();
    WaitFixedStep() { }
    internal override bool isFixed => true;
    internal override bool IsDone(GameTime time) => true;
}

/// <summary>Resumes in the first frame in which the condition holds.</summary>
public sealed class WaitUntil : RoutineWait
{
    readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) => this.condition = condition;
    internal override bool IsDone(GameTime time) => condition();
}
