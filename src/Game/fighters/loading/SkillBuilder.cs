/*
 * Turns each skill entry of a fighter file into a live Skill component, in two passes. Build first
 * creates the moves and files them by name; Resolve then fills in each one's references, so a move
 * may name one that stands later in the file. HitBox and Move look names up within the same
 * fighter, findProjectile is asked for projectiles, and Steps turns key text into input frames
 * through ParseKey. The path strings handed down as "at" tell a report where the bad name stands.
 * The fighter's attacks must be filled before Build runs, since hit boxes are taken from that
 * array.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Builds a character file's moves onto its template and resolves what they name: hit
/// boxes of the fighter, projectile templates, other moves and the input steps. A name that
/// names nothing is reported with the file and the path, and left empty.</summary>
public sealed class SkillBuilder
{
    readonly string path;
    readonly FighterFile file;
    readonly AvatarController fighter;
    readonly Func<string, string, Projectile?> findProjectile;
    readonly Art.EffectArt? effects;
    /// <summary>
    /// Filled by the first pass of Build and read by Move; names must match in exact case.
    /// </summary>
    readonly Dictionary<string, Skill> byName = new(StringComparer.Ordinal);

    public SkillBuilder(string path, FighterFile file, AvatarController fighter, Func<string, string, Projectile?> findProjectile,
        Art.EffectArt? effects = null)
    {
        this.path = path;
        this.file = file;
        this.fighter = fighter;
        this.findProjectile = findProjectile;
        this.effects = effects;
    }

    public void Build(Scene scene)
    {
        var built = new Skill?[file.skills.Count];
        for (int i = 0; i < file.skills.Count; i++)
        {
            SkillData data = file.skills[i];
            // A nameless entry at index 3 gets an object called "Skill3", but its skillName stays
            // empty and it is not filed, so no other move can refer to it.
            GameObject go = scene.CreateObject(data.name.Length > 0 ? data.name : "Skill" + i, fighter.gameObject);
            Skill skill = (Skill)go.AddComponent(data.NewSkill());
            DesignerCopy.Apply(data, skill);
            skill.skillName = data.name;
            built[i] = skill;
            // When two moves share a name, the first keeps it; the second is still built and
            // resolved, but references reach the first.
            if (data.name.Length > 0) byName.TryAdd(data.name, skill);
        }
        // Starts only once byName is complete; resolving inside the loop above would report a
        // reference to a later move as missing.
        for (int i = 0; i < built.Length; i++) Resolve(file.skills[i], built[i]!, JsonPath.Index("$.skills", i));
        fighter.skills = built;
        string final = file.fighter.comboFinalSkill;
        if (final.Length > 0)
        {
            fighter.comboFinalSkill = byName.GetValueOrDefault(final);
            if (fighter.comboFinalSkill == null) ContentJson.Report(path, "$.fighter.comboFinalSkill", "no move '" + final + "'");
        }
    }

    void Resolve(SkillData data, Skill skill, string at)
    {
        // Sized by the names in the file, so slot i answers to name i; a name not found leaves a
        // null in its slot, which readers must expect.
        skill.enableAttacks = new Projectile?[data.enableAttacks.Count];
        for (int i = 0; i < data.enableAttacks.Count; i++)
            skill.enableAttacks[i] = HitBox(data.enableAttacks[i], JsonPath.Index(JsonPath.Field(at, "enableAttacks"), i));
        // An empty name gives null without asking the finder, so leaving the projectile out is not
        // looked up as a bad name.
        skill.createProj = data.createProj.Length > 0 ? findProjectile(JsonPath.Field(at, "createProj"), data.createProj) : null;
        skill.createProjs = new Projectile?[data.createProjs.Count];
        for (int i = 0; i < data.createProjs.Count; i++)
            skill.createProjs[i] = findProjectile(JsonPath.Index(JsonPath.Field(at, "createProjs"), i), data.createProjs[i]);
        if (data.conditionSkill.Length > 0) skill.conditionSkill = Move(data.conditionSkill, JsonPath.Field(at, "conditionSkill"));
        skill.conditionSkills = Moves(data.conditionSkills, JsonPath.Field(at, "conditionSkills"));
        skill.exceptSkills = Moves(data.exceptSkills, JsonPath.Field(at, "exceptSkills"));
        skill.inputs = Steps(data.inputs, JsonPath.Field(at, "inputs"));
        if (data.useThrow.Length > 0) skill.useThrow = HitBox(data.useThrow, JsonPath.Field(at, "useThrow"));
        if (data.throwProj.Length > 0) skill.throwProj = HitBox(data.throwProj, JsonPath.Field(at, "throwProj"));
        if (data.throwEffect.Length > 0) skill.throwEffect = HitBox(data.throwEffect, JsonPath.Field(at, "throwEffect"));
        if (data.onThrowAnim != null) skill.onThrowAnim = FighterBuilder.BuildThrowPath(skill.scene, skill.gameObject, data.onThrowAnim);
        for (int i = 0; i < data.vfxes.Count; i++)
        {
            DelayedEffectData v = data.vfxes[i];
            skill.vfxes.Add(new Skill.DelayedObj
            {
                obj = EffectClip.Make(skill.scene, skill.gameObject, "Vfx" + i, v.effect, v.position, effects),
                delay = v.delay,
            });
        }
        if (data is SlideKickData slide && slide.slideStartVfx.Length > 0 && skill is SlideKick slideKick)
            slideKick.slideStartVfx = EffectClip.Make(skill.scene, skill.gameObject, "SlideStartVfx", slide.slideStartVfx, Vector2.Zero, effects);
        // A negative projDelay skips this check. The list is judged by its length, not its
        // contents: one unknown name in createProjs still counts as naming a projectile, while an
        // unknown createProj is null here and does not.
        if (data.projDelay >= 0 && skill.createProj == null && skill.createProjs.Length == 0)
            ContentJson.Report(path, JsonPath.Field(at, "projDelay"), "fires, but the move names no projectile");
    }

    Projectile? HitBox(string name, string at)
    {
        // Pairs the file's hit boxes with the fighter's attacks by index, so both must keep the
        // same order. The first match wins, and an entry beyond the shorter list is reported as
        // missing.
        for (int i = 0; i < file.hitBoxes.Count && i < fighter.attacks.Length; i++)
            if (file.hitBoxes[i].name == name) return fighter.attacks[i];
        ContentJson.Report(path, at, "no hit box '" + name + "'");
        return null;
    }

    Skill? Move(string name, string at)
    {
        if (byName.TryGetValue(name, out Skill? s)) return s;
        ContentJson.Report(path, at, "no move '" + name + "'");
        return null;
    }

    List<Skill?> Moves(List<string> names, string at)
    {
        var list = new List<Skill?>(names.Count);
        for (int i = 0; i < names.Count; i++) list.Add(Move(names[i], JsonPath.Index(at, i)));
        return list;
    }

    InputFrame[] Steps(List<List<string>> steps, string at)
    {
        var frames = new InputFrame[steps.Count];
        for (int i = 0; i < steps.Count; i++)
        {
            // A bad key is reported and dropped but its frame stays, so the number of steps always
            // equals the file's; a step with only bad keys becomes an empty frame.
            frames[i] = new InputFrame();
            for (int k = 0; k < steps[i].Count; k++)
            {
                InputKeyData? key = ParseKey(steps[i][k]);
                if (key == null) ContentJson.Report(path, JsonPath.Index(JsonPath.Index(at, i), k), "'" + steps[i][k] + "' is not a key or key:state");
                else frames[i].inputs.Add(key);
            }
        }
        return frames;
    }

    /// <summary>"Key" (pressed) or "Key:State"; none for a bad name.</summary>
    public static InputKeyData? ParseKey(string text)
    {
        int cut = text.IndexOf(':');
        string keyName = cut < 0 ? text : text[..cut];
        KeyState state = KeyState.OnPress;
        // Names are case-sensitive. TryParse also accepts numeric text, so IsDefined is needed to
        // turn away a number that matches no key.
        if (!Enum.TryParse(keyName, false, out InputKey key) || key == InputKey.None || !Enum.IsDefined(key)) return null;
        // Without a colon the state stays OnPress. With one, everything after the first colon must
        // be a state, so a key followed by a bare colon gives null instead of falling back to
        // OnPress.
        if (cut >= 0 && (!Enum.TryParse(text[(cut + 1)..], false, out state) || state == KeyState.None || !Enum.IsDefined(state)))
            return null;
        return new InputKeyData(key, state);
    }
}
