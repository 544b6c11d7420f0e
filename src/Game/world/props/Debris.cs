using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>One piece of a broken barrier: it flies off, bounces, blinks and goes with its effect.</summary>
public class Debris : Unit
{
    public SpriteAnimator? ani;
    public float animSpeed = 1f;
    public DebrisState state;

    static readonly string[] stateNames = Enum.GetNames<DebrisState>();

    // The last blow's flight, read by the break effect's landing handlers, which capture nothing.
    internal bool blownLeft;
    internal float blowDistance, blowHeight;
    internal DebrisVfx? owner;
    internal Action? onLanded, onFirstBounceEnd, onRest;

    /// <summary>Made by the break effect before the break: the handlers of this piece's landing.</summary>
    internal void Prepare(DebrisVfx effect)
    {
        owner = effect;
        onLanded ??= () => owner?.OnLanded(this);
        onFirstBounceEnd ??= () => owner?.OnFirstBounceEnd(this);
        onRest ??= () => SetState(DebrisState.Still);
    }

    public override void Awake() => ani ??= GetComponent<SpriteAnimator>();

    public void ToggleAnim(bool isOpen)
    {
        if (ani != null) ani.enabled = isOpen;
    }

    public void SetState(DebrisState newState)
    {
        state = newState;
        int i = (int)newState;
        if (ani == null || i < 0 || i >= stateNames.Length || !ani.HasState(stateNames[i])) return;
        ani.speed = animSpeed;
        ani.Play(stateNames[i]);
    }
}
