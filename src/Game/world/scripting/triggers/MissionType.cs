/*
 * Selects the check a Mission makes; None is never met.
 */
namespace JusticeRoad.Game;

public enum MissionType
{
    None = 0,
    DisableObj = 1,
}
