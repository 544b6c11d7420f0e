using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The fighter's table of hit boxes, one per attack type: switching them on and off,
/// and copying them as flying objects.</summary>
public partial class AvatarController
{
    Action MakeHitBoxHandlers() => RaiseComboFromPrevious;

    public readonly Dictionary<AttackType, Projectile> attackDict = new();
    public readonly Dictionary<AttackType, Projectile> animAttackDict = new();
    public bool isAttacksInitialized;
    /// <summary>The hit box switched on last.</summary>
    public Projectile? currentAttack;

    public void InitAttacks()
    {
        isAttacksInitialized = true;
        attackDict.Clear();
        animAttackDict.Clear();
        File(attacks, attackDict);
        File(animAttacks, animAttackDict);
    }

    void File(Projectile?[] boxes, Dictionary<AttackType, Projectile> into)
    {
        for (int i = 0; i < boxes.Length; i++)
        {
            Projectile? box = boxes[i];
            if (box == null) continue;
            box.shooter = this;
            box.gang = gang;
            box.IgnoreShooter();
            if (box.type is AttackType.Weapon or AttackType.ThrowWeapon or AttackType.Skill) continue;
            if (!into.TryAdd(box.type, box))
                Log.Error(name + " duplicate attack! " + box.name + " " + box.type);
        }
    }

    public bool HasAttack(AttackType type)
    {
        if (!isAttacksInitialized) InitAttacks();
        return attackDict.ContainsKey(type);
    }

    /// <summary>The hit box of a type; none (logged) when the fighter has none.</summary>
    public Projectile? GetAttack(AttackType type, bool isForAnim)
    {
        if (!isAttacksInitialized) InitAttacks();
        if ((isForAnim ? animAttackDict : attackDict).TryGetValue(type, out Projectile? box)) return box;
        Log.Error(name + " no attack " + type);
        return null;
    }

    public void EnableAttack(AttackType type, Action? hitCallback) => EnableAttack(GetAttack(type, false), hitCallback);

    /// <summary>Switches a hit box on; each hit it lands runs <paramref name="hitCallback"/> and
    /// then, for a box that counts for the combo, restarts the combo expiry.</summary>
    public void EnableAttack(Projectile? prj, Action? hitCallback)
    {
        if (prj == null) return;
        currentAttack = prj;
        if (!prj.hasCombo) prj.Enable(hitCallback);
        else if (hitCallback == null) prj.Enable(onComboHit);
        else prj.EnableThen(hitCallback, onComboHit);
    }

    public void EnableAnimAttack(AttackType type, Action? hitCallback) => EnableAttack(GetAttack(type, true), hitCallback);

    /// <summary>Animation event: an animation hit box whose hit raises the combo by one from the
    /// level the attack began at.</summary>
    public void EnableAttackForAnim(AttackType type)
    {
        EnableAttack(GetAttack(type, true), onAnimHit);
        PlaySfx(CharacterSfxType.Attack);
    }

    readonly Action onAnimHit;

    void RaiseComboFromPrevious()
    {
        if (!hasComboAttack) return;
        comboLevel = preComboLevel switch
        {
            ComboLevel.None => ComboLevel.First,
            ComboLevel.First => ComboLevel.Second,
            ComboLevel.Second => ComboLevel.Third,
            _ => comboLevel,
        };
    }

    /// <summary>Switches off every hit box.</summary>
    public void ClearAttacks()
    {
        for (int i = 0; i < attacks.Length; i++) attacks[i]?.Recycle();
        for (int i = 0; i < animAttacks.Length; i++) animAttacks[i]?.Recycle();
    }

    public Projectile? CreateProjectile(AttackType type, Vector2 dir, Vector3 pos, bool isShooterGang, bool isIgnoreShooter)
    {
        Projectile? template = GetAttack(type, false);
        return template == null ? null : CreateProjectile(template, dir, pos, isShooterGang, isIgnoreShooter, null);
    }

    /// <summary>A flying copy of a hit box or projectile template, at <paramref name="pos"/> or,
    /// when that is zero, at the template's throw offset on the facing side, the weapon's launch
    /// point, or the fighter itself. A copy of the same template put away after an earlier shot is
    /// armed again instead of a new one, unless a shot gives parts of itself away.</summary>
    public Projectile? CreateProjectile(Projectile pj, Vector2 dir, Vector3 pos, bool isShooterGang, bool isIgnoreShooter, Action? onHit) =>
        Fire(pj, dir, pos, isShooterGang, isIgnoreShooter, onHit, pj.canBeKept);

    Projectile? Fire(Projectile pj, Vector2 dir, Vector3 pos, bool isShooterGang, bool isIgnoreShooter, Action? onHit, bool keep)
    {
        Vector3 at = pos != Vector3.Zero ? pos : LaunchPoint(pj, pos);
        if (at == Vector3.Zero) at = gameObject.position;
        Projectile? spare = keep ? SpareCopyOf(pj) : null;
        if (spare != null)
        {
            // A copy made ahead is numbered as if made now, so it ranks in the frame as a fresh
            // one would, and wakes as one.
            bool first = spare.isMadeAhead;
            if (first) scene.Renumber(spare.gameObject);
            spare.Rearm(pj, at);
            Arm(spare, dir, isShooterGang, isIgnoreShooter, onHit, first);
            return spare;
        }
        GameObject copy = scene.Clone(pj.gameObject, null, at, active: false);
        Projectile? shot = copy.GetComponent<Projectile>();
        if (shot == null) { copy.Destroy(); return null; }
        if (keep) Keep(shot, pj);
        Arm(shot, dir, isShooterGang, isIgnoreShooter, onHit, true);
        return shot;
    }

    /// <summary>Makes a copy the fighter's shot and switches it on; it wakes on the way.</summary>
    void Arm(Projectile shot, Vector2 dir, bool isShooterGang, bool isIgnoreShooter, Action? onHit, bool isNew)
    {
        if (isIgnoreShooter) shot.shooter = this;
        if (isShooterGang) shot.gang = gang;
        if (shot.applyUserMat) shot.ChangePalette(GetMat(), false);
        shot.dir = dir;
        if (isNew) shot.gameObject.SetActive(true);
        else shot.WakeAgain();
        if (isIgnoreShooter) shot.IgnoreShooter();
        shot.Face(!IsFaceRight());
        shot.Enable(onHit);
    }

    /// <summary>A flying copy of the hit box of <paramref name="type"/>, made as
    /// <see cref="CreateProjectile(AttackType, Vector2, Vector3, bool, bool)"/> makes it at the
    /// fighter, but kept: one put away after an earlier use is armed again instead of a new copy,
    /// as a thrown body's hit box is at every throw.</summary>
    public Projectile? KeptCopyOf(AttackType type)
    {
        Projectile? template = GetAttack(type, false);
        return template == null ? null : KeptCopyOf(template);
    }

    /// <summary>A flying copy of <paramref name="template"/> at the fighter, kept as
    /// <see cref="KeptCopyOf(AttackType)"/> keeps one: a move's throw arms its last copy again.</summary>
    public Projectile? KeptCopyOf(Projectile template) => Fire(template, Vector2.Zero, Vector3.Zero, true, true, null, keep: true);

    // Room for the copies in play at once: a thrown body's hit box may outlive the next throw, a
    // move's throw keeps its own, each weapon's throw waits made ahead, and a run of throws has
    // several shots in the air. Each copy is kept with the template it was made from; past the
    // room a shot is a copy of its own.
    const int keptRoom = 16;
    Projectile?[] keptCopies = new Projectile?[keptRoom];
    Projectile?[] keptTemplates = new Projectile?[keptRoom];

    Projectile? SpareCopyOf(Projectile template)
    {
        for (int i = 0; i < keptCopies.Length; i++)
        {
            Projectile? p = keptCopies[i];
            if (p.IsAlive() && p!.isPutAway && keptTemplates[i] == template) return p;
        }
        return null;
    }

    int SparesOf(Projectile template)
    {
        int n = 0;
        for (int i = 0; i < keptCopies.Length; i++)
        {
            Projectile? p = keptCopies[i];
            if (p.IsAlive() && p!.isPutAway && keptTemplates[i] == template) n++;
        }
        return n;
    }

    void Keep(Projectile copy, Projectile template)
    {
        for (int i = 0; i < keptCopies.Length; i++)
        {
            if (keptCopies[i].IsAlive()) continue;
            copy.isKept = true;
            keptCopies[i] = copy;
            keptTemplates[i] = template;
            return;
        }
    }

    /// <summary>A put-away copy of each shot the fighter's moves fire, of its thrown and crashing
    /// body's hit boxes and of each weapon it can throw, made while the stage loads, so that a
    /// move's first shot and a weapon's first throw make nothing.</summary>
    public void MakeShotsAhead()
    {
        // The material of its own colours, which a shot that wears them asks for.
        if (art != null) PaletteSwaps.Own(art.palette);
        for (int i = 0; i < skills.Length; i++)
        {
            Skill? skill = skills[i];
            if (skill == null) continue;
            MakeAhead(skill.createProj);
            for (int k = 0; k < skill.createProjs.Length; k++) MakeAhead(skill.createProjs[k]);
        }
        // Read from the table itself: filing it now would give the boxes the side of this moment.
        MakeAheadFirstOf(AttackType.ThrowHit, 1);
        // A crash's hit box outlives the crash: the next crash may come while it still flies.
        MakeAheadFirstOf(AttackType.CrashHit, 2);
        if (weaponSys != null)
            for (int i = 0; i < weaponSys.weapons.Count; i++)
            {
                WeaponConfig w = weaponSys.weapons[i];
                MakeAhead(w.throwProj);
                if (w.droppingVfx != null) ItemManager.inst?.ReserveDrop(w.droppingVfx);
            }
    }

    void MakeAheadFirstOf(AttackType type, int copies)
    {
        for (int i = 0; i < attacks.Length; i++)
            if (attacks[i] is { } box && box.type == type)
            {
                for (int n = 0; n < copies; n++) MakeAhead(box, n);
                return;
            }
    }

    /// <summary>A copy of <paramref name="template"/> put away, unless <paramref name="waiting"/> or
    /// more wait already.</summary>
    void MakeAhead(Projectile? template, int waiting = 0)
    {
        if (template == null || !template.canBeKept || SparesOf(template) > waiting) return;
        GameObject copy = scene.Clone(template.gameObject, null, template.gameObject.position, active: false);
        Projectile? shot = copy.GetComponent<Projectile>();
        if (shot == null) { copy.Destroy(); return; }
        Keep(shot, template);
        if (!shot.isKept)
        {
            copy.Destroy();
            return;
        }
        shot.WaitForFirstShot();
        scene.contacts.MakeRoomFor(copy);
    }

    /// <summary>Kept copies put away go with the fighter; one still in play goes at its end.</summary>
    void DropKeptCopies()
    {
        for (int i = 0; i < keptCopies.Length; i++)
        {
            Projectile? p = keptCopies[i];
            if (p.IsAlive() && p!.isPutAway) p.Delete();
            keptCopies[i] = null;
            keptTemplates[i] = null;
        }
    }

    Vector3 LaunchPoint(Projectile pj, Vector3 pos)
    {
        Vector3 c = pos;
        // The record stays after a throw, so a thrown weapon leaves from the hand too.
        if (weaponSys != null && weaponSys.GetCurrentWeapon() != null) c = weaponSys.GetThrowWeaponPos(this);
        if (pj.throwPos.LengthSquared() >= 1e-10f)
        {
            Vector3 p = gameObject.position;
            float x = IsFaceRight() ? p.X + pj.throwPos.X : p.X - pj.throwPos.X;
            c = new Vector3(x, p.Y + pj.throwPos.Y, p.Z);
        }
        return c;
    }
}
