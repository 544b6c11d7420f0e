using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Puts a menu's cursor image where the menu moved the cursor object: the menus place it
/// by its local position, the interface draws it by its pixel position.</summary>
public sealed class UiCursor : Component
{
    public UiImage? image;

    public override void LateUpdate()
    {
        if (image == null) return;
        Vector3 p = gameObject.localPosition;
        image.pixelPosition = new Vector2(p.X, p.Y);
    }
}
