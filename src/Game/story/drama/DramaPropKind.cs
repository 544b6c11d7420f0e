namespace JusticeRoad.Game;

/// <summary>The kinds of object a cut scene may bring: a curtain covers the screen in a colour
/// its script gives; a manhole is an open pit in the road, hidden until its script opens it; a
/// figure is a character's look alone (no fighter behind it), hidden until its script shows it.</summary>
public enum DramaPropKind
{
    Curtain = 0,
    Manhole = 1,
    Figure = 2,
}
