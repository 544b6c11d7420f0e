using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Fighters;

/// <summary>Fighters with special moves, built the way the library builds them: the moves go onto
/// the template, which is then copied into the world.</summary>
public class SkillWorld : FighterWorld
{
    /// <summary>A move named "move" with one hit box "moveHit" of type Skill.</summary>
    public static FighterFile WithMove(Action<SkillData> tweak, Action<AvatarData>? fighter = null) => WithMove(new SkillData(), tweak, fighter);

    /// <summary>A move named "move" of the record's kind.</summary>
    public static FighterFile WithMove<T>(T data, Action<T> tweak, Action<AvatarData>? fighter = null) where T : SkillData
    {
        FighterFile file = File(fighter);
        file.hitBoxes.Add(Box("moveHit", AttackType.Skill, new Vector2(0.6f, 1f)));
        file.hitBoxes.Add(Box("moveHit2", AttackType.Skill, new Vector2(-0.6f, 1f)));
        data.name = "move";
        data.inputs.Add(new List<string> { "A" });
        data.conditions.Add(State.Idle);
        data.conditions.Add(State.Walk);
        tweak(data);
        file.skills.Add(data);
        return file;
    }

    public AvatarController SpawnWithMoves(FighterFile file, float x = 0f, float z = -2.5f,
        Func<string, string, Projectile?>? projectiles = null)
    {
        AvatarController template = FighterBuilder.Build(scene, templates, file, null, null);
        new SkillBuilder("test.json", file, template, projectiles ?? ((_, _) => null)).Build(scene);
        GameObject go = scene.Clone(template.gameObject, null, new Vector3(x, z, z));
        AvatarController f = go.GetComponent<AvatarController>()!;
        scene.Frame(1f / 60f);
        return f;
    }

    public static Skill Move(AvatarController f, string name = "move") => f.GetSkillByName(name)!;
}
