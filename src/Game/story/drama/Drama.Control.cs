using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Who drives the fighters during a cut scene: under its control a fighter has no
/// collider, no brain and no input, and may leave the screen and the stage.</summary>
public sealed partial class Drama
{
    /// <summary>Seconds a settle waits before its first look, and fixed steps between looks.</summary>
    public const float settleSeconds = 0.2f;
    public const int settleLookSteps = 4;

    bool isGangBusy;
    Action<AvatarController> onHold = null!, onEnemyToBrain = null!, onEnemyHeld = null!, onBossToBrain = null!, onLookIdle = null!;

    void MakeControlHandlers()
    {
        onHold = static a =>
        {
            a.Idle(false);
            a.Release();
        };
        onEnemyToBrain = static a =>
        {
            a.SwitchControl(AvatarControlType.AI);
            a.Idle(false);
        };
        onEnemyHeld = static a =>
        {
            a.SwitchControl(AvatarControlType.Drama);
            a.Idle(false);
        };
        onBossToBrain = static a =>
        {
            a.Idle(true);
            a.SwitchControl(AvatarControlType.AI);
        };
        onLookIdle = a => isGangBusy |= a.state != State.Idle;
        idleWait = new GangIdleWait(this);
    }

    /// <summary>The players are held: no hurting or grabbing each other, every one under the cut
    /// scene, standing where it can (one in the air or in a move keeps its state) and letting go
    /// of anyone it holds.</summary>
    public void StopPlayerControl()
    {
        GameConfig? config = GameController.inst?.config;
        if (config != null) config.isHurtPlayers = config.isAllowGrabPlayers = false;
        GameController.inst?.SwitchAllPlayerControl(AvatarControlType.Drama);
        CharacterManager.inst?.Foreach(Gang.Justice, onHold, true);
    }

    /// <summary>The enemies to their brains, or held by the cut scene.</summary>
    public void ToggleEnemyBehaivior(bool isAction) =>
        CharacterManager.inst?.Foreach(Gang.Crowfang, isAction ? onEnemyToBrain : onEnemyHeld, true);

    /// <summary>The players under the cut scene again, so they may walk off the stage.</summary>
    public void OpenLeaveStage() => GameController.inst?.SwitchAllPlayerControl(AvatarControlType.Drama);

    /// <summary>Ends when every living member of the gang stands idle: a first look after 0.2 s,
    /// then a look every 4 fixed steps; one frame after the look that found them all idle.</summary>
    public IEnumerator WaitToIdle(Gang gang)
    {
        // Kept and begun again; one still begun (its script stopped in the middle) is left be.
        if (idleWait.isInUse) idleWait = new GangIdleWait(this);
        return idleWait.Begin(gang);
    }

    GangIdleWait idleWait = null!;

    /// <summary>Some living member of the gang is not idle.</summary>
    internal bool IsGangBusy(Gang gang)
    {
        isGangBusy = false;
        CharacterManager.inst?.Foreach(gang, onLookIdle, true);
        return isGangBusy;
    }

    /// <summary>The opening of most scripts: the players held, then standing idle. A script
    /// yields it at once, so the hold comes as the wait begins.</summary>
    public IEnumerator Settle()
    {
        StopPlayerControl();
        return WaitToIdle(Gang.Justice);
    }

    /// <summary>The players drive again (a computer slot its brain) and may grab each other.</summary>
    public void GiveControlBack()
    {
        GameController.inst?.SwitchAllPlayerControl(AvatarControlType.Player);
        GameConfig? config = GameController.inst?.config;
        if (config != null) config.isAllowGrabPlayers = true;
    }

    /// <summary>Every living enemy stands and gets its brain.</summary>
    public void BossesToBrains() => CharacterManager.inst?.Foreach(Gang.Crowfang, onBossToBrain, true);

    /// <summary>The spawn markers among the props go: each is switched on to start by its own
    /// settings, or, with <paramref name="isActivate"/>, hands its fighter over at once.</summary>
    public void ReleaseSpawnMarkers(bool isActivate)
    {
        for (int i = 0; i < objs.Length; i++)
        {
            CharacterSymbol? marker = objs[i]?.GetComponent<CharacterSymbol>();
            if (marker == null) continue;
            if (isActivate)
            {
                marker.Activate();
                continue;
            }
            if (!marker.gameObject.activeSelf) marker.gameObject.SetActive(true);
            marker.enabled = true;
        }
    }
}
