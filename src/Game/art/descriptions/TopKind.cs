namespace JusticeRoad.Game.Art;

/// <summary>What a figure wears on its upper body; sleeves follow from it.</summary>
public enum TopKind { Bare, Tank, Tee, LongSleeve }
