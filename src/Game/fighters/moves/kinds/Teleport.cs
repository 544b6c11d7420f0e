/*
 * Runs a teleport as a chain of timed waits: Move picks and clamps the spot, Arrive sets the
 * position after pre steps, Reappear starts the recovery after stay more, and Recovered idles the
 * fighter after recover more. Blinks run beside these waits, and their ends hide and show the art.
 * The handlers read the fighter from mover and the spot from landX and landZ, so Move must come
 * first.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Vanishes, reappears on a random spot of the screen off every hole, and recovers.</summary>
public class Teleport : Skill
{
    /// <summary>Blink while vanishing and reappearing.</summary>
    public bool isBlink = true;
    /// <summary>The spot chosen for this use: x, ground line, ground line.</summary>
    public Vector3 teleportPos;

    Action? onVanished, onWound, onStayed, onShown, onRecovered, onKilled;

    public Teleport()
    {
        onVanished = Hide;
        onWound = Arrive;
        onKilled = Killed;
        onStayed = Reappear;
        onShown = Show;
        onRecovered = Recovered;
    }

    public override float CalculateLandPosX(AvatarController user)
    {
        Vector2 border = user.GetStageBorder(teleportPos.Y);
        // Math.Clamp throws when its minimum exceeds its maximum, so a reversed border shrinks to
        // its X: (5, 3) gives 5.
        landX = Math.Clamp(teleportPos.X, border.X, Math.Max(border.X, border.Y));
        return landX;
    }

    /// <summary>The road's depth at the spot; its low and high ends in either order.</summary>
    public override float CaculateLandPosZ(AvatarController user)
    {
        Vector2 border = user.GetRoadBorder(teleportPos.X);
        landZ = Math.Clamp(teleportPos.Y, Math.Min(border.X, border.Y), Math.Max(border.X, border.Y));
        return landZ;
    }

    public override void Move(AvatarController user)
    {
        mover = user;
        NoteInvincible(user, false);
        // Chosen before both clamps, which read teleportPos; each looks up its border at the other
        // coordinate, still unclamped.
        teleportPos = PickSpot(user);
        CalculateLandPosX(user);
        CaculateLandPosZ(user);
        if (isHitInvincible) user.isActInvincible = true;
        // Without isBlink neither Hide nor Show runs, so the move leaves the art's visibility
        // alone.
        if (isBlink) user.Blink(pre, onVanished);
        user.Still(pre * step, onWound, null, user.PhaseId(State.SkillPre), onKilled);
    }

    static Vector3 PickSpot(AvatarController user)
    {
        Stage? stage = GameController.inst?.currentStage;
        if (stage.IsAlive()) return stage!.GetRandomPosInScreen(user);
        Log.Warning("Teleport: no stage; " + user.name + " stays where it is.");
        return new Vector3(X(user), Z(user), Z(user));
    }

    void Hide() => mover?.ToggleArt(false);

    void Arrive()
    {
        AvatarController u = mover!;
        // Height equals the ground line here, so the fighter arrives on the ground.
        u.gameObject.position = new Vector3(landX, landZ, landZ);
        u.Still(stay * step, onStayed, null, u.PhaseId(State.SkillStay), onKilled);
    }

    void Reappear()
    {
        AvatarController u = mover!;
        if (isBlink) u.Blink(recover, onShown);
        u.Still(recover * step, onRecovered, null, u.PhaseId(State.SkillRecover), onKilled);
    }

    void Show() => mover?.ToggleArt(true);

    void Recovered()
    {
        // Matches Move, which sets isActInvincible under the same condition.
        if (isHitInvincible) RestoreInvincible();
        mover!.Idle(true);
    }

    void Killed()
    {
        if (isBlink) mover?.StopBlink();
        if (isHitInvincible) RestoreInvincible();
    }
}
