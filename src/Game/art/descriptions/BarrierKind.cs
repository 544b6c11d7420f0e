namespace JusticeRoad.Game.Art;

/// <summary>How a barrier is drawn: a barrel stands, rolls and dents; a crate stands and cracks.</summary>
public enum BarrierKind { Barrel, Crate }
