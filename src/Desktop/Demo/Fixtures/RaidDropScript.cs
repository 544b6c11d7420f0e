/*
 * Waits until player 1's fighter is alive and under player control, then counts frames and builds
 * a wave of one enemy beside him. The wave is an EnemyGenerator filled in by hand, with a child
 * object marking the landing place.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>Starts the raid wave of <see cref="RaidDropScene"/> once the fighter is handed over.</summary>
public sealed class RaidDropScript : Component
{
    int frame = -1;

    public override void Update()
    {
        if (frame < 0)
        {
            AvatarController? f = CharacterManager.inst?.GetPlayerData(PlayerConsole.P1)?.avatar;
            if (!f.IsAlive() || f!.controlType != AvatarControlType.Player) return;
            frame = 0;
            Log.Info("Raid drop starts on frame " + scene.time.frameCount + ".");
        }
        // The count only rises, so this matches once, 30 updates after the hand-over; a StartWave
        // that returns early is not retried.
        if (frame++ == RaidDropScene.raidAt) StartWave();
    }

    void StartWave()
    {
        AvatarController? player = CharacterManager.inst?.GetPlayerData(PlayerConsole.P1)?.avatar;
        AvatarController? raider = CharacterManager.inst?.GetCharacter(CharacterType.Kolbe);
        if (player == null || raider == null) return;
        Vector3 p = player.gameObject.position;
        // Kept inactive until every field is set, so the wave cannot start half filled.
        GameObject go = scene.CreateObject("RaidWave", active: false);
        EnemyGenerator wave = go.AddComponent<EnemyGenerator>();
        wave.count = 1;
        wave.raidRate = 1f;
        wave.isMoreWithGameLevel = false;
        wave.enemies.Add(new Enemy { avatar = raider, rate = 1f, minHp = 40, maxHp = 40 });
        GameObject born = scene.CreateObject("Born0", go);
        // Height and depth both come from the player's z: from x 1, z -2 the mark is (3.5, -2,
        // -2).
        born.position = new Vector3(p.X + RaidDropScene.landing.X, p.Z + RaidDropScene.landing.Y, p.Z + RaidDropScene.landing.Y);
        wave.bornPoses = new GameObject?[] { born };
        go.SetActive(true);
    }
}
