using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;
using JusticeRoad.Game.Tests.Fighters;

namespace JusticeRoad.Game.Tests.Hits;

/// <summary>The fighter world with the runtime settings and a registry of three player slots, so
/// that hits pay scores, kills and experience to player records.</summary>
public class HitWorld : FighterWorld
{
    public readonly GameConfig config;
    public readonly CharacterManager registry;
    public readonly PlayerData p1;

    public HitWorld()
    {
        SaveManager.Open(new MemoryPreferences());
        config = scene.CreateObject("Config").AddComponent<GameConfig>();
        controller.config = config;
        GameObject holder = scene.CreateObject("Registry", active: false);
        registry = holder.AddComponent<CharacterManager>();
        registry.p1 = p1 = Slot(holder, PlayerConsole.P1);
        registry.p2 = Slot(holder, PlayerConsole.P2);
        registry.p3 = Slot(holder, PlayerConsole.P3);
        holder.SetActive(true);
    }

    PlayerData Slot(GameObject holder, PlayerConsole console)
    {
        PlayerData data = scene.CreateObject("Player" + console, holder).AddComponent<PlayerData>();
        data.console = console;
        return data;
    }

    /// <summary>An enemy with a punch of <paramref name="damage"/> and 40 life by default.</summary>
    public static FighterFile Enemy(Action<AvatarData>? tweak = null)
    {
        FighterFile file = File(f =>
        {
            f.gang = Gang.Crowfang;
            f.uiName = CharacterType.Paxten;
            f.maxHp = 40;
        });
        tweak?.Invoke(file.fighter);
        return file;
    }

    /// <summary>Player 1's fighter with a level table of <paramref name="rows"/> (exp, maxHp).</summary>
    public AvatarController Player(FighterFile file, float x = 0f, params (int exp, int maxHp)[] rows)
    {
        AvatarController fighter = Spawn(file, x);
        LevelConfig table = scene.CreateObject("Levels").AddComponent<LevelConfig>();
        table.characterType = fighter.uiName;
        table.levels = rows.Length > 0
            ? Array.ConvertAll(rows, r => new AvatarLevel(r.exp, r.maxHp))
            : new[] { new AvatarLevel(0, 64), new AvatarLevel(100, 70) };
        p1.levelConfig = table;
        p1.avatar = fighter;
        p1.level = 0;
        fighter.player = p1;
        fighter.maxHp = table.levels[0].maxHp;
        fighter.hp = fighter.maxHp;
        return fighter;
    }

    /// <summary>A hit box of <paramref name="shooter"/>'s, switched off, as an attack it owns.</summary>
    public Projectile HitBox(AvatarController shooter, Action<ProjectileData>? tweak = null)
    {
        var data = new ProjectileData { name = "test", damage = 10, targetDamagedType = TargetDamagedType.Face, box = new BoxData() };
        tweak?.Invoke(data);
        Projectile box = FighterBuilder.BuildProjectile(scene, shooter.gameObject, data);
        box.shooter = shooter;
        box.gang = shooter.gang;
        box.IgnoreShooter();
        return box;
    }

    /// <summary>Delivers <paramref name="hit"/> as if enabled now and touching the victim.</summary>
    public void Hit(AvatarController victim, Projectile hit)
    {
        hit.enableTime = (int)scene.time.fixedStepIndex;
        victim.OnHit(hit);
    }

    public override void Dispose()
    {
        CharacterManager.inst = null;
        SaveManager.Close();
        base.Dispose();
    }
}
