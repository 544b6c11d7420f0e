namespace JusticeRoad.Game.Sound;

/// <summary>The voices of the console sound chip the game imitates.</summary>
public enum Waveform
{
    Square,
    Triangle,
    Noise,
}
