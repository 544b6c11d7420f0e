namespace JusticeRoad.Engine;

/// <summary>Runs the tweens of one scene.</summary>
public sealed class TweenManager
{
    readonly GameTime time;
    internal TweenManager(GameTime time) => this.time = time;

    internal void FixedStep() { }
    internal void FrameStep(float scaledDelta, float unscaledDelta) { }
    /// <summary>Kills, with their kill callbacks, every tween whose target is the object or one of its components.</summary>
    internal void KillAllOf(GameObject go) { }
}
