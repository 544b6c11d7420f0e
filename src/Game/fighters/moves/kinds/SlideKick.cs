using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A slide along the ground after the wind-up, leaving a puff of dust where it starts.</summary>
public class SlideKick : Skill
{
    /// <summary>Slide length; 0 takes the fighter's jump width.</summary>
    public float slideDistance;
    public Ease slideEase = Ease.OutQuad;
    /// <summary>Dust shown where the slide starts; a copy of it is made for each slide.</summary>
    public GameObject? slideStartVfx;
    /// <summary>Seconds the dust stays.</summary>
    public float slideStartVfxLife = 2f;

    Action? onWound, onSlid, onRecovered, onKilled;

    public SlideKick()
    {
        onWound = Slide;
        onKilled = RestoreInvincible;
        onSlid = Slid;
        onRecovered = Stand;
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
        GameObject copy = scene.Clone(dust, null, dust.position, false);
        if (!u.IsFaceRight())
        {
            Vector3 s = copy.localScale;
            copy.localScale = new Vector3(-s.X, s.Y, s.Z);
        }
        copy.SetActive(true);
        scene.tweens.Delay(slideStartVfxLife, copy.Destroy).SetUpdate(TweenUpdate.Fixed);
    }

    void Slid()
    {
        RestoreInvincible();
        AvatarController u = mover!;
        u.Still(recover * step, onRecovered, null, u.PhaseId(State.SkillRecover));
    }

    void Stand() => mover!.Idle(true);
}
