/*
 * Looks for mistakes in a parsed character file that would otherwise show only in play.
 * FighterLibrary.Read calls Check on each file before anything is built and keeps the file if it
 * returns true. Past the first test every fault is only reported, so the building code still meets
 * files with missing names, short lists or bad values and has to cope with them. The helpers take
 * the list or record they check and build the path of the faulty entry, such as $.skills[2].name,
 * for the message.
 */
namespace JusticeRoad.Game;

/// <summary>Checks a character file beyond what reading it checks: names, the level table and
/// values the fighter can't use. Each fault is reported with the file and the path; only a file
/// naming no character is left out.</summary>
public static class FighterCheck
{
    /// <summary>
    /// The exact length of fighter.closeDistances; 3 or 5 entries are both reported.
    /// </summary>
    public const int distanceBands = 4;

    public static bool Check(FighterFile file, string path)
    {
        // Tested first, and nothing else is checked after it fails: the character type is the key
        // under which FighterLibrary stores the fighter.
        if (file.fighter.uiName == CharacterType.None)
        {
            ContentJson.Report(path, "$.fighter.uiName", "names no character");
            return false;
        }
        CheckNames(file, path);
        CheckThrowPaths(file.hitBoxes, "hitBoxes", path);
        CheckThrowPaths(file.animHitBoxes, "animHitBoxes", path);
        CheckLevels(file, path);
        CheckWeapons(file, path);
        CheckRolling(file, path);
        for (int i = 0; i < file.skills.Count; i++)
        {
            // The pattern also takes in the kinds derived from RushData; CheckDash sorts out
            // RushInsequentData itself.
            if (file.skills[i] is RushData dash) CheckDash(dash, path, "$.skills[" + i + "]");
            for (int k = 0; k < file.skills[i].vfxes.Count; k++)
                CheckEffect(file.skills[i].vfxes[k].effect, path, "$.skills[" + i + "].vfxes[" + k + "].effect");
            if (file.skills[i] is SlideKickData slide) CheckEffect(slide.slideStartVfx, path, "$.skills[" + i + "].slideStartVfx");
        }
        if (file.fighter.closeDistances.Length != distanceBands)
            ContentJson.Report(path, "$.fighter.closeDistances", "needs " + distanceBands + " distances");
        return true;
    }

    /// <summary>
    /// One set of names runs through both hit box lists, the projectiles and the moves, so a hit
    /// box and a move both called "punch" clash, and the move, which is read later, gets the
    /// report. The comparison is ordinal: "Punch" and "punch" are two names.
    /// </summary>
    static void CheckNames(FighterFile file, string path)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        CheckList(file.hitBoxes, "hitBoxes", path, seen, false);
        CheckList(file.animHitBoxes, "animHitBoxes", path, seen, false);
        CheckList(file.projectiles, "projectiles", path, seen, true);
        for (int i = 0; i < file.skills.Count; i++)
        {
            string at = "$.skills[" + i + "].name";
            string entry = file.skills[i].name;
            // An empty name never enters the set, so two unnamed moves are each told to have a
            // name and not that they are duplicates.
            if (entry.Length == 0) ContentJson.Report(path, at, "a move needs a name");
            else if (!seen.Add(entry)) ContentJson.Report(path, at, "'" + entry + "' is named twice in the file");
            file.skills[i].Check(path, "$.skills[" + i + "]");
            // The combo finisher is exempt from needing inputs, as the fighter refers to it by
            // name.
            if (file.skills[i].inputs.Count == 0 && entry != file.fighter.comboFinalSkill)
                ContentJson.Report(path, "$.skills[" + i + "].inputs", "a move a player can use needs at least one input step");
        }
    }

    /// <summary>
    /// Checks the effects and the name of each entry. The effects come first because an unnamed hit
    /// box is allowed and leaves the loop early; its effects still have to be right.
    /// </summary>
    static void CheckList(List<ProjectileData> list, string name, string path, HashSet<string> seen, bool needsName)
    {
        for (int i = 0; i < list.Count; i++)
        {
            CheckEffect(list[i].hitVfx, path, "$." + name + "[" + i + "].hitVfx");
            CheckEffect(list[i].fireVfx, path, "$." + name + "[" + i + "].fireVfx");
            CheckEffect(list[i].dieAnim, path, "$." + name + "[" + i + "].dieAnim");
            CheckEffect(list[i].goneAnim, path, "$." + name + "[" + i + "].goneAnim");
            string at = "$." + name + "[" + i + "].name";
            string entry = list[i].name;
            if (entry.Length == 0)
            {
                if (needsName) ContentJson.Report(path, at, "a projectile template needs a name");
                continue;
            }
            // The separator marks a reference into another file. A projectile "a:b" in file hero
            // would be stored as "hero:a:b", but a reference "a:b" is looked up as it stands and
            // would miss it.
            if (entry.Contains(FighterLibrary.fileSeparator)) ContentJson.Report(path, at, "a name holds no '" + FighterLibrary.fileSeparator + "'");
            if (!seen.Add(entry)) ContentJson.Report(path, at, "'" + entry + "' is named twice in the file");
        }
    }

    /// <summary>
    /// An empty name means no effect and passes.
    /// </summary>
    static void CheckEffect(string effect, string path, string at)
    {
        if (effect.Length > 0 && !Art.EffectArt.IsEffect(effect))
            ContentJson.Report(path, at, "no effect '" + effect + "' (HitSpark, Flash or Dust)");
    }

    /// <summary>A throw without a path would leave its victim hanging in the air.</summary>
    static void CheckThrowPaths(List<ProjectileData> list, string name, string path)
    {
        for (int i = 0; i < list.Count; i++)
        {
            string at = "$." + name + "[" + i + "]";
            ThrowPathData? throwPath = list[i].onThrowAnim;
            // The path is required of throws only, but where another type has one, its lengths are
            // checked just the same.
            if (throwPath == null)
            {
                if (list[i].type == AttackType.Throw) ContentJson.Report(path, at + ".onThrowAnim", "a throw hit box needs a throw path");
                continue;
            }
            // These lists are read side by side: three anims need three animFlips and three
            // animFrames.
            if (throwPath.animFlips.Length != throwPath.anims.Length || throwPath.animFrames.Length != throwPath.anims.Length)
                ContentJson.Report(path, at + ".onThrowAnim", "needs one flip and one frame count per animation");
            if (throwPath.posFrames.Length != throwPath.throwPoses.Length)
                ContentJson.Report(path, at + ".onThrowAnim.posFrames", "needs one step count per pose");
        }
    }

    /// <summary>A record stands for one kind; a throw-only weapon has to have something to throw.</summary>
    static void CheckWeapons(FighterFile file, string path)
    {
        List<WeaponConfigData> records = file.weaponSys.weapons;
        for (int i = 0; i < records.Count; i++)
        {
            string at = "$.weaponSys.weapons[" + i + "]";
            if (records[i].uiName == WeaponType.None) ContentJson.Report(path, at + ".uiName", "a weapon record needs its kind");
            if (records[i].isOnlyThrow && records[i].throwProj.Length == 0)
                ContentJson.Report(path, at + ".throwProj", "a throw-only weapon needs a projectile");
        }
        // FighterLibrary calls InitUserWeaponConfig on a holder marked isFake, so the list should
        // have a record by then.
        if (file.weaponSys.isFake && records.Count == 0)
            ContentJson.Report(path, "$.weaponSys.weapons", "a built-in weapon needs its record");
    }

    /// <summary>A rolling attack spins with the fighter's Rolling hit box; without one it never starts.</summary>
    static void CheckRolling(FighterFile file, string path)
    {
        // Only hitBoxes is searched, so a Rolling box among animHitBoxes doesn't count. One match
        // is enough.
        if (file.rolling == null || file.rolling.type == RollingAttackType.None) return;
        for (int i = 0; i < file.hitBoxes.Count; i++)
            if (file.hitBoxes[i].type == AttackType.Rolling) return;
        ContentJson.Report(path, "$.rolling", "a rolling attack needs a hit box of type Rolling");
    }

    /// <summary>A dash stages its own phases and hit boxes from its start; one whose attack has no
    /// lunge and no dash to ride on would never end.</summary>
    static void CheckDash(RushData dash, string path, string at)
    {
        if (!dash.isCustomStateSwitch || !dash.isCustomAttackEnable || dash.moveDelay != 0)
            ContentJson.Report(path, at, "a dash stages itself: it needs isCustomStateSwitch, isCustomAttackEnable and moveDelay 0");
        // Written as a negated test so that NaN is reported along with zero and negative speeds.
        if (!(dash.rushSpeed > 0f)) ContentJson.Report(path, at + ".rushSpeed", "must be above 0");
        if (dash.hasRushAttack && dash.enableAttacks.Count < 2)
            ContentJson.Report(path, at + ".enableAttacks", "a dash with hasRushAttack needs its dash box and its attack box");
        // RushInsequentData is exempt. For other dashes, withoutRush or isStopToAttack set while
        // isStopRushWhenAttack is off gives the report; with isStopRushWhenAttack on, either may
        // be set.
        if (dash is not RushInsequentData && (dash.withoutRush || dash.isStopToAttack) && !dash.isStopRushWhenAttack)
            ContentJson.Report(path, at + ".isStopRushWhenAttack", "an attack that comes without the dash needs its lunge, or nothing ends it");
    }

    /// <summary>
    /// Checks that the experience column never falls and that each row gives some health.
    /// </summary>
    static void CheckLevels(FighterFile file, string path)
    {
        if (file.levels.Count == 0) ContentJson.Report(path, "$.levels", "the level table has no rows");
        // Starts at 1 because each row is compared with the one before. Equal values pass. With 0,
        // 100, 80, 90 only row 2 is reported, since 90 is measured against 80 and not against 100.
        for (int i = 1; i < file.levels.Count; i++)
            if (file.levels[i].exp < file.levels[i - 1].exp)
                ContentJson.Report(path, "$.levels[" + i + "].exp", "is below the row before it");
        for (int i = 0; i < file.levels.Count; i++)
            if (file.levels[i].maxHp <= 0) ContentJson.Report(path, "$.levels[" + i + "].maxHp", "must be above 0");
    }
}
