namespace JusticeRoad.Game.Sound;

/// <summary>A song file: tempo, channels, patterns and the tracks made of them (an intro and its
/// loop usually share one file).</summary>
public sealed class SongDescription
{
    public float tempo = 120f;
    public int rowsPerBeat = 4;
    public readonly List<ChannelDescription> channels = new();
    public readonly Dictionary<string, PatternDescription> patterns = new(StringComparer.Ordinal);
    /// <summary>Each track's patterns in playing order.</summary>
    public readonly List<(BgmType track, List<string> order)> tracks = new();

    /// <summary>The sample at which row <paramref name="row"/> starts.</summary>
    public long RowStart(long row, int rate) => (long)Math.Round(row * rate * 60.0 / (tempo * rowsPerBeat));
}
