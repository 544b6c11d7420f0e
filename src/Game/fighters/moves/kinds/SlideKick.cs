using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A slide along the ground after the wind-up, leaving a puff of dust where it starts.</summary>
public class SlideKick : Skill
{
    /// <summary>Slide length; 0 takes the fighter's jump width.</summary>
    public float slideDistance;
    public Ease slideEase = Ease.OutQuad;
    /// <summary>Dust shown where the slide starts. It leaves the fighter at the first slide and
    /// is shown again, where each slide starts, for every later one, so a slide makes nothing.</summary>
    public GameObject? slideStartVfx;
    /// <summary>Seconds the dust stays.</summary>
    public float slideStartVfxLife = 2f;

    Action? onWound, onSlid, onRecovered, onKilled;
    readonly Action hideDust;

    public SlideKick()
    {
        onWound = Slide;
        onKilled = RestoreInvincible;
        onSlid = Slid;
        onRecovered = Stand;
        hideDust = () => slideStartVfx?.SetActive(false);
    }

    /// <summary>Dust left loose in the stage goes with the move.</summary>
    public override void OnDestroy()
    {
        if (slideStartVfx != null && slideStartVfx.parent == null) slideStartVfx.Destroy();
    }

    public override float CalculateLandPosX(AvatarController user)
    {
        float length = slideDistance == 0f ? user.jumpWidth : slideDistance;
        landX = X(user) + length * Facing(user);
        return landX;
    }

    public override void Move(AvatarController user)
    {
        NoteInvincible(user, isHitInvincible);
        user.Still(pre * step, onWound, null, user.PhaseId(State.SkillPre), onKilled);
    }

    void Slide()
    {
        AvatarController u = mover!;
        u.RecordJumpStartPos();
        u.MoveX(CalculateLandPosX(u), stay * step, slideEase, u.PhaseId(State.SkillStay), onSlid, null,
            onKilled);
        if (slideStartVfx != null) ShowDust(u, slideStartVfx);
    }

    void ShowDust(AvatarController u, GameObject dust)
    {
        if (dust.parent != null) dust.SetParent(null, keepWorldPosition: true);
        dust.SetActive(false);
        dust.position = u.gameObject.position;
        Vector3 s = dust.localScale;
        dust.localScale = new Vector3(MathF.Abs(s.X) * Facing(u), s.Y, s.Z);
        dust.SetActive(true);
        scene.tweens.Delay(slideStartVfxLife, hideDust).SetUpdate(TweenUpdate.Fixed);
    }

    void Slid()
    {
        RestoreInvincible();
        AvatarController u = mover!;
        u.Still(recover * step, onRecovered, null, u.PhaseId(State.SkillRecover));
    }

    void Stand() => mover!.Idle(true);
}
