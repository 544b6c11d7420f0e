namespace JusticeRoad.Game;

/// <summary>The kinds of object a cut scene may bring: a curtain covers the screen in a colour
/// its script gives; a figure is a character's look alone (no fighter behind it), hidden until
/// its script shows it.</summary>
public enum DramaPropKind
{
    Curtain = 0,
    Figure = 1,
}
