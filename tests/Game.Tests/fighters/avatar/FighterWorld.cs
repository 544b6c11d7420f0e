using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.World;

namespace JusticeRoad.Game.Tests.Fighters;

/// <summary>A unit world with fighters made the way the game makes them: a character file built
/// into a switched-off template, then copied into the world. The random source is seeded and
/// log lines are captured.</summary>
public class FighterWorld : UnitWorld
{
    public readonly GameObject templates;
    public readonly LogCapture log = new();

    public FighterWorld()
    {
        App.Reset(11);
        templates = scene.CreateObject("Templates", active: false);
        scene.CreateObject("Vfx").AddComponent<VfxManager>();
    }

    /// <summary>A players'-side fighter that can jump, with a punch, a combo blow and a jump kick,
    /// every other value at its default.</summary>
    public static FighterFile File(Action<AvatarData>? tweak = null)
    {
        var file = new FighterFile();
        file.fighter.gang = Gang.Justice;
        file.fighter.canJump = true;
        file.body = new BoxData { size = new Vector2(0.5f, 1.6f), offset = new Vector2(0f, 0.8f) };
        file.hitBoxes.Add(Box("punch", AttackType.Punch, new Vector2(0.55f, 1.1f)));
        file.hitBoxes.Add(Box("comboBlow", AttackType.Combo, new Vector2(0.6f, 1.0f)));
        file.hitBoxes.Add(Box("jumpKick", AttackType.JumpKick, new Vector2(0.45f, 0.6f)));
        file.levels.Add(new AvatarLevel(0, 64));
        tweak?.Invoke(file.fighter);
        return file;
    }

    public static ProjectileData Box(string name, AttackType type, Vector2 at) => new()
    {
        name = name, type = type, position = at, box = new BoxData { size = new Vector2(0.5f, 0.3f) }, hasCombo = true,
    };

    /// <summary>A live fighter standing at (x, z) facing right.</summary>
    public AvatarController Spawn(FighterFile file, float x = 0f, float z = -2.5f)
    {
        AvatarController template = FighterBuilder.Build(scene, templates, file, null, null);
        if (file.skills.Count > 0) new SkillBuilder("test.json", file, template, (_, _) => null).Build(scene);
        GameObject go = scene.Clone(template.gameObject, null, new Vector3(x, z, z));
        return go.GetComponent<AvatarController>()!;
    }

    public AvatarController Spawn(Action<AvatarData>? tweak = null, float x = 0f, float z = -2.5f) => Spawn(File(tweak), x, z);

    /// <summary>A box at (x, z) that counts the switched-on hit boxes that touch it and reports
    /// each as a landed hit, as a victim would.</summary>
    public StandInVictim Victim(float x, float z = -2.5f)
    {
        GameObject go = scene.CreateObject("Victim");
        go.position = new Vector3(x, z, z);
        BoxCollider body = go.AddComponent<BoxCollider>();
        body.isTrigger = true;
        body.size = new Vector2(0.5f, 1.6f);
        body.offset = new Vector2(0f, 0.8f);
        return go.AddComponent<StandInVictim>();
    }

    /// <summary>Runs until the next fixed step has run, then reads the probe.</summary>
    public List<T> EachStep<T>(int steps, Func<T> probe)
    {
        var seen = new List<T>(steps);
        for (int i = 0; i < steps; i++)
        {
            scene.FixedSteps(1);
            seen.Add(probe());
        }
        return seen;
    }

    public override void Dispose()
    {
        log.Dispose();
        base.Dispose();
        App.Reset();
    }
}
