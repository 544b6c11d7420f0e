/*
 * Turns one layer's scenery settings into components, adding only those the settings ask for.
 * Scrolling and stretching go on each tile's own object, while random flips and pictures go once
 * on the layer and work through a shared array of its tiles.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game;

/// <summary>Puts the scenery components a stage file asks for on every tile of one art layer.</summary>
public static class SceneryBuilder
{
    public static void Add(GameObject layer, SceneryData d, StageArt art)
    {
        var tiles = new List<SpriteRenderer>();
        layer.GetComponentsInChildren(tiles);
        // Past this point the target array has entries, so RandomFlip and RandomSprite use it
        // instead of seeking a renderer on the layer itself.
        if (tiles.Count == 0) return;
        foreach (SpriteRenderer tile in tiles)
        {
            GameObject go = tile.gameObject;
            if (d.scroll != System.Numerics.Vector2.Zero)
            {
                SpriteScroller scroller = go.AddComponent<SpriteScroller>();
                scroller.speed = d.scroll;
                scroller.spriteRenderer = tile;
            }
            if (d.uvScroll != null) DesignerCopy.Apply(d.uvScroll, go.AddComponent<UVScrollerR>());
            if (d.isWidthAsScreen) go.AddComponent<ScreenSprite>().isWidthAsScreen = true;
        }
        SpriteRenderer?[] targets = tiles.ToArray();
        if (d.flipX || d.flipY)
        {
            RandomFlip flip = layer.AddComponent<RandomFlip>();
            flip.x = d.flipX;
            flip.y = d.flipY;
            flip.targets = targets;
        }
        if (d.sprites.Count > 0)
        {
            RandomSprite pick = layer.AddComponent<RandomSprite>();
            pick.targets = targets;
            var sprites = new List<Sprite?>();
            // A name that finds no layer adds a null, which RandomSprite can still draw, leaving
            // that tile without a picture.
            foreach (string name in d.sprites) sprites.Add(art.Layer(name)?.sprite);
            pick.sprites = sprites.ToArray();
        }
    }
}
