namespace JusticeRoad.Game.Art;

/// <summary>What a barrier breaks into: a barrel's curved staves and metal hoops, a crate's
/// nailed planks and splinters, and chips of either.</summary>
public enum DebrisShape { Stave, Hoop, Plank, Splinter, Chip }
