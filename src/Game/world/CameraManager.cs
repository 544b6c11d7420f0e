using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Owns the game camera. So far only the borders the units read.</summary>
public sealed class CameraManager : Component
{
    public static CameraManager? inst;

    /// <summary>World x of the screen's left and right edges.</summary>
    public Vector2 screenXBorder;
    /// <summary>The screen border 0.5 inside on each side.</summary>
    public Vector2 walkScreenXBorder;
    /// <summary>Screen width in world units.</summary>
    public float width;

    public override void Awake() => inst = this;

    public override void OnDestroy()
    {
        if (inst == this) inst = null;
    }
}
