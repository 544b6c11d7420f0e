using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>Scenery work on one layer of the stage's art, as a stage file gives it: a steady
/// scroll of its picture, a UV scroll, random flips, a random picture from other layers, and
/// stretching to the screen's width. Each applies to every tile of the layer.</summary>
public sealed class SceneryData
{
    /// <summary>The art layer ("Sky", "Skyline", "Buildings", "Pavement", "Road").</summary>
    public string layer = "";
    /// <summary>Shares of the picture moved per fixed step; zero: no scroller.</summary>
    public Vector2 scroll;
    public UVScrollerData? uvScroll;
    public bool flipX, flipY;
    /// <summary>Layers whose pictures the tiles draw at random; empty: their own.</summary>
    public List<string> sprites = new();
    public bool isWidthAsScreen;
}
