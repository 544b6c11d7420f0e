using System.Globalization;

namespace JusticeRoad.Engine;

/// <summary>Names a tween for kill and look-up: a name, a number, or a name followed by a number
/// (a phase of an object: "Walk" and its instance id read "Walk123"). Two ids are equal when their
/// text is equal, so "Walk123" and ("Walk", 123) are the same id; comparing and hashing build no
/// string. The hash is taken once, when the id is made: kills and look-ups compare many ids, and
/// two whose hashes differ cannot be equal.</summary>
public readonly struct TweenId : IEquatable<TweenId>
{
    // Enough for int.MinValue.
    const int digitRoom = 11;

    // FNV-1a's offset basis: the hash of the empty text, which the default id has too.
    const uint emptyHash = 2166136261;

    readonly string? text;
    readonly int value;
    readonly bool numbered;
    // The text's hash less the empty text's, so the default id's zero reads as the empty text.
    readonly int hashDelta;

    public TweenId(string name, int number)
    {
        text = name ?? "";
        value = number;
        numbered = true;
        hashDelta = 0;
        hashDelta = (int)(Hash() - emptyHash);
    }

    public TweenId(string name)
    {
        text = name;
        value = 0;
        numbered = false;
        hashDelta = 0;
        hashDelta = (int)(Hash() - emptyHash);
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
        if (hashDelta != other.hashDelta) return false;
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
    public override int GetHashCode() => (int)(emptyHash + (uint)hashDelta);

    uint Hash()
    {
        Span<char> buffer = stackalloc char[digitRoom];
        ReadOnlySpan<char> digits = Digits(buffer);
        uint h = emptyHash;
        string n = name;
        for (int i = 0; i < n.Length; i++) h = (h ^ n[i]) * 16777619;
        for (int i = 0; i < digits.Length; i++) h = (h ^ digits[i]) * 16777619;
        return h;
    }

    public override string ToString() =>
        numbered ? name + value.ToString(CultureInfo.InvariantCulture) : name;

    // The number as the invariant culture writes it, without the formatter's culture look-ups:
    // ids are made on every move and every kill.
    ReadOnlySpan<char> Digits(Span<char> buffer)
    {
        if (!numbered) return ReadOnlySpan<char>.Empty;
        int at = buffer.Length;
        uint rest = value < 0 ? (uint)-(long)value : (uint)value;
        do
        {
            buffer[--at] = (char)('0' + rest % 10);
            rest /= 10;
        } while (rest != 0);
        if (value < 0) buffer[--at] = '-';
        return buffer[at..];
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
