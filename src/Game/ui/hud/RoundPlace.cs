using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Where the round label stands in one layout of the HUD: the layout puts it there when
/// it is switched on.</summary>
public sealed class RoundPlace : Component
{
    public UiText? label;
    public Vector2 position;

    public void Set(UiText label, Vector2 position)
    {
        this.label = label;
        this.position = position;
    }

    public override void OnEnable()
    {
        if (label != null) label.pixelPosition = position;
    }
}
