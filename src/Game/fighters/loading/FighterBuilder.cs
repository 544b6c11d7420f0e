/*
 * Turns one parsed character file into a ready-wired fighter object. Build creates the object and
 * its components, lets DesignerCopy carry over the plain values, then sets by hand what a copy
 * can't: links between components, child objects and hit boxes. AddSwaps is a second step for the
 * caller, because it reads the palette that Build has put on the fighter's art. Names that point
 * at projectiles, sounds or hit boxes are not looked up here; FighterLibrary binds them
 * afterwards. BuildProjectile serves both the fighter's own hit boxes and the library's projectile
 * templates.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game;

/// <summary>Builds the template object of one character file: the fighter with its body, look,
/// companions and hit boxes, standing at the origin facing right.</summary>
public static class FighterBuilder
{
    /// <summary>The palette swap a flashing fighter alternates with its own row.</summary>
    public const string flashSwap = "Flash";

    /// <summary>
    /// A null look or null effects still gives a working object: the components are there, only
    /// without palette, animations or shadow. flashRow matters only to a file with
    /// hasInvincibleVfx.
    /// </summary>
    public static AvatarController Build(Scene scene, GameObject parent, FighterFile file, FighterArt? look, EffectArt? effects,
        int flashRow = 0)
    {
        GameObject go = scene.CreateObject(file.fighter.uiName.ToString(), parent);
        SpriteRenderer art = go.AddComponent<SpriteRenderer>();
        BoxCollider body = go.AddComponent<BoxCollider>();
        body.isTrigger = true;
        Shape(body, file.body);
        AvatarController fighter = go.AddComponent<AvatarController>();
        DesignerCopy.Apply(file.fighter, fighter);
        // Set after the copy, so a maxHp that came from the record is the one the fighter starts
        // with.
        fighter.hp = fighter.maxHp;
        fighter.art = art;
        fighter.cld = body;
        AddLook(go, fighter, art, look);
        AddCompanions(go, fighter, file);
        if (file.rolling != null) AddRolling(scene, go, fighter, file.rolling);
        AddShadow(scene, go, art, effects);
        if (file.hasInvincibleVfx) AddFlash(go, fighter, art, look, flashRow);
        if (file.legacy != null) fighter.legacy = LegacyBuilder.Add(go, file.legacy);
        if (file.deadVfx != null) fighter.deadVfx = Burst(scene, go, file.deadVfx);
        // Both arrays keep the order and length of the file's lists: attacks[i] is built from
        // file.hitBoxes[i]. FighterLibrary finds boxes by that index, so nothing may be dropped or
        // reordered here.
        fighter.attacks = HitBoxes(scene, go, file.hitBoxes, effects);
        fighter.animAttacks = HitBoxes(scene, go, file.animHitBoxes, effects);
        return fighter;
    }

    /// <summary>
    /// Links the animation parts to one another and to the renderer before it looks at the art, so
    /// a fighter without a look has the same components as one with it.
    /// </summary>
    static void AddLook(GameObject go, AvatarController fighter, SpriteRenderer art, FighterArt? look)
    {
        CharacterAnim front = go.AddComponent<CharacterAnim>();
        SpriteAnimator animator = go.AddComponent<SpriteAnimator>();
        animator.target = art;
        front.ani = animator;
        fighter.anim = front;
        go.AddComponent<DepthOrder>().art = art;
        // From here on the palette and the animation set stay unset, and AddFlash and AddSwaps go
        // on with a null palette.
        if (look == null) return;
        art.palette = look.palette;
        animator.set = look.animations;
    }

    static void AddCompanions(GameObject go, AvatarController fighter, FighterFile file)
    {
        fighter.sfx = go.AddComponent<CharacterSfx>();
        fighter.sfx.aus = go.AddComponent<AudioSource>();
        fighter.weaponSys = go.AddComponent<WeaponSys>();
        DesignerCopy.Apply(file.weaponSys, fighter.weaponSys);
        // Without a changeForm record no ChangeForm is added, and FighterLibrary skips the second
        // form on finding formSys null.
        if (file.changeForm != null)
        {
            ChangeForm form = go.AddComponent<ChangeForm>();
            DesignerCopy.Apply(file.changeForm, form);
            form.avatar = fighter;
            fighter.formSys = form;
        }
        AiController brain = go.AddComponent<AiController>();
        DesignerCopy.Apply(file.ai, brain);
        brain.avatar = fighter;
        // Set after the copy, so no value of the ai record can leave the template's brain running.
        brain.enabled = false;
        // Stands at the top of the file and not in its ai record, so the copy doesn't bring it.
        brain.isBounceDropRaid = file.isBounceDropRaid;
        fighter.ai = brain;
    }

    /// <summary>
    /// Adds the rolling attack and its shot points. Its projectile is only a name in the data;
    /// FighterLibrary looks it up once all templates exist.
    /// </summary>
    static void AddRolling(Scene scene, GameObject go, AvatarController fighter, RollingAttackData data)
    {
        RollingAttackSys rolling = go.AddComponent<RollingAttackSys>();
        DesignerCopy.Apply(data, rolling);
        rolling.avatar = fighter;
        // The record lists ShotPoseData and the component ShotPose, so DesignerCopy passes the
        // list over and the points are built here, in the record's order.
        for (int i = 0; i < data.projPoses.Count; i++) rolling.projPoses.Add(ShotPoint(scene, go, data.projPoses[i], "ShotPose" + i));
        fighter.rollingAttackSys = rolling;
    }

    /// <summary>
    /// Builds a shot point and, by calling itself, the points below it. Each is a child of the one
    /// above, so its position is relative to that one. Names show the way down: the second point
    /// below ShotPose0 is ShotPose0.1. Only the top point is returned to the caller's list; the
    /// others are reached through the object tree.
    /// </summary>
    static ShotPose ShotPoint(Scene scene, GameObject parent, ShotPoseData data, string name)
    {
        GameObject go = scene.CreateObject(name, parent);
        go.localPosition = new Vector3(data.position.X, data.position.Y, 0f);
        ShotPose pose = go.AddComponent<ShotPose>();
        pose.forward = data.forward;
        for (int i = 0; i < data.below.Count; i++) ShotPoint(scene, go, data.below[i], name + "." + i);
        return pose;
    }

    /// <summary>The respawn flash: the fighter's own row and the flash row in turn.</summary>
    static void AddFlash(GameObject go, AvatarController fighter, SpriteRenderer art, FighterArt? look, int flashRow)
    {
        MaterialCycle flash = go.AddComponent<MaterialCycle>();
        flash.target = art;
        Palette? palette = look?.palette;
        // Row 0 is the fighter's own colours. The same material serves as the first step of the
        // cycle and as the one to rest on.
        SpriteMaterial plain = new("Plain", palette, 0);
        fighter.flashMat = new SpriteMaterial(flashSwap, palette, flashRow);
        flash.materials.Add(plain);
        flash.materials.Add(fighter.flashMat);
        flash.restMaterial = plain;
        fighter.invincibleVfx = flash;
    }

    /// <summary>A burst waiting at the fighter's middle, not emitting, until it is let go; it
    /// wakes with the fighter, so its particles are there before the death.</summary>
    static ParticleEmitter Burst(Scene scene, GameObject go, BurstData d)
    {
        GameObject burst = scene.CreateObject("DeadVfx", go);
        burst.localPosition = new Vector3(0f, 0.8f, 0f);
        ParticleEmitter e = burst.AddComponent<ParticleEmitter>();
        // The room for particles is at least 1 even for a burstCount of 0, while the count itself
        // is passed on unchanged.
        e.maxParticles = Math.Max(1, d.burstCount);
        // The values are carried over one by one, without DesignerCopy, so a new field of
        // BurstData reaches the emitter only with a line of its own here.
        e.burstCount = d.burstCount;
        e.lifetime = d.lifetime;
        e.lifetimeVariance = d.lifetimeVariance;
        e.minSpeed = d.minSpeed;
        e.maxSpeed = d.maxSpeed;
        e.minAngle = d.minAngle;
        e.maxAngle = d.maxAngle;
        e.gravity = d.gravity;
        e.startSize = d.startSize;
        e.endSize = d.endSize;
        MasterPalette.TryGet(d.color, out Color32 colour);
        e.startColor = colour;
        e.endColor = colour.WithAlpha(0);
        return e;
    }

    /// <summary>The weak-life palettes and the burning looks, each a swap row of the fighter's
    /// own palette; a swap the palette book lacks is reported at its path.</summary>
    public static void AddSwaps(AvatarController fighter, FighterFile file, PaletteBook? book, string path)
    {
        // Null when the fighter was built without a look; the materials are then made with no
        // palette.
        Palette? palette = fighter.art?.palette;
        fighter.weakMats.Clear();
        for (int i = 0; i < file.weakMats.Count; i++)
            fighter.weakMats.Add(Swap(file.weakMats[i], palette, book, path, "$.weakMats[" + i + "]"));
        // A wrong count is only reported, and the list stays as the file gave it. With weakPercent
        // holding two ratios and weakMats one swap, the fighter keeps one material for two ratios.
        if (file.weakMats.Count != file.fighter.weakPercent.Count)
            ContentJson.Report(path, "$.weakMats", "needs one swap per entry of fighter.weakPercent");
        fighter.onFireVfx = Burning(fighter, "OnFireVfx", file.onFireVfx, palette, book, path, "$.onFireVfx");
        fighter.onFirePurpleVfx = Burning(fighter, "OnFirePurpleVfx", file.onFirePurpleVfx, palette, book, path, "$.onFirePurpleVfx");
    }

    /// <summary>
    /// Builds one burning look as a child object that cycles through the given swaps. An empty list
    /// gives null and creates no object. Unlike the respawn flash, the plain row is not a step of
    /// the cycle, only its rest material.
    /// </summary>
    static MaterialCycle? Burning(AvatarController fighter, string name, List<string> swaps, Palette? palette, PaletteBook? book,
        string path, string at)
    {
        if (swaps.Count == 0) return null;
        GameObject go = fighter.scene.CreateObject(name, fighter.gameObject);
        MaterialCycle cycle = go.AddComponent<MaterialCycle>();
        cycle.target = fighter.art;
        for (int i = 0; i < swaps.Count; i++) cycle.materials.Add(Swap(swaps[i], palette, book, path, at + "[" + i + "]"));
        cycle.restMaterial = new SpriteMaterial("Plain", palette, 0);
        return cycle;
    }

    /// <summary>
    /// Always returns a material under the asked name. Without a book there is nothing to check
    /// against, so row 0 is used silently; a name the book lacks is reported and also gets row 0.
    /// </summary>
    static SpriteMaterial Swap(string swap, Palette? palette, PaletteBook? book, string path, string at)
    {
        if (book == null) return new SpriteMaterial(swap, palette, 0);
        if (!book.swapNames.Contains(swap))
        {
            ContentJson.Report(path, at, "no palette swap '" + swap + "'");
            return new SpriteMaterial(swap, palette, 0);
        }
        return new SpriteMaterial(swap, palette, book.SwapRow(swap));
    }

    /// <summary>
    /// Gives the fighter a shadow object with its own renderer, which is told both the object and
    /// the art it belongs to. Without effect art there is no sprite to draw, so no shadow is made.
    /// </summary>
    static void AddShadow(Scene scene, GameObject go, SpriteRenderer art, EffectArt? effects)
    {
        if (effects == null) return;
        GameObject shadow = scene.CreateObject("Shadow", go);
        SpriteRenderer r = shadow.AddComponent<SpriteRenderer>();
        r.sprite = effects.shadow;
        r.palette = effects.palette;
        r.sortingLayer = SortingLayers.Background;
        r.sortingOrder = GroundShadow.sortingOrder;
        GroundShadow follow = shadow.AddComponent<GroundShadow>();
        follow.owner = go;
        follow.ownerArt = art;
        follow.art = r;
    }

    /// <summary>
    /// Builds one box per entry, in the entries' order, as children of the owner. No art library is
    /// passed on, only the effects.
    /// </summary>
    static Projectile?[] HitBoxes(Scene scene, GameObject owner, List<ProjectileData> boxes, EffectArt? effects)
    {
        var result = new Projectile?[boxes.Count];
        for (int i = 0; i < boxes.Count; i++)
        {
            Projectile box = BuildProjectile(scene, owner, boxes[i], null, effects);
            // The place is set here because BuildProjectile leaves it alone; a projectile template
            // has no fixed place on a fighter.
            box.gameObject.localPosition = new Vector3(boxes[i].position.X, boxes[i].position.Y, 0f);
            result[i] = box;
        }
        return result;
    }

    /// <summary>A hit box or projectile template: a solid box, switched off until an attack
    /// switches it on.</summary>
    public static Projectile BuildProjectile(Scene scene, GameObject parent, ProjectileData data, ArtLibrary? art = null,
        EffectArt? effects = null)
    {
        // Hit boxes may go unnamed, so the attack type stands in as the object's name.
        GameObject go = scene.CreateObject(data.name.Length > 0 ? data.name : data.type.ToString(), parent);
        BoxCollider box = go.AddComponent<BoxCollider>();
        Shape(box, data.box);
        box.enabled = false;
        Projectile p = go.AddComponent<Projectile>();
        DesignerCopy.Apply(data, p);
        p.cld = box;
        if (data.onThrowAnim != null) p.onThrowAnim = BuildThrowPath(scene, go, data.onThrowAnim);
        if (data.look.Length > 0) WeaponArtBuilder.DressFlying(go, p, art, data.look);
        // Hit boxes come with the effects themselves, projectile templates with the whole art
        // library; whichever is there is used, and both may be null.
        ProjectileEffects.Dress(scene, p, data, effects ?? art?.effects);
        return p;
    }

    /// <summary>
    /// Adds the path a thrown victim is led along, with one marker object per pose. The markers are
    /// children of the hit box, so their positions are relative to it and move with it.
    /// </summary>
    public static OnThrowAnim BuildThrowPath(Scene scene, GameObject box, ThrowPathData data)
    {
        OnThrowAnim path = box.AddComponent<OnThrowAnim>();
        DesignerCopy.Apply(data, path);
        // The record holds positions and the component objects, so DesignerCopy skips this field
        // and the array is made here, as long as the record's.
        path.throwPoses = new GameObject?[data.throwPoses.Length];
        for (int i = 0; i < data.throwPoses.Length; i++)
        {
            GameObject marker = scene.CreateObject("ThrowPose" + i, box);
            marker.localPosition = new Vector3(data.throwPoses[i].X, data.throwPoses[i].Y, 0f);
            path.throwPoses[i] = marker;
        }
        return path;
    }

    /// <summary>
    /// Used for the fighter's body and for every hit box and projectile, so a new field of BoxData
    /// needs adding only here.
    /// </summary>
    static void Shape(BoxCollider box, BoxData data)
    {
        box.size = data.size;
        box.offset = data.offset;
    }
}
