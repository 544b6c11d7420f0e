using System.Text;

namespace JusticeRoad.Game;

/// <summary>Breaks text into lines of at most a number of characters, at spaces, keeping the
/// line breaks it has; a word longer than a line stands alone.</summary>
public static class TextWrap
{
    public static string Wrap(string text, int columns)
    {
        if (columns <= 0) return text;
        var all = new StringBuilder(text.Length + 8);
        string[] lines = text.Split('\n');
        for (int l = 0; l < lines.Length; l++)
        {
            if (l > 0) all.Append('\n');
            int width = 0;
            foreach (string word in lines[l].Split(' '))
            {
                if (word.Length == 0) continue;
                if (width > 0 && width + 1 + word.Length > columns)
                {
                    all.Append('\n');
                    width = 0;
                }
                else if (width > 0)
                {
                    all.Append(' ');
                    width++;
                }
                all.Append(word);
                width += word.Length;
            }
        }
        return all.ToString();
    }
}
