namespace JusticeRoad.Game.Sound;

/// <summary>One voice's running state: the phase of its wave and its noise register.</summary>
public struct Oscillator
{
    double phase;
    ushort register;
    float noiseLevel;

    /// <summary>The next sample, -1..1, at <paramref name="hertz"/>.</summary>
    public float Next(Waveform wave, double hertz, float duty, bool metallic, int rate)
    {
        double step = hertz / rate;
        phase += step;
        if (wave != Waveform.Noise)
        {
            phase -= Math.Floor(phase);
            return wave == Waveform.Square ? (phase < duty ? 1f : -1f) : Triangle(phase);
        }
        // The register is clocked once per period of the pitch: high pitch, hiss; low, rumble.
        while (phase >= 1.0)
        {
            phase -= 1.0;
            noiseLevel = Clock(metallic) ? 1f : -1f;
        }
        return noiseLevel;
    }

    /// <summary>Stepped in 16 levels, as the console's triangle is.</summary>
    static float Triangle(double phase)
    {
        double ramp = phase < 0.5 ? phase * 2.0 : 2.0 - phase * 2.0;
        return (float)(Math.Floor(ramp * 15.999) / 7.5 - 1.0);
    }

    bool Clock(bool metallic)
    {
        if (register == 0) register = 1;
        int tap = metallic ? 6 : 1;
        int bit = (register ^ (register >> tap)) & 1;
        register = (ushort)((register >> 1) | (bit << 14));
        return (register & 1) == 0;
    }
}
