namespace JusticeRoad.Engine;

public static class MathRound
{
    /// <summary>Rounds half to even (2.5 -> 2, 3.5 -> 4), as experience and life steal are counted.
    /// NaN gives 0; values past the int range give its ends.</summary>
    public static int ToEvenInt(double value)
    {
        if (double.IsNaN(value)) return 0;
        double rounded = Math.Round(value, MidpointRounding.ToEven);
        if (rounded >= int.MaxValue) return int.MaxValue;
        if (rounded <= int.MinValue) return int.MinValue;
        return (int)rounded;
    }
}
