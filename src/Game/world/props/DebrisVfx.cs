/*
 * Plays the break of a barrier and then destroys its own object. Release first calls Prepare,
 * which gives the pieces their landing handlers, then picks a path by type. A barrel's halves are
 * moved by tweens and the end is timed at once. A pile's pieces are thrown by Blow, and each
 * landing comes back through OnLanded and, for bouncing pieces, OnFirstBounceEnd; the first
 * landing starts the timer for the end. The flight values those handlers need are stored on each
 * piece.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The break effect of a barrier: a barrel's two halves fly apart, a pile's pieces are
/// blown off and bounce; every piece blinks and the effect removes itself.</summary>
public class DebrisVfx : Component
{
    public enum DebrisType
    {
        Barrel = 0,
        TyrePile = 1,
    }

    public DebrisType type = DebrisType.Barrel;
    public Debris?[] debris = Array.Empty<Debris?>();
    /// <summary>
    /// Used by piles alone: X is the upper limit of the random distance, Y feeds the height of the
    /// throw and of the later bounces.
    /// </summary>
    public Vector2 blowPower;
    public DebrisState debrisAnim = DebrisState.Still;
    public DebrisState nearDebrisAnim = DebrisState.Still;
    public Vector2 animSpeedRange = new(1f, 1f);
    public DebrisState[] randomAnim = Array.Empty<DebrisState>();
    public BounceType[] randomBounce = Array.Empty<BounceType>();
    /// <summary>
    /// Counted in fixed steps, like bounceBlinkTime and bounceTime; EndAfter turns steps into
    /// seconds.
    /// </summary>
    public int blinkTime = 60;
    public int bounceBlinkTime = 180;
    public int bounceTime = 20;
    public float breakDebrisDistance = 20f;
    public float breakDebrisTime = 3f;

    /// <summary>
    /// Set by the first EndAfter and not cleared again, so an instance serves for one break.
    /// </summary>
    bool isEnding;
    Action? onEnd;

    /// <summary>Finds the pieces and makes the handlers of the break while the barrier stands.</summary>
    public void Prepare()
    {
        // Searches the children only when the array is empty or its first entry is null. Calling
        // this again is harmless, because handlers that exist are kept.
        if (debris.Length == 0 || debris[0] == null) debris = Pieces();
        onEnd ??= EndNow;
        for (int i = 0; i < debris.Length; i++) debris[i]?.Prepare(this);
    }

    /// <summary>The pieces fly off; <paramref name="isFlip"/> (the hit came from the right) sends
    /// them to the left.</summary>
    public void Release(bool isFlip)
    {
        Prepare();
        if (type == DebrisType.Barrel) ReleaseBarrel(isFlip);
        else if (type == DebrisType.TyrePile) ReleasePile(isFlip);
    }

    Debris?[] Pieces()
    {
        var found = new List<Debris>();
        gameObject.GetComponentsInChildren(found);
        return found.ToArray();
    }

    void ReleaseBarrel(bool isFlip)
    {
        float s = isFlip ? 1f : -1f;
        for (int i = 0; i < debris.Length && i < 2; i++)
        {
            Debris? piece = debris[i];
            if (piece == null) continue;
            piece.Face(!isFlip);
            Vector3 p = piece.gameObject.localPosition;
            // With isFlip s is 1, so the default distance of 20 moves the half 20 to the left; the
            // first half rises by 3, the second by 1.
            Vector3 to = p + new Vector3(-s * breakDebrisDistance, i == 0 ? 3f : 1f, 0f);
            scene.tweens.MoveLocal(piece.gameObject, to, breakDebrisTime).SetUpdate(TweenUpdate.Fixed);
            piece.Blink(blinkTime);
        }
        // The end follows blinkTime, not breakDebrisTime, so the effect goes even if the tweens
        // are still running.
        EndAfter(blinkTime);
    }

    void ReleasePile(bool isFlip)
    {
        for (int i = 0; i < debris.Length; i++)
            if (debris[i] != null) Blow(debris[i]!, isFlip);
    }

    void Blow(Debris piece, bool isFlip)
    {
        if (randomBounce.Length > 0) piece.bounceType = randomBounce[App.random.Range(0, randomBounce.Length)];
        piece.Face(isFlip);
        // The inner Math.Max keeps the range valid when blowPower.X is below 1; the distance is
        // then 1.
        float dx = App.random.Range(1f, Math.Max(1f, blowPower.X));
        // Averages the piece's air height and the blow: a height of 1 with a blowPower.Y of 2
        // gives 1.5.
        float h = (piece.GetAirHeight() + blowPower.Y) * 0.5f;
        float up = App.random.Range(0f, blowPower.Y);
        // The piece keeps its flight for its own landing handlers, which capture nothing.
        piece.blownLeft = isFlip;
        piece.blowDistance = dx;
        piece.blowHeight = h;
        piece.BlowAndDrop(isFlip, new Vector2(dx, up), 0.125f, Ease.Linear, piece.onLanded);
        piece.ToggleAnim(true);
        // Must be set before SetState, which copies it to the animator when it starts the
        // animation.
        piece.animSpeed = App.random.Range(animSpeedRange.X, animSpeedRange.Y);
        piece.SetState(randomAnim.Length > 0 ? randomAnim[App.random.Range(0, randomAnim.Length)]
            : dx > 2f ? debrisAnim : nearDebrisAnim);
    }

    internal void OnLanded(Debris piece)
    {
        bool bounces = piece.bounceType != BounceType.None;
        int blink = bounces ? bounceBlinkTime : blinkTime;
        piece.Blink(blink);
        EndAfter(blink);
        if (!bounces)
        {
            piece.SetState(DebrisState.Still);
            return;
        }
        float side = piece.blownLeft ? -1f : 1f;
        float x = piece.gameObject.position.X;
        // Slides on by a fifth of the thrown distance: a throw of 3 adds 0.6, over 40 fixed steps
        // with the default bounceTime of 20.
        piece.MoveX(x + side * 0.2f * piece.blowDistance, 2f * bounceTime * GameTime.fixedDeltaTime);
        piece.BounceOnce(piece.gameObject.position.Z, piece.blowHeight, bounceTime, piece.onFirstBounceEnd);
    }

    internal void OnFirstBounceEnd(Debris piece)
    {
        // Only Twice goes on to a second, weaker bounce: a tenth of the distance, half the height
        // and three quarters of the time.
        if (piece.bounceType != BounceType.Twice) { piece.SetState(DebrisState.Still); return; }
        float side = piece.blownLeft ? -1f : 1f;
        float x = piece.gameObject.position.X;
        piece.MoveX(x + side * 0.1f * piece.blowDistance, 1.5f * bounceTime * GameTime.fixedDeltaTime);
        piece.BounceOnce(piece.gameObject.position.Z, piece.blowHeight * 0.5f, 0.75f * bounceTime, piece.onRest);
    }

    /// <summary>The earliest end asked for removes the effect.</summary>
    void EndAfter(int steps)
    {
        // The first request wins, whatever its length: if a bouncing piece lands first with 180
        // steps, a later request for 60 is ignored.
        if (isEnding) return;
        isEnding = true;
        scene.tweens.Delay(steps * GameTime.fixedDeltaTime, onEnd ??= EndNow).SetUpdate(TweenUpdate.Fixed);
    }

    void EndNow()
    {
        // The delay may run out after the effect has already been destroyed, hence the check.
        if (this.IsAlive()) gameObject.Destroy();
    }
}
