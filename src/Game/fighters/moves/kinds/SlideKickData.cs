using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The designer fields of a slide move (<see cref="SlideKick"/>), with its defaults.</summary>
public sealed class SlideKickData : SkillData
{
    public float slideDistance;
    public Ease slideEase = Ease.OutQuad;
    /// <summary>The dust kicked up where the slide starts, an effect of the shared sheet; empty: none.</summary>
    [ResolvedByLoader] public string slideStartVfx = "";
    public float slideStartVfxLife = 2f;

    public override Skill NewSkill() => new SlideKick();
}
