namespace JusticeRoad.Engine;

/// <summary>One frame of a clip: the sprite, its costume (or none) and how long it shows.</summary>
public readonly struct AnimationFrame
{
    public readonly Sprite sprite;
    public readonly Sprite? costume;
    /// <summary>Seconds.</summary>
    public readonly float duration;

    public AnimationFrame(Sprite sprite, float duration, Sprite? costume = null)
    {
        this.sprite = sprite;
        this.duration = duration;
        this.costume = costume;
    }
}
