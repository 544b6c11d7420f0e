namespace JusticeRoad.Game;

/// <summary>Rows of a HUD panel laid from the top down: each row keeps its own place unless the
/// ink of its words (or a bar's box) would come within a row of something above it in the same
/// columns, or above the screen's first row; then it moves down just enough. With the pixel font's
/// plain capitals every row keeps its place; accents and tall scripts push rows down.</summary>
public sealed class RowStack
{
    /// <summary>One thing in a row: its columns [x0, x1) and the rows it lights from the row's line.</summary>
    public readonly record struct Piece(int x0, int x1, int top, int bottom)
    {
        public static Piece Text(int x0, InkRows ink) => new(x0, x0 + Math.Max(1, ink.width), ink.top, ink.bottom);
        /// <summary>A right-aligned text ending at <paramref name="x1"/>.</summary>
        public static Piece TextTo(int x1, InkRows ink) => new(x1 - Math.Max(1, ink.width), x1, ink.top, ink.bottom);
        public static Piece Box(int x0, int width, int top, int height) => new(x0, x0 + width, top, top + height - 1);
        public bool isEmpty => bottom < top;
    }

    readonly List<Piece> placed = new();
    readonly int firstRow;

    /// <summary>The lowest row lit so far.</summary>
    public int bottom { get; private set; } = int.MinValue;

    public RowStack(int firstRow) => this.firstRow = firstRow;

    /// <summary>Places a row whose own place is <paramref name="y"/>; returns where it goes.</summary>
    public int Place(int y, params Piece[] row)
    {
        foreach (Piece p in row)
        {
            if (p.isEmpty) continue;
            y = Math.Max(y, firstRow - p.top);
            foreach (Piece q in placed)
                if (p.x0 < q.x1 && q.x0 < p.x1) y = Math.Max(y, q.bottom + 2 - p.top);
        }
        foreach (Piece p in row)
        {
            if (p.isEmpty) continue;
            placed.Add(p with { top = p.top + y, bottom = p.bottom + y });
            bottom = Math.Max(bottom, p.bottom + y);
        }
        return y;
    }
}
