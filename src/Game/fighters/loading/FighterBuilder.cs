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
        fighter.hp = fighter.maxHp;
        fighter.art = art;
        fighter.cld = body;
        AddLook(go, fighter, art, look);
        AddCompanions(go, fighter, file);
        if (file.rolling != null) AddRolling(scene, go, fighter, file.rolling);
        AddShadow(scene, go, art, effects);
        if (file.hasInvincibleVfx) AddFlash(go, fighter, art, look, flashRow);
        fighter.attacks = HitBoxes(scene, go, file.hitBoxes, effects);
        fighter.animAttacks = HitBoxes(scene, go, file.animHitBoxes, effects);
        return fighter;
    }

    static void AddLook(GameObject go, AvatarController fighter, SpriteRenderer art, FighterArt? look)
    {
        CharacterAnim front = go.AddComponent<CharacterAnim>();
        SpriteAnimator animator = go.AddComponent<SpriteAnimator>();
        animator.target = art;
        front.ani = animator;
        fighter.anim = front;
        go.AddComponent<DepthOrder>().art = art;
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
        if (file.changeForm != null)
        {
            ChangeForm form = go.AddComponent<ChangeForm>();
            DesignerCopy.Apply(file.changeForm, form);
            form.avatar = fighter;
            fighter.formSys = form;
        }
        AiController brain = go.AddComponent<AiController>();
        brain.enabled = false;
        fighter.ai = brain;
    }

    static void AddRolling(Scene scene, GameObject go, AvatarController fighter, RollingAttackData data)
    {
        RollingAttackSys rolling = go.AddComponent<RollingAttackSys>();
        DesignerCopy.Apply(data, rolling);
        rolling.avatar = fighter;
        for (int i = 0; i < data.projPoses.Count; i++) rolling.projPoses.Add(ShotPoint(scene, go, data.projPoses[i], "ShotPose" + i));
        fighter.rollingAttackSys = rolling;
    }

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
        SpriteMaterial plain = new("Plain", palette, 0);
        fighter.flashMat = new SpriteMaterial(flashSwap, palette, flashRow);
        flash.materials.Add(plain);
        flash.materials.Add(fighter.flashMat);
        flash.restMaterial = plain;
        fighter.invincibleVfx = flash;
    }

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

    static Projectile?[] HitBoxes(Scene scene, GameObject owner, List<ProjectileData> boxes, EffectArt? effects)
    {
        var result = new Projectile?[boxes.Count];
        for (int i = 0; i < boxes.Count; i++)
        {
            Projectile box = BuildProjectile(scene, owner, boxes[i], null, effects);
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
        GameObject go = scene.CreateObject(data.name.Length > 0 ? data.name : data.type.ToString(), parent);
        BoxCollider box = go.AddComponent<BoxCollider>();
        Shape(box, data.box);
        box.enabled = false;
        Projectile p = go.AddComponent<Projectile>();
        DesignerCopy.Apply(data, p);
        p.cld = box;
        if (data.onThrowAnim != null) p.onThrowAnim = BuildThrowPath(scene, go, data.onThrowAnim);
        if (data.look.Length > 0) WeaponArtBuilder.DressFlying(go, p, art, data.look);
        ProjectileEffects.Dress(scene, p, data, effects ?? art?.effects);
        return p;
    }

    static OnThrowAnim BuildThrowPath(Scene scene, GameObject box, ThrowPathData data)
    {
        OnThrowAnim path = box.AddComponent<OnThrowAnim>();
        DesignerCopy.Apply(data, path);
        path.throwPoses = new GameObject?[data.throwPoses.Length];
        for (int i = 0; i < data.throwPoses.Length; i++)
        {
            GameObject marker = scene.CreateObject("ThrowPose" + i, box);
            marker.localPosition = new Vector3(data.throwPoses[i].X, data.throwPoses[i].Y, 0f);
            path.throwPoses[i] = marker;
        }
        return path;
    }

    static void Shape(BoxCollider box, BoxData data)
    {
        box.size = data.size;
        box.offset = data.offset;
    }
}
