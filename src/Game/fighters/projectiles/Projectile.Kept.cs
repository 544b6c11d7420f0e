using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Copies a fighter keeps for its next use, as the hit box of a thrown body: at its end
/// such a copy is switched off and put away rather than destroyed, and armed again later as a
/// new copy would be made.</summary>
public partial class Projectile
{
    /// <summary>Put away at its end, for its maker to arm again.</summary>
    public bool isKept;
    /// <summary>A kept copy that has ended and waits to be armed again.</summary>
    public bool isPutAway { get; private set; }
    /// <summary>Whether a copy of it can be put away at its end and armed again for the next shot:
    /// not when a shot gives parts of itself away (pieces left where it struck, a launch flash
    /// left standing, the visual thrown off when it is blocked).</summary>
    public bool canBeKept => debris.Count == 0 && blockedVfx == null && !(isFixedFireVfx && fireVfx != null && fireVfx.gameObject != gameObject);

    /// <summary>A kept copy made while the stage loaded and never shot yet: its first shot wakes
    /// it as a new copy wakes.</summary>
    public bool isMadeAhead { get; private set; }

    /// <summary>Waits switched off for its maker's first shot of it.</summary>
    public void WaitForFirstShot() => isPutAway = isMadeAhead = true;

    /// <summary>The body it rides with, when it is a thrown or crashing body's hit box.</summary>
    public AvatarController? carrier;

    Action? onPutAway, onCarriedStep;

    /// <summary>The step handler that keeps it on its carrier.</summary>
    public Action onCarried => onCarriedStep ??= FollowCarrier;

    void FollowCarrier()
    {
        if (isPutAway || carrier == null || !this.IsAlive()) return;
        gameObject.position = carrier.gameObject.position;
    }

    void ForgetKeeping()
    {
        isKept = isPutAway = false;
        carrier = null;
        // Made with the copy: a kept copy's first end would make them mid-fight.
        onPutAway = PutAway;
        onCarriedStep = FollowCarrier;
    }

    /// <summary>The end of a kept copy: switched off as a destroyed one would be, unless its maker
    /// is gone and nobody will arm it again.</summary>
    void PutAway()
    {
        if (!shooter.IsAlive())
        {
            Delete();
            return;
        }
        // Nothing of its flight goes on while it waits: a landing or bounce due later would end the next shot.
        scene.tweens.Kill(lifeId);
        scene.tweens.Kill(movingId);
        scene.tweens.KillTarget(gameObject);
        scene.tweens.KillTarget(this);
        ToggleArt(false);
        gameObject.SetActive(false);
        isPutAway = true;
    }

    /// <summary>A put-away copy of <paramref name="template"/> made ready at <paramref name="at"/>,
    /// still switched off, as a fresh copy of it would come: nothing of its last use stays, not its victims, nor the
    /// body it rode with, nor a place in anyone's record of hits taken.</summary>
    public void Rearm(Projectile template, Vector3 at)
    {
        if (carrier != null && carrier != shooter) ToggleIgnore(carrier.cld, false);
        carrier = null;
        if (shooter != null) ToggleIgnore(shooter.cld, false);
        shooter = template.shooter;
        gang = template.gang;
        dir = template.dir;
        isPutAway = isMadeAhead = false;
        isDestructed = false;
        state = ProjectileState.Still;
        restLife = 0;
        hitCallback = null;
        damagedObjs.Clear();
        ForgetHitsTaken();
        if (anim != null && template.anim != null) anim.TakePlayFrom(template.anim);
        if (art != null && template.art != null) (art.palette, art.paletteRow) = (template.art.palette, template.art.paletteRow);
        Reset(hitVfx, hitVfxAnim, template.hitVfx, template.hitVfxAnim);
        Reset(fireVfx, fireVfxAnim, template.fireVfx, template.fireVfxAnim);
        if (cld != null && template.cld != null) cld.offset = template.cld.offset;
        gameObject.position = at;
        ReadPlace();
    }

    /// <summary>A flash of its own back where, and as, the template's stands: the last shot left
    /// it where it struck.</summary>
    void Reset(SpriteRenderer? look, SpriteAnimator? play, SpriteRenderer? from, SpriteAnimator? fromPlay)
    {
        if (look == null || from == null || look.gameObject == gameObject) return;
        look.gameObject.localPosition = from.gameObject.localPosition;
        look.isVisible = from.isVisible;
        if (play != null && fromPlay != null) play.TakePlayFrom(fromPlay);
    }

    /// <summary>Switched on again after <see cref="Rearm"/>, as a new copy wakes.</summary>
    public void WakeAgain()
    {
        gameObject.SetActive(true);
        if (isInactiveOnAwake) gameObject.SetActive(false);
    }

    void ForgetHitsTaken()
    {
        CharacterManager? registry = CharacterManager.inst;
        if (registry == null) return;
        List<AvatarController> all = registry.allAvatars;
        for (int i = 0; i < all.Count; i++) all[i].tookHits.Remove(this);
    }
}
