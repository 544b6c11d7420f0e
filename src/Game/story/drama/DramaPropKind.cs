namespace JusticeRoad.Game;

/// <summary>The kinds of object a cut scene may bring: a curtain covers the screen in a colour
/// its script gives.</summary>
public enum DramaPropKind
{
    Curtain = 0,
}
