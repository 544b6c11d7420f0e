/*
 * Enter and stay contacts both feed Report, which keeps a separate count per fighter in stayTimer,
 * so fighters standing inside together are healed each on their own rhythm.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Heals fighters that stay inside it: every <see cref="interval"/> contact reports
/// after the first, by <see cref="heal"/>.</summary>
public class HealTrigger : Component
{
    public int interval = 30;
    public int heal = 1;
    public readonly Dictionary<AvatarController, int> stayTimer = new();
    public Unit? collidedUnit;

    public override void OnContactEnter(Collider self, Collider other) => Report(other);

    public override void OnContactStay(Collider self, Collider other) => Report(other);

    void Report(Collider other)
    {
        AvatarController? fighter = other.GetComponent<AvatarController>();
        collidedUnit = other.GetComponent<Unit>();
        if (fighter == null) return;
        // The first report only opens the count at 0; with interval 30 the 31st report heals and
        // the count starts over.
        if (!stayTimer.TryGetValue(fighter, out int n)) { stayTimer[fighter] = 0; return; }
        if (++n >= interval)
        {
            n = 0;
            Heal(fighter);
        }
        stayTimer[fighter] = n;
    }

    public void Heal(AvatarController avatar) => avatar.Heal(heal);
}
