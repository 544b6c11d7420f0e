namespace JusticeRoad.Game.Art;

/// <summary>A hand as drawn: a fist, the larger fist of a landing punch, or open to grab.</summary>
public enum HandShape { Fist, BigFist, Open }
