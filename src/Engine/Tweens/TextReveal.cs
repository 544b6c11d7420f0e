namespace JusticeRoad.Engine;

/// <summary>A text typed into a widget one character at a time: the characters the start text
/// shares with the end text stand from the first moment, the rest of the end text appears
/// evenly over the tween, and what is left of a longer start text trails behind until it is
/// overwritten. With mark-up, a tag such as &lt;color=#ff0000ff&gt; takes no time and appears
/// whole with the character after it. The widget's text is rebuilt only when a character is added.</summary>
internal struct TextReveal
{
    internal UiText? widget;
    string? start;
    string end;
    readonly bool richText;
    bool hasStart;
    int from, count, shown;

    internal TextReveal(UiText widget, string endText, bool richText)
    {
        this.widget = widget;
        this.richText = richText;
        end = endText ?? "";
        start = null;
        hasStart = false;
        from = count = 0;
        shown = -1;
    }

    internal void Change(string? startText, string endText)
    {
        start = startText;
        hasStart = startText != null;
        end = endText ?? "";
        shown = -1;
        Measure();
    }

    internal void Capture()
    {
        if (!hasStart) start = widget?.text ?? "";
        Measure();
    }

    void Measure()
    {
        string s = start ?? "";
        count = Visible(end);
        from = 0;
        int i = 0, j = 0;
        // Walk both texts by visible characters while they agree.
        while (true)
        {
            i = SkipTags(s, i);
            j = SkipTags(end, j);
            if (i >= s.Length || j >= end.Length || s[i] != end[j]) break;
            i++;
            j++;
            from++;
        }
    }

    /// <summary>How far, 0 to below 1, the text at eased progress <paramref name="e"/> has come
    /// toward its next character.</summary>
    internal readonly float Partial(float e)
    {
        float typed = e * (count - from);
        return Math.Clamp(typed - MathF.Floor(typed + 1e-4f), 0f, 0.999f);
    }

    /// <summary>Characters still to type after the start text's shared ones.</summary>
    internal readonly int ahead => count - from;

    internal void Apply(float e)
    {
        if (widget == null) return;
        int n = from + (int)MathF.Floor(e * (count - from) + 1e-4f);
        if (n > count) n = count;
        if (n == shown) return;
        shown = n;
        int cut = Cut(end, n);
        string s = start ?? "";
        int keep = Cut(s, n);
        widget.text = keep < s.Length && n < count ? string.Concat(end.AsSpan(0, cut), s.AsSpan(keep)) : Prefix(end, cut);
    }

    // Each typed text's beginnings, made once: a line typed again (a talk seen again, a speed
    // change that types the rest anew) makes no strings. Long texts and too many of them are not
    // kept; the set starts afresh when it is full.
    const int keptLength = 512, keptTexts = 2048;
    static readonly Dictionary<string, string?[]> beginnings = new(StringComparer.Ordinal);

    static string Prefix(string text, int length)
    {
        if (length >= text.Length) return text;
        if (length <= 0) return "";
        if (text.Length > keptLength) return text[..length];
        // Scenes run side by side in the tests.
        lock (beginnings)
        {
            if (!beginnings.TryGetValue(text, out string?[]? made))
            {
                if (beginnings.Count >= keptTexts) beginnings.Clear();
                beginnings[text] = made = new string?[text.Length];
            }
            return made[length] ??= text[..length];
        }
    }

    int Visible(string text)
    {
        int n = 0;
        for (int i = SkipTags(text, 0); i < text.Length; i = SkipTags(text, i + 1)) n++;
        return n;
    }

    /// <summary>Index in <paramref name="text"/> after its first <paramref name="n"/> visible
    /// characters (and, with mark-up, the tags that follow the last of them up to the next character).</summary>
    int Cut(string text, int n)
    {
        int i = SkipTags(text, 0);
        for (int k = 0; k < n && i < text.Length; k++) i = SkipTags(text, i + 1);
        return i;
    }

    int SkipTags(string text, int i)
    {
        if (!richText) return i;
        while (i < text.Length && text[i] == '<')
        {
            int close = text.IndexOf('>', i + 1);
            if (close < 0) break;
            i = close + 1;
        }
        return i;
    }
}
