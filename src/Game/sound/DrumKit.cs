namespace JusticeRoad.Game.Sound;

/// <summary>The noise channel's drums: a falling thump, a hiss and a short metallic tick.</summary>
public static class DrumKit
{
    public static bool IsDrum(char c) => c is 'k' or 's' or 'h';

    /// <summary>The drum as a voice; its length is cut to the row's room by the caller.</summary>
    public static ToneDescription Tone(char drum, float volume) => drum switch
    {
        'k' => new ToneDescription { wave = Waveform.Noise, from = 1800f, to = 90f, seconds = 0.09f, volume = volume },
        's' => new ToneDescription { wave = Waveform.Noise, from = 6000f, to = 3000f, seconds = 0.13f, volume = volume * 0.8f },
        _ => new ToneDescription { wave = Waveform.Noise, from = 14000f, seconds = 0.035f, volume = volume * 0.55f, metallic = true },
    };
}
