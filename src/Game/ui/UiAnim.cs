using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A flip-book on one interface image: shows its sprites one after another, then its
/// materials, and starts over while it loops. Each picture is held for half its hold count of
/// fixed steps of game time, rounded up, so a paused game freezes it.</summary>
public sealed class UiAnim : Component
{
    public UiImage? aniImage;
    public Sprite?[] animFrames = Array.Empty<Sprite?>();
    /// <summary>Applied after the sprites; other panels replace it while it runs.</summary>
    public UiMaterial?[] matFrames = Array.Empty<UiMaterial?>();
    public int frame = 5;
    public int matFrame = 5;
    public bool isLoop = true;
    public bool isPlaying;
    public Routine? playing => run.routine;

    // Made with the flip-book (a copy makes its own), so playing it makes nothing.
    UiAnimLoop run;

    public UiAnim() => run = new UiAnimLoop(this);

    public override void OnCopied(Component source)
    {
        base.OnCopied(source);
        run = new UiAnimLoop(this);
    }

    /// <summary>Starts afresh each time the flip-book becomes active or is enabled again.</summary>
    public override void OnEnable() => Play();

    public void Play()
    {
        StartRoutine(run.Begin());
    }

    /// <summary>Ends the loop at its next wait and shows the first picture.</summary>
    public void Stop()
    {
        isPlaying = false;
        if (aniImage == null) return;
        if (animFrames.Length > 0) Show(animFrames[0]);
        if (matFrames.Length > 0) Apply(matFrames[0]);
    }

    /// <summary>The image takes the sprite at its own size, its pivot point kept in place.</summary>
    internal void Show(Sprite? sprite)
    {
        if (aniImage == null) return;
        aniImage.sprite = sprite;
        aniImage.size = sprite != null ? new Vector2(sprite.width, sprite.height) : aniImage.size;
    }

    /// <summary>An empty entry falls back to the image's plain look.</summary>
    internal void Apply(UiMaterial? material)
    {
        if (aniImage != null) (material ?? UiMaterial.plain).ApplyTo(aniImage);
    }
}
