namespace JusticeRoad.Game.Sound;

/// <summary>A sound effect: voices mixed together, each with its own start.</summary>
public sealed class SoundDescription
{
    public List<ToneDescription> tones = new();
}
