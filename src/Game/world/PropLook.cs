using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game;

/// <summary>Gives a prop (item, barrier, debris piece) its generated look by art name.</summary>
public static class PropLook
{
    public static void Dress(GameObject go, Unit unit, SpriteRenderer look, ArtLibrary? art, string name)
    {
        look.sortingLayer = SortingLayers.Default;
        go.AddComponent<DepthOrder>().art = look;
    }
}
