namespace JusticeRoad.Game;

/// <summary>One character file: the fighter's values, its body, its hit boxes, the projectile
/// templates it fires and its level table. Entries others refer to have names unique within
/// the file; a reference is the name, or "file:name" for an entry of another character file.</summary>
public sealed class FighterFile
{
    /// <summary>The art figure; empty means the character's own name.</summary>
    public string figure = "";
    public AvatarData fighter = new();
    /// <summary>The brain's designer values.</summary>
    public AiData ai = new();
    /// <summary>The fighter's body, standing on its feet.</summary>
    public BoxData body = new() { size = new(0.6f, 0.3f), offset = new(0f, 0.15f) };
    public List<ProjectileData> hitBoxes = new();
    public List<ProjectileData> animHitBoxes = new();
    public List<ProjectileData> projectiles = new();
    /// <summary>The special moves; the fighter's finisher is one of them, by name.</summary>
    public List<SkillData> skills = new();
    public List<AvatarLevel> levels = new();
    /// <summary>The weapon holder and its records per weapon kind.</summary>
    public WeaponSysData weaponSys = new();
    /// <summary>The second form of a boss that has one.</summary>
    public ChangeFormData? changeForm;
    /// <summary>The rolling attack; none means the fighter has none.</summary>
    public RollingAttackData? rolling;
    /// <summary>The fighter flashes, and is invincible, for a while after it comes back.</summary>
    public bool hasInvincibleVfx;
    /// <summary>What the fighter drops when it dies; none: nothing.</summary>
    public LegacyData? legacy;
    /// <summary>The burst where it dies; none: no burst.</summary>
    public BurstData? deadVfx;
    /// <summary>Palette swaps the burning looks cycle through after a fire hit; empty: no burning look.</summary>
    public List<string> onFireVfx = new();
    public List<string> onFirePurpleVfx = new();
    /// <summary>The palette swap worn at or below each of the fighter's weak life ratios, in order.</summary>
    public List<string> weakMats = new();
    /// <summary>The brain's: a raid that drops the fighter in bounces it once on landing.</summary>
    public bool isBounceDropRaid;
}
