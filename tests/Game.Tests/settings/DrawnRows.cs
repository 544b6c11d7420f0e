using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Texts;

/// <summary>A row of a text widget as drawn: its glyphs' ink, its screen row and the screen column
/// where its ink's columns start.</summary>
public sealed record DrawnRow(string text, TextInk ink, int y, int x)
{
    public int top => y + ink.highest;
    public int bottom => y + ink.lowest;

    /// <summary>Whether this row's glyphs light a screen pixel <paramref name="below"/> lights or
    /// one under it (or come within <paramref name="gap"/> rows of it), and the first such column.</summary>
    public bool Reaches(DrawnRow below, out int column, int gap = 0)
    {
        column = -1;
        for (int c = 0; c < ink.bottom.Length; c++)
        {
            int b = c + x - below.x;
            if (ink.bottom[c] == int.MinValue || b < 0 || b >= below.ink.top.Length || below.ink.top[b] == int.MaxValue) continue;
            if (y + ink.bottom[c] + gap >= below.y + below.ink.top[b]) { column = c + x; return true; }
        }
        return false;
    }
}

/// <summary>Where a text widget's rows stand on the screen, and the checks that they stand clear.</summary>
public static class DrawnRows
{
    /// <summary>The rows of an active widget's text with ink (none for a hidden widget).</summary>
    public static List<DrawnRow> Of(UiText t, UiFont font)
    {
        var rows = new List<DrawnRow>();
        if (!t.gameObject.activeInHierarchy) return rows;
        string[] lines = t.text.Split('\n');
        float step = UiText.fontLineHeight * t.lineSpacing;
        for (int i = 0; i < lines.Length; i++)
        {
            TextInk ink = TextInk.Of(lines[i], font);
            if (ink.isEmpty) continue;
            float width = FontGlyphs.shared.LineWidth(lines[i], 0, font, 1f);
            float left = t.alignment switch
            {
                TextAlignment.Center => t.rect.x + MathF.Floor((t.rect.width - width) / 2),
                TextAlignment.Right => MathF.Floor(t.rect.x + t.rect.width - width + 0.5f),
                _ => t.rect.x,
            };
            // The ink's columns start half a wide cell before the pen.
            rows.Add(new DrawnRow(lines[i], ink, (int)MathF.Round(t.rect.y + i * step), (int)left - WideGlyphs.cellWidth / 2));
        }
        return rows;
    }

    /// <summary>Adds a fault when any ink of <paramref name="upper"/> is on or below the top of
    /// <paramref name="lower"/>'s (or within <paramref name="gap"/> rows above it).</summary>
    public static void Apart(List<string> faults, string what, List<DrawnRow> upper, string under, List<DrawnRow> lower, int gap = 0)
    {
        if (upper.Count == 0 || lower.Count == 0) return;
        int bottom = upper.Max(r => r.bottom), top = lower.Min(r => r.top);
        if (bottom + gap >= top) faults.Add(what + " reaches row " + bottom + ", " + under + " starts at " + top);
    }

    /// <summary>Adds a fault for a row reaching into the next (or within <paramref name="gap"/> rows
    /// of it) and for rows past the screen's foot.</summary>
    public static void Stacked(List<string> faults, string what, List<DrawnRow> rows, int gap = 0)
    {
        for (int i = 1; i < rows.Count; i++)
            if (rows[i - 1].Reaches(rows[i], out int column, gap))
                faults.Add(what + ": " + rows[i - 1].text + " reaches into " + rows[i].text + " at column " + column);
        if (rows.Count > 0 && rows[^1].bottom >= FrontEndBuilder.screenHeight) faults.Add(what + " reach row " + rows[^1].bottom);
    }

    /// <summary>Every language but the system's own choice.</summary>
    public static TheoryData<GameLanguage> Languages()
    {
        var all = new TheoryData<GameLanguage>();
        foreach (GameLanguage l in Enum.GetValues<GameLanguage>())
            if (l != GameLanguage.Auto) all.Add(l);
        return all;
    }
}
