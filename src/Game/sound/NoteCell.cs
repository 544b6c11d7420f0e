namespace JusticeRoad.Game.Sound;

/// <summary>One row of one channel: a note (or drum) starting, the note before going on, or silence.</summary>
public readonly struct NoteCell
{
    public enum Kind { Rest, Hold, Note }

    public readonly Kind kind;
    /// <summary>Pitch of a note, in hertz.</summary>
    public readonly float hertz;
    /// <summary>The drum letter on a noise channel.</summary>
    public readonly char drum;

    public NoteCell(Kind kind, float hertz = 0f, char drum = '\0')
    {
        this.kind = kind;
        this.hertz = hertz;
        this.drum = drum;
    }

    public static readonly NoteCell rest = new(Kind.Rest);
    public static readonly NoteCell hold = new(Kind.Hold);
}
