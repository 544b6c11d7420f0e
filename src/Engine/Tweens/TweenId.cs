using System.Globalization;

namespace JusticeRoad.Engine;

/// <summary>Names a tween for kill and look-up: a name, a number, or a name followed by a number
/// (a phase of an object: "Walk" and its instance id read "Walk123"). Two ids are equal when their
/// text is equal, so "Walk123" and ("Walk", 123) are the same id; comparing and hashing build no
/// string.</summary>
public readonly struct TweenId : IEquatable<TweenId>
{
    // Enough for int.MinValue.
    const int digitRoom = 11;

    readonly string? text;
    readonly int value;
    readonly bool numbered;

    public TweenId(string name, int number)
    {
        text = name ?? "";
        value = number;
        numbered = true;
    }

    public TweenId(string name)
    {
        text = name;
        value = 0;
        numbered = false;
    }

    public TweenId(int number) : this("", number) { }

    /// <summary>No id: tweens made without one carry it, and nothing is found or killed by it.</summary>
    public static readonly TweenId none = default;

    public string name => text ?? "";
    public int number => value;
    public bool hasNumber => numbered;
    public bool isNone => !numbered && string.IsNullOrEmpty(text);

    public static implicit operator TweenId(string name) => new(name);
    public static implicit operator TweenId(int number) => new(number);

    public bool Equals(TweenId other)
    {
        string a = name, b = other.name;
        if (numbered != other.numbered) return SameText(this, other);
        if (!numbered) return string.Equals(a, b, StringComparison.Ordinal);
        // Names of one length: the texts match only if names and numbers both do.
        if (a.Length == b.Length) return value == other.value && string.Equals(a, b, StringComparison.Ordinal);
        return SameText(this, other);
    }

    public override bool Equals(object? obj) => obj is TweenId other && Equals(other);
    public static bool operator ==(TweenId a, TweenId b) => a.Equals(b);
    public static bool operator !=(TweenId a, TweenId b) => !a.Equals(b);

    /// <summary>FNV-1a over the id's text, so equal texts hash alike however they were made.</summary>
    public override int GetHashCode()
    {
        Span<char> buffer = stackalloc char[digitRoom];
        ReadOnlySpan<char> digits = Digits(buffer);
        uint h = 2166136261;
        string n = name;
        for (int i = 0; i < n.Length; i++) h = (h ^ n[i]) * 16777619;
        for (int i = 0; i < digits.Length; i++) h = (h ^ digits[i]) * 16777619;
        return (int)h;
    }

    public override string ToString() =>
        numbered ? name + value.ToString(CultureInfo.InvariantCulture) : name;

    ReadOnlySpan<char> Digits(Span<char> buffer)
    {
        if (!numbered) return ReadOnlySpan<char>.Empty;
        value.TryFormat(buffer, out int written, default, CultureInfo.InvariantCulture);
        return buffer[..written];
    }

    static bool SameText(TweenId a, TweenId b)
    {
        Span<char> bufferA = stackalloc char[digitRoom];
        Span<char> bufferB = stackalloc char[digitRoom];
        ReadOnlySpan<char> da = a.Digits(bufferA), db = b.Digits(bufferB);
        string na = a.name, nb = b.name;
        int length = na.Length + da.Length;
        if (length != nb.Length + db.Length) return false;
        for (int i = 0; i < length; i++)
            if (CharAt(na, da, i) != CharAt(nb, db, i)) return false;
        return true;
    }

    static char CharAt(string name, ReadOnlySpan<char> digits, int i) =>
        i < name.Length ? name[i] : digits[i - name.Length];
}
