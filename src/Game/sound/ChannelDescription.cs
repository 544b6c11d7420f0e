namespace JusticeRoad.Game.Sound;

/// <summary>One voice of a song: its wave, loudness and, for a square, its duty.</summary>
public sealed class ChannelDescription
{
    public string name = "";
    public Waveform wave = Waveform.Square;
    public float volume = 0.25f;
    public float duty = 0.5f;
}
