/*
 * Builds sprites, clips and renderers with just enough content for the animator and renderer tests
 * to tell them apart.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests;

/// <summary>Blank sprites and clips for tests.</summary>
static class TestArt
{
    public static Sprite Sprite(int width = 16, int height = 32, string name = "s") =>
        new(new IndexedImage(name, width, height), name);

    /// <summary>
    /// The pivot is in pixels from the top left, so (8, 32) is the bottom centre of a 16 x 32
    /// sprite.
    /// </summary>
    public static Sprite Sprite(int width, int height, Vector2 pivot) =>
        new(new IndexedImage("s", width, height), 0, 0, width, height, pivot);

    /// <summary>A clip of equal frames.</summary>
    public static AnimationClip Clip(string name, int frames, float frameSeconds, bool loop = true)
    {
        var clip = new AnimationClip(name, loop);
        // Each frame gets new sprites, named like \"spin0\" with costume \"spinc0\", so tests can
        // identify a frame by reference or by name.
        for (int i = 0; i < frames; i++) clip.AddFrame(Sprite(name: name + i), frameSeconds, Sprite(name: name + "c" + i));
        return clip;
    }

    public static SpriteRenderer Renderer(Scene scene, string name = "r", int layer = SortingLayers.Default, int order = 0)
    {
        var r = scene.CreateObject(name).AddComponent<SpriteRenderer>();
        r.sprite = Sprite();
        r.sortingLayer = layer;
        r.sortingOrder = order;
        return r;
    }
}
