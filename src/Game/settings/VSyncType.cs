/*
 * Numbers the vertical-sync choices explicitly; a default-initialised value is Disabled.
 */
namespace JusticeRoad.Game;

public enum VSyncType
{
    Disabled = 0,
    Full = 1,
    Half = 2,
}
