using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The combo expiry as a routine body a fighter keeps and starts again on every landed
/// hit: it remembers the level at its start, waits one fixed-step length at a time and ends at
/// once when the level changed; after <see cref="AvatarController.comboWait"/> waits it clears the
/// level. Only one runs per fighter, the last one started, so one body serves them all.</summary>
internal sealed class ComboExpiry : RoutineBody
{
    readonly AvatarController fighter;
    WaitSeconds? wait;
    ComboLevel at;
    int waited;
    bool begun, over;

    public ComboExpiry(AvatarController fighter) => this.fighter = fighter;

    /// <summary>Ready to run from its start again.</summary>
    public ComboExpiry Begin()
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
            at = fighter.comboLevel;
            Current = wait = fighter.ComboStepWait();
            waited = 0;
        }
        else if (fighter.comboLevel != at) return End();
        else waited++;
        if (waited < fighter.comboWait) return true;
        fighter.comboLevel = ComboLevel.None;
        return End();
    }

    bool End()
    {
        over = true;
        return false;
    }

}
