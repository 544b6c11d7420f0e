/*
 * Carries a knocked-down fighter from the top of its rise through fall, bounce and lying to
 * getting up. A phase method calls a With method, which stores that phase's arguments in
 * knockDownCalls and returns a ready-made delegate; when the phase ends, the delegate reads the
 * fields back and starts the next phase. Since the delegates are shared and hold no arguments,
 * storing again before one has run changes what it will see.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The callbacks a caller (a throw, a cut scene) gives a knock-down, carried from phase
/// to phase. A fighter has one chain at a time, and each phase starts from the one before it, so
/// each phase's callbacks ride in a field for that phase's one handler.</summary>
public partial class AvatarController
{
    struct KnockDownCallbacks
    {
        // the rise's top
        public BounceType topBounce;
        public CharacterAnimType topFallAnim, topBounceAnim;
        public Action? topBounced, topLie, topGetUp, topFall;
        public bool topAutoFall;
        // the fall's end
        public float fallHeight;
        public BounceType fallBounce;
        public CharacterAnimType fallBounceAnim;
        public Action? fallBounced, fallLie, fallGetUp;
        // the bounces
        public float ground, bounceHeight, upSteps;
        public BounceType bounce;
        public Action? bouncing, bounceLie, bounceGetUp;
        public TweenId bounceId;
        // lying down
        public TweenId lieId;
        public Action? lieGetUp, lieKill;
    }

    KnockDownCallbacks knockDownCalls;
    /// <summary>
    /// Filled from MakeKnockDownCallbackHandlers, whose tuple lists the handlers in this same
    /// order. All six have the same type, so a swapped pair would still compile and run the wrong
    /// phase.
    /// </summary>
    readonly Action onBlowTopWith, onFallEndWith, onBounceEndWith, onSecondBounceEndWith, onLieDownWith, onLieEndWith;

    (Action, Action, Action, Action, Action, Action) MakeKnockDownCallbackHandlers() =>
        (BlowTopWithCalls, FallEndWithCalls, BounceEndWithCalls, () => JudgeDead(knockDownCalls.bounceLie, knockDownCalls.bounceGetUp),
            LieDownWithCalls, () => Squat(squatTime, knockDownCalls.lieGetUp, knockDownCalls.lieKill));

    void BlowTopWithCalls()
    {
        // Works on a copy, because topFall is caller code and may start another knock-down that
        // overwrites the fields before OnFall reads them.
        KnockDownCallbacks c = knockDownCalls;
        c.topFall?.Invoke();
        // Without topAutoFall nothing here starts the fall, so going on is left to the topFall
        // callback.
        if (c.topAutoFall) OnFall(c.topBounce, c.topFallAnim, c.topBounceAnim, null, c.topBounced, c.topLie, c.topGetUp);
    }

    void FallEndWithCalls()
    {
        KnockDownCallbacks c = knockDownCalls;
        c.fallBounced?.Invoke();
        // The bounce rises to a fifth of the fall: a fall of 5 gives a bounce of 1.
        OnBounce(0.2f * c.fallHeight, c.fallBounce, c.fallBounceAnim, null, c.fallLie, c.fallGetUp);
    }

    void BounceEndWithCalls()
    {
        KnockDownCallbacks c = knockDownCalls;
        PlaySfx(CharacterSfxType.FallDown);
        // The second hop has a quarter of the height in half the steps, which suits constant
        // gravity: height 2 in 10 steps becomes 0.5 in 5. It ends in onSecondBounceEndWith, which
        // goes straight to JudgeDead, so there is no third hop.
        if (c.bounce == BounceType.Twice)
            BounceOnce(c.ground, 0.25f * c.bounceHeight, 0.5f * c.upSteps, onSecondBounceEndWith, c.bouncing, c.bounceId);
        else JudgeDead(c.bounceLie, c.bounceGetUp);
    }

    void LieDownWithCalls()
    {
        PlayAnim(CharacterAnimType.Lie);
        // lieTime counts fixed steps, hence the conversion to seconds. lieKill is handed over now
        // for a lie cut short, while onLieEndWith reads lieGetUp and lieKill only when the lie
        // runs out and passes them on to Squat.
        Still(lieTime * GameTime.fixedDeltaTime, onLieEndWith, null, knockDownCalls.lieId, knockDownCalls.lieKill);
    }

    Action BlowTopWith(BounceType kind, CharacterAnimType fallAnim, CharacterAnimType bounceAnim, Action? onBounce, Action? onLie,
        Action? onGetUp, Action? onFall, bool isAutoFall)
    {
        knockDownCalls.topBounce = kind;
        knockDownCalls.topFallAnim = fallAnim;
        knockDownCalls.topBounceAnim = bounceAnim;
        knockDownCalls.topBounced = onBounce;
        knockDownCalls.topLie = onLie;
        knockDownCalls.topGetUp = onGetUp;
        knockDownCalls.topFall = onFall;
        knockDownCalls.topAutoFall = isAutoFall;
        return onBlowTopWith;
    }

    Action FallEndWith(float h, BounceType kind, CharacterAnimType bounceAnim, Action? onBounce, Action? onLie, Action? onGetUp)
    {
        knockDownCalls.fallHeight = h;
        knockDownCalls.fallBounce = kind;
        knockDownCalls.fallBounceAnim = bounceAnim;
        knockDownCalls.fallBounced = onBounce;
        knockDownCalls.fallLie = onLie;
        knockDownCalls.fallGetUp = onGetUp;
        return onFallEndWith;
    }

    Action BounceEndWith(float ground, float bounceHeight, float u, BounceType kind, Action? onBouncing, Action? onLie,
        Action? onGetUp, TweenId id)
    {
        knockDownCalls.ground = ground;
        knockDownCalls.bounceHeight = bounceHeight;
        knockDownCalls.upSteps = u;
        knockDownCalls.bounce = kind;
        knockDownCalls.bouncing = onBouncing;
        knockDownCalls.bounceLie = onLie;
        knockDownCalls.bounceGetUp = onGetUp;
        knockDownCalls.bounceId = id;
        return onBounceEndWith;
    }

    Action LieDownWith(TweenId id, Action? onGetUp, Action? onKill)
    {
        knockDownCalls.lieId = id;
        knockDownCalls.lieGetUp = onGetUp;
        knockDownCalls.lieKill = onKill;
        return onLieDownWith;
    }
}
