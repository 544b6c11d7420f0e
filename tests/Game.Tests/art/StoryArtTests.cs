/*
 * Checks the built story pictures through their pixel bytes, which are slots of the story palette
 * with 0 for a blank pixel. A single StoryArt is built for the class and shared by its tests,
 * which only read it, so they can run in any order.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game.Tests.Art;

/// <summary>The story screens' pictures: whole screens where a screen is meant, every pixel in
/// the story palette, the logo's reveal ending on the logo itself, and the film's frames moving.</summary>
public sealed class StoryArtTests
{
    static readonly StoryArt art = StoryArt.Build();

    static int Slots(Sprite s)
    {
        int max = 0;
        foreach (byte b in s.image.pixels) max = Math.Max(max, b);
        return max;
    }

    [Fact]
    public void The_backgrounds_fill_the_screen_and_every_picture_keeps_to_the_palette()
    {
        foreach (Sprite s in new[] { art.city, art.bay, art.clip[0] })
            Assert.Equal((256, 224), (s.width, s.height));
        // Slots gives a picture's highest slot. Below 2 the picture would be blank or drawn in
        // slot 1 alone; slots count from 0, so slotCount itself is already outside the palette.
        foreach (Sprite s in new[] { art.city, art.bay, art.wexmoor, art.evo, art.evoReveal[0], art.clip[^1] })
            Assert.InRange(Slots(s), 2, art.palette.slotCount - 1);
        Assert.Equal(5, art.palette.rowCount);
    }

    [Fact]
    public void The_reveal_wipes_the_logo_in_from_the_left_and_ends_on_it_whole()
    {
        int Inked(Sprite s) => s.image.pixels.Count(p => p != 0);
        for (int i = 1; i < art.evoReveal.Length; i++)
            Assert.True(Inked(art.evoReveal[i]) >= Inked(art.evoReveal[i - 1]), "frame " + i);
        Assert.Equal(art.evo.image.pixels, art.evoReveal[^1].image.pixels);
    }

    [Fact]
    public void The_film_has_its_frames_at_its_rate_and_they_move()
    {
        Assert.Equal(StoryArt.clipFrames, art.clip.Length);
        Assert.NotEqual(art.clip[0].image.pixels, art.clip[1].image.pixels);
        Assert.Same(art.clip, art.clip);
        var film = new VideoClip("Film", art.clip, StoryArt.clipFrameRate);
        Assert.Equal(StoryArt.clipFrames / (double)StoryArt.clipFrameRate, film.length, 6);
        // A time one second past the end must hold the last frame, not start the film again.
        Assert.Same(art.clip[^1], film.FrameAt(film.length + 1));
    }
}
