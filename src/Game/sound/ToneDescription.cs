namespace JusticeRoad.Game.Sound;

/// <summary>One voice of a sound effect: a wave sweeping from one pitch to another under a
/// simple envelope. For noise the pitch is the rate the noise register is clocked at.</summary>
public sealed class ToneDescription
{
    public Waveform wave = Waveform.Square;
    /// <summary>Share of a square's period spent high: 0.125, 0.25, 0.5.</summary>
    public float duty = 0.5f;
    /// <summary>Hertz at the start and at the end (0 at the end: no sweep).</summary>
    public float from = 440f;
    public float to;
    /// <summary>Seconds from the sound's start to this voice's.</summary>
    public float delay;
    public float seconds = 0.1f;
    public float volume = 0.5f;
    /// <summary>Seconds of rise to full volume.</summary>
    public float attack = 0.003f;
    /// <summary>Level at the end, as a share of the volume: 0 fades out, 1 holds.</summary>
    public float sustain;
    /// <summary>Noise with the short register: a buzzing, metallic noise.</summary>
    public bool metallic;
    /// <summary>Pitch wobble in semitones and its rate in hertz.</summary>
    public float vibrato;
    public float vibratoRate = 8f;
}
