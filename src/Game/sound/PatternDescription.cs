namespace JusticeRoad.Game.Sound;

/// <summary>A few bars of a song: the rows of each channel.</summary>
public sealed class PatternDescription
{
    public string name = "";
    public readonly Dictionary<string, List<NoteCell>> rows = new(StringComparer.Ordinal);

    /// <summary>Rows of the longest channel; a shorter one rests for the rest.</summary>
    public int length
    {
        get
        {
            int n = 0;
            foreach (List<NoteCell> r in rows.Values) n = Math.Max(n, r.Count);
            return n;
        }
    }

    public NoteCell Cell(string channel, int row) =>
        rows.TryGetValue(channel, out List<NoteCell>? r) && row < r.Count ? r[row] : NoteCell.rest;
}
