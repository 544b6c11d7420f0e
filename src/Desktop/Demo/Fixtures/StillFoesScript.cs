using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>Switches off the brain of every enemy that has one on, each step before the brains
/// decide, so the enemies only stand, get hit and get up.</summary>
public sealed class StillFoesScript : Component
{
    public override void FixedUpdate() => Hold();

    public override void Update() => Hold();

    static void Hold()
    {
        List<AvatarController>? side = CharacterManager.inst?.GetGang(Gang.Crowfang);
        if (side == null) return;
        for (int i = 0; i < side.Count; i++)
        {
            AiController? brain = side[i].ai;
            if (brain != null && brain.enabled) brain.enabled = false;
        }
    }
}
