/*
 * Names the palette row for effects, "Effects" unless it is set.
 */
namespace JusticeRoad.Game.Art;

public sealed class EffectDescription
{
    public string palette = "Effects";
}
