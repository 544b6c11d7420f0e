/*
 * Selects which handler list and callback a contact pair's delivery uses.
 */
namespace JusticeRoad.Engine;

internal enum ContactPhase { Enter, Stay, Exit }
