using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The flashing invincibility after a respawn as a routine body the fighter keeps and
/// starts again: it sets the flag and the effect on, waits one fixed step at a time for
/// <see cref="AvatarController.flashSeconds"/>, then sets both off.</summary>
internal sealed class RespawnFlash : RoutineBody
{
    readonly AvatarController fighter;
    float timer;
    bool begun, over;

    public RespawnFlash(AvatarController fighter) => this.fighter = fighter;

    /// <summary>Ready to run from its start again.</summary>
    public RespawnFlash Begin()
    {
        begun = over = false;
        return this;
    }

    public override bool MoveNext()
    {
        if (over) return false;
        if (!begun)
        {
            begun = true;
            Current = fighter.FlashWait();
            fighter.isFlashingInvincible = true;
            fighter.invincibleVfx!.Begin();
            timer = 0f;
        }
        else timer += GameTime.fixedDeltaTime;
        if (timer < AvatarController.flashSeconds - 1e-4f) return true;
        fighter.invincibleVfx!.Stop();
        fighter.isFlashingInvincible = false;
        over = true;
        return false;
    }

}
