/*
 * Makes a fighter from a template at the marker's place, sets it up from the marker's fields, and
 * hands it to its AI at once or later. Awake decides whether the fighter starts hidden; Start
 * relies on that when it scales life and level, spawns the fighter and picks its waiting state
 * from the behaviour. Activate ends the wait, whether Start, DelayActivate or an outside caller
 * reaches it: it releases the fighter, switches on the linked objects and destroys the marker.
 * Meanwhile enemy holds the spawned fighter, while avatar stays the template.
 */
using System.Collections;
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A marker that makes one fighter (a boss, an enemy at a spot, a figure of a cut
/// scene). Some behaviours hand the fighter over at once; the others wait, the fighter made and
/// standing (or hidden), until a scene event activates the marker.</summary>
public class CharacterSymbol : Symbol
{
    public AvatarController? avatar;
    public Suit? suit;
    public SpriteMaterial?[] onFireMats = Array.Empty<SpriteMaterial?>();
    public int level;
    /// <summary>Above 0: replaces the fighter's walking speed.</summary>
    public float walkSpeed = -1f;
    public Behavior behavior = Behavior.Rest;
    public CharacterAnimType restAnim = CharacterAnimType.Rest01;
    public bool isAutoActivate;
    public bool isFaceTargetWhenWalking = true;
    public bool isBoss;
    public bool isDrama;
    public List<GameObject?> linkedObjs = new();
    public AvatarController? enemy;
    /// <summary>
    /// Derived from behavior in Awake, which overwrites a value set earlier; Spawn and Release both
    /// read it.
    /// </summary>
    public bool isHidden;

    public override void Awake()
    {
        isHidden = behavior is Behavior.Raid or Behavior.SnipeFromLeft or Behavior.SnipeFromRight
            or Behavior.Hidden or Behavior.DashFromLeft or Behavior.DashFromRight;
        JudgeCond();
    }

    public override void Start()
    {
        HideArt();
        if (gameLevel > 2)
        {
            // Only a gameLevel above 2 scales the marker: at 4, hp grows by 16 and a level of 1
            // becomes 3. The scaled level is held between 1 and 5.
            hp += 8 * (gameLevel - 2);
            level = Math.Clamp(level + gameLevel - 2, 1, 5);
        }
        if (avatar != null) enemy = Spawn(avatar);
        // Without a fighter even Normal does not activate here, so the linked objects stay as they
        // are until something calls Activate.
        if (enemy == null) return;
        switch (behavior)
        {
            case Behavior.None:
                enemy.SwitchControl(AvatarControlType.None);
                enemy.Idle(true);
                break;
            case Behavior.Normal:
                Activate();
                break;
            case Behavior.Rest:
                enemy.SwitchControl(AvatarControlType.Rest);
                enemy.Rest(-1f, null, restAnim);
                break;
            default:
                // isAutoActivate counts only for the behaviours that land here; None, Normal and
                // Rest ignore it.
                if (isAutoActivate) Activate();
                break;
        }
    }

    AvatarController Spawn(AvatarController template)
    {
        // The marker's Y is its ground depth, so it fills both Y and Z.
        Vector3 at = new(GetAnchorX(), gameObject.position.Y, gameObject.position.Y);
        GameObject go = StageManager.inst?.spawns is { } pool ? pool.Take(template.gameObject, at) : scene.Clone(template.gameObject, null, at, active: false);
        AvatarController f = go.GetComponent<AvatarController>()!;
        if (isBoss) CharacterManager.inst?.AddBoss(f);
        f.ChangePalette(PaletteFor(f), true);
        if (onFireMats.Length > 0) f.ChangeOnFireMats(onFireMats);
        if (suit != null) f.ChangeSuit(suit);
        f.gang = gang;
        f.maxHp = f.hp = hp;
        f.level = level;
        if (walkSpeed > 0f) f.walkSpeed = walkSpeed;
        f.Face(isFlipped);
        if (art?.sprite != null) f.SetArt(art.sprite);
        f.canLeaveScreen = canLeaveScreen;
        f.canLeaveStage = canLeaveStage;
        if (f.ai != null) f.ai.isFaceTargetWhenWalking = isFaceTargetWhenWalking;
        f.isActInvincible = isDrama;
        // Set last, once palette, suit, gang and life are in place; a hidden fighter stays
        // switched off until Release.
        go.SetActive(!isHidden);
        return f;
    }

    /// <summary>Velka beside an evolved Velka wears gold, Ferrant beside an evolved Ondrisa green
    /// (the pool variants on the pool stage); anyone else the marker's own material.</summary>
    SpriteMaterial? PaletteFor(AvatarController f)
    {
        Team? team = CharacterManager.inst?.team;
        ArtManager? look = ArtManager.inst;
        if (team == null || look == null) return MaterialFor(f);
        bool pool = EnemyPalette.IsPoolStage();
        if (f.uiName == CharacterType.Velka && team.IsContainCharacter(CharacterType.VelkaEvo))
            return PaletteSwaps.For(pool ? look.poolGoldPalette : look.goldPalette, f);
        if (f.uiName == CharacterType.Ferrant && team.IsContainCharacter(CharacterType.OndrisaEvo))
            return PaletteSwaps.For(pool ? look.poolGreenPalette : look.greenPalette, f);
        return MaterialFor(f);
    }

    /// <summary>Hands the fighter over by its behaviour, switches on the linked objects and
    /// removes the marker.</summary>
    public void Activate()
    {
        // A missing or dead fighter is skipped, but the linked objects are still switched on and
        // the marker still goes.
        if (enemy.IsAlive()) Release(enemy!);
        for (int i = 0; i < linkedObjs.Count; i++) linkedObjs[i]?.SetActive(true);
        gameObject.Destroy();
    }

    void Release(AvatarController f)
    {
        if (isHidden)
        {
            // The anchor is asked again, so a hidden fighter appears at the X that holds on
            // activation, not the one from its spawning.
            f.gameObject.position = new Vector3(GetAnchorX(), gameObject.position.Y, gameObject.position.Y);
            f.gameObject.SetActive(true);
        }
        switch (behavior)
        {
            case Behavior.Raid:
                f.SwitchControl(AvatarControlType.Rest);
                AvatarController? target = f.ai?.SearchTargetAvatar(BehaviorPrinciple.Nearest, null, false, true, false);
                Vector3 p = f.gameObject.position;
                // The raider keeps its own X and lands at its target's depth: from X 3 with a
                // target at Z 1.5, it lands at (3, 1.5, 1.5). With no living target it lands where
                // it stands.
                Vector3 at = target.IsAlive() ? new Vector3(p.X, target!.gameObject.position.Z, target.gameObject.position.Z) : p;
                f.DropRaid(at, false, f.ai != null && f.ai.isBounceDropRaid, onRaidOver, onRaidOver);
                break;
            case Behavior.SnipeFromLeft: f.ai?.ChangeStrategy(Strategy.SnipeFromLeft, false); break;
            case Behavior.SnipeFromRight: f.ai?.ChangeStrategy(Strategy.SnipeFromRight, false); break;
            case Behavior.DashFromLeft: f.ai?.ChangeStrategy(Strategy.DashFromLeft, true); break;
            case Behavior.DashFromRight: f.ai?.ChangeStrategy(Strategy.DashFromRight, true); break;
            case Behavior.KeepShooting: f.ai?.ChangeStrategy(Strategy.Shooting, true); break;
            case Behavior.Rest: f.Idle(true); break;
        }
        // A raider gets its AI from onRaidOver, passed for both endings of the drop, so switching
        // here would start it too early. None keeps its control even when activated. Normal and
        // Hidden have no case above and only get the AI.
        if (behavior != Behavior.Raid && behavior != Behavior.None) f.SwitchControl(AvatarControlType.AI);
        if (f.opponent != null && f.opponent.player != null) Hud.inst?.RefrershAllPlayerOpponent();
    }

    static readonly Action<AvatarController> onRaidOver = f => f.SwitchControl(AvatarControlType.AI);

    /// <summary>Activates after <paramref name="delay"/> fixed steps of game time.</summary>
    public void DelayActivate(int delay) => StartRoutine(ActivateLater(delay));

    IEnumerator ActivateLater(int delay)
    {
        yield return new WaitSeconds(delay * GameTime.fixedStepSeconds);
        Activate();
    }
}
