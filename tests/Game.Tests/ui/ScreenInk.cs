using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Texts;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>What a screen draws, piece by piece, as the rows each piece lights column by column:
/// text rows from their glyphs' ink, bars and marks as their boxes. Two pieces stand clear when,
/// in every column they share, at least one unlit row lies between them.</summary>
public sealed class ScreenInk
{
    public sealed record Piece(string name, int x, int[] top, int[] bottom)
    {
        public int highest => top.Where(t => t != int.MaxValue).DefaultIfEmpty(int.MaxValue).Min();
        public int lowest => bottom.Where(b => b != int.MinValue).DefaultIfEmpty(int.MinValue).Max();
        public int left => x + Array.FindIndex(bottom, b => b != int.MinValue);
        public int right => x + Array.FindLastIndex(bottom, b => b != int.MinValue);
    }

    public readonly List<Piece> pieces = new();

    /// <summary>Each row of an active, visible widget's text, named by what it is and its text.</summary>
    public void Text(string what, UiText? t, UiFont font)
    {
        if (t == null || !t.isDrawn) return;
        foreach (DrawnRow r in DrawnRows.Of(t, font))
        {
            var top = new int[r.ink.top.Length];
            var bottom = new int[r.ink.bottom.Length];
            for (int c = 0; c < top.Length; c++)
            {
                top[c] = r.ink.top[c] == int.MaxValue ? int.MaxValue : r.y + r.ink.top[c];
                bottom[c] = r.ink.bottom[c] == int.MinValue ? int.MinValue : r.y + r.ink.bottom[c];
            }
            pieces.Add(new Piece(what + " \"" + r.text + "\"", r.x, top, bottom));
        }
    }

    /// <summary>A drawn element's box (a bar, a mark).</summary>
    public void Box(string what, UiElement? e)
    {
        if (e == null || !e.isDrawn) return;
        PixelRect r = e.rect;
        int w = (int)r.width, h = (int)r.height;
        if (w <= 0 || h <= 0) return;
        var top = new int[w];
        var bottom = new int[w];
        Array.Fill(top, (int)r.y);
        Array.Fill(bottom, (int)r.y + h - 1);
        pieces.Add(new Piece(what, (int)r.x, top, bottom));
    }

    /// <summary>Adds a fault for every two pieces with fewer than <paramref name="gap"/> unlit rows
    /// between them in a column they share (with none, for pieces that overlap).</summary>
    public void Clear(List<string> faults, string where, int gap = 1)
    {
        for (int i = 0; i < pieces.Count; i++)
            for (int j = i + 1; j < pieces.Count; j++)
                if (Touch(pieces[i], pieces[j], gap, out int column, out int row))
                    faults.Add(where + ": " + pieces[i].name + " touches " + pieces[j].name + " at column " + column + ", row " + row);
    }

    static bool Touch(Piece a, Piece b, int gap, out int column, out int row)
    {
        for (int c = Math.Max(a.x, b.x); c < Math.Min(a.x + a.top.Length, b.x + b.top.Length); c++)
        {
            int ai = c - a.x, bi = c - b.x;
            if (a.bottom[ai] == int.MinValue || b.bottom[bi] == int.MinValue) continue;
            if (b.top[bi] <= a.bottom[ai] + gap && a.top[ai] <= b.bottom[bi] + gap)
            {
                column = c;
                row = Math.Max(a.top[ai], b.top[bi]);
                return true;
            }
        }
        column = row = -1;
        return false;
    }

    /// <summary>Adds a fault for every piece with ink outside the box from (x0, y0) to before (x1, y1).</summary>
    public void Inside(List<string> faults, string where, int x0, int y0, int x1, int y1)
    {
        foreach (Piece p in pieces)
        {
            if (p.lowest == int.MinValue) continue;
            if (p.highest < y0 || p.lowest >= y1 || p.left < x0 || p.right >= x1)
                faults.Add(where + ": " + p.name + " lights rows " + p.highest + "-" + p.lowest + ", columns " + p.left + "-" + p.right
                    + ", outside " + x0 + "-" + (x1 - 1) + " x " + y0 + "-" + (y1 - 1));
        }
    }
}
