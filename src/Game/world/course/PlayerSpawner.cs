/*
 * Fills the player slots with fighters for a stage and switches their input on or off. InitPlayers
 * first runs InitPlayerData, which clones a fighter per playing slot at the start of a game or
 * moves the living one on later stages, and then wakes the living fighters. The slot carries state
 * between stages: its avatar, level, life and score stay there. The number of players and the
 * starting values come from the GameController's config, the positions from its current stage.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Puts the players' fighters on the stage: made anew from the character templates at
/// the start of a game, moved back to the birth positions on every later stage.</summary>
public static class PlayerSpawner
{
    public static void InitPlayers(CharacterManager registry, bool isFirstTime, bool isFullHp)
    {
        InitPlayerData(registry, isFirstTime, isFullHp);
        int playing = PlayerCount();
        // Counts from 1 so that i compares directly with the player count: with two playing, slots
        // 1 and 2 pass and slot 3 only has its input turned off.
        for (int i = 1; i <= registry.players.Count; i++)
        {
            PlayerData slot = registry.players[i - 1];
            AvatarController? fighter = slot.avatar;
            if (i <= playing && fighter.IsAlive())
            {
                fighter!.gameObject.SetActive(true);
                Hud.inst?.SwtichPanelState(slot.console, PlayerPanel.PlayerPanelState.Battle);
                fighter.Cancel(State.Lie);
                fighter.Idle(true);
            }
            slot.ToggleInput(i <= playing);
        }
    }

    /// <summary>
    /// On the first time isFullHp plays no part, since a new fighter goes through InitLevel anyway.
    /// </summary>
    public static void InitPlayerData(CharacterManager registry, bool isFirstTime, bool isFullHp)
    {
        int playing = PlayerCount();
        GameObject?[] poses = GameController.inst?.currentStage?.playerBornPoses ?? Array.Empty<GameObject?>();
        for (int i = 0; i < registry.players.Count && i < playing; i++)
        {
            PlayerData slot = registry.players[i];
            if (isFirstTime) MakeFighter(registry, slot, poses, i);
            else ReplaceFighter(slot, poses, i, isFullHp);
        }
    }

    static int PlayerCount() => GameController.inst?.config?.player ?? 1;

    static void MakeFighter(CharacterManager registry, PlayerData slot, GameObject?[] poses, int i)
    {
        GameConfig? config = GameController.inst?.config;
        slot.isAI = config != null && config.IsAI(slot.console);
        AvatarController? template = registry.GetCharacter(slot.character);
        // Returning here leaves slot.avatar as it was, and the level, life and score untouched.
        if (template == null)
        {
            Log.Error("No character template for " + slot.character + "; player " + slot.console + " is not placed.");
            return;
        }
        Vector3 at = BirthPosition(poses, i, keepWhenMissing: false) ?? Vector3.Zero;
        GameObject? parent = GameController.inst?.demo;
        GameObject body = registry.scene.Clone(template.gameObject, parent, at, active: true);
        AvatarController fighter = body.GetComponent<AvatarController>()!;
        fighter.MakeShotsAhead();
        // A character who is also a boss (Fausk) has the enemies' side in his file.
        fighter.gang = Gang.Justice;
        slot.avatar = fighter;
        if (slot.input != null)
        {
            slot.input.avatar = fighter;
            slot.input.Init();
        }
        slot.levelConfig = registry.GetCharacterLevelConfig(slot.character);
        // The slot's level and the fighter's link to its slot are set before InitLevel runs.
        StartRecord(slot, config);
        fighter.player = slot;
        fighter.InitLevel();
        Hud.inst?.ShowPlayerTip(slot.console);
    }

    static void StartRecord(PlayerData slot, GameConfig? config)
    {
        if (config != null && config.gameMode == GameMode.BossRush)
        {
            slot.level = 0;
            slot.life = 0;
        }
        else if (config != null)
        {
            // A continued credit keeps the level already reached, while life and score start over.
            if (!config.isCreditContinued) slot.level = config.avatarLevel;
            slot.life = config.life;
        }
        slot.score = 0;
    }

    static void ReplaceFighter(PlayerData slot, GameObject?[] poses, int i, bool isFullHp)
    {
        // A dead or missing fighter is not moved or revived, but the HUD calls below still run for
        // its slot.
        AvatarController? fighter = slot.avatar.IsAlive() ? slot.avatar : null;
        if (fighter != null)
        {
            fighter.Idle(true);
            fighter.KillAllMotions();
            Vector3? at = BirthPosition(poses, i, keepWhenMissing: true);
            if (at.HasValue) fighter.gameObject.position = at.Value;
            fighter.Face(false);
            fighter.ai?.ClearNeedFoodPrior();
            if (slot.input != null)
            {
                slot.input.avatar = fighter;
                slot.input.Init();
            }
        }
        if (isFullHp)
        {
            fighter?.InitLevel();
            Hud.inst?.ShowPlayerTip(slot.console);
        }
        else
        {
            Hud.inst?.RefreshPanel(slot.console);
        }
    }

    /// <summary>Birth position i standing on the ground (z set to its y). A slot past the last one
    /// takes the last one when the fighter is new, or keeps its place on a later stage.</summary>
    static Vector3? BirthPosition(GameObject?[] poses, int i, bool keepWhenMissing)
    {
        // With two positions and i = 2, a new fighter takes poses[1], while one already in play
        // gets null and stays put. An empty entry within the array also gives null, which
        // MakeFighter turns into the zero point.
        GameObject? pos = i < poses.Length ? poses[i] : keepWhenMissing || poses.Length == 0 ? null : poses[^1];
        if (pos == null) return null;
        GameController.FixZ(pos);
        return pos.position;
    }
}
