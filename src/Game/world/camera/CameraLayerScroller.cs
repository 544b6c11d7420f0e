using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A background that travels with the camera and shows a share of the camera's travel
/// (0 fixed on screen, 1 like the street), its tiles wrapping so the screen stays covered.</summary>
public sealed class CameraLayerScroller : Component
{
    /// <summary>Share of the camera's travel the layer shows.</summary>
    public float scroll;
    /// <summary>Left edge of the first tile from the camera's centre, in world units.</summary>
    public float left = -4f;
    /// <summary>Width of one tile in world units.</summary>
    public float width = 8f;

    /// <summary>Tiles that keep a screen covered while one wraps.</summary>
    public static int TilesFor(float tileWidth) =>
        tileWidth <= 0f ? 1 : (int)MathF.Ceiling(Camera.defaultRenderWidth / Sprite.defaultPixelsPerUnit / tileWidth) + 1;

    public override void LateUpdate()
    {
        if (width <= 0f) return;
        float travel = gameObject.position.X * scroll;
        float offset = -(travel % width);
        if (offset > 0f) offset -= width;
        var children = gameObject.children;
        for (int i = 0; i < children.Count; i++)
        {
            Vector3 p = children[i].localPosition;
            children[i].localPosition = new Vector3(left + offset + i * width, p.Y, p.Z);
        }
    }
}
