using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>The fighters' drawn sheets kept in one file between runs, so a start after the first
/// reads them instead of drawing them again. The file is keyed by the game's build and every byte
/// of the figure and pose descriptions: any change draws afresh. It is checked whole (length,
/// checksum, sizes, the poses each figure's states use) before anything in it is used; a file
/// that fails is logged and drawn over.</summary>
public static class FigureSheetCache
{
    // A file per kind of build: the Debug and Release builds are keyed apart, and sharing one file
    // each start of one drew over the other's sheets.
#if DEBUG
    public const string fileName = "fighter-sheets-debug.bin";
#else
    public const string fileName = "fighter-sheets.bin";
#endif
    const int maxSide = 4096, maxCount = 4096, maxName = 256;
    static readonly KeptFile kept = new("JRFS", version: 1, maxBody: 64 << 20, deflated: true,
        "The fighter sheets", "they are drawn again", "the next start draws them again");

    /// <summary>The key of the sheets drawn by this build from the descriptions in <paramref name="artFolder"/>.</summary>
    public static byte[] Key(string artFolder)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(typeof(FigureSheetCache).Assembly.ManifestModule.ModuleVersionId.ToByteArray());
        foreach (string folder in new[] { "figures", "poses" })
        {
            string path = Path.Combine(artFolder, folder);
            if (!Directory.Exists(path)) continue;
            string[] files = Directory.GetFiles(path, "*.json");
            Array.Sort(files, StringComparer.Ordinal);
            foreach (string file in files)
            {
                hash.AppendData(Encoding.UTF8.GetBytes(folder + "/" + Path.GetFileName(file) + "\n"));
                hash.AppendData(File.ReadAllBytes(file));
            }
        }
        return hash.GetHashAndReset();
    }

    /// <summary>The sheets of the named figures in that order, or null when the file is missing,
    /// of another key, or fails a check (logged). <paramref name="tables"/> are the figures' poses,
    /// which say what each sheet must hold.</summary>
    public static FigureSheet[]? Read(string file, byte[] key, IReadOnlyList<string> names, IReadOnlyList<PoseTable> tables)
    {
        byte[]? body = kept.Read(file, key);
        if (body == null) return null;
        try
        {
            return Parse(new BinaryReader(new MemoryStream(body), Encoding.UTF8), names, tables, out string why) ?? kept.Unusable<FigureSheet[]>(file, why);
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException or ArgumentException)
        {
            return kept.Unusable<FigureSheet[]>(file, "it is cut short");
        }
    }

    static FigureSheet[]? Parse(BinaryReader r, IReadOnlyList<string> names, IReadOnlyList<PoseTable> tables, out string why)
    {
        why = "it holds other figures";
        if (r.ReadInt32() != names.Count) return null;
        var sheets = new FigureSheet[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            if (Name(r) != names[i]) return null;
            int width = r.ReadInt32(), height = r.ReadInt32();
            why = names[i] + "'s sheet is out of size";
            if (width < 1 || height < 1 || width > maxSide || height > maxSide) return null;
            byte[] pixels = r.ReadBytes(width * height);
            if (pixels.Length != width * height) return null;
            var sheet = new IndexedImage(names[i], width, height, pixels);
            string[] order = FigureAnimationBuilder.PoseOrder(tables[i]);
            why = names[i] + "'s poses are not those its states use";
            int count = r.ReadInt32();
            if (count != order.Length) return null;
            var sprites = new Sprite[count];
            var holds = new HandHold[count];
            for (int p = 0; p < count; p++)
            {
                if (Name(r) != order[p]) return null;
                int x = r.ReadInt32(), y = r.ReadInt32(), w = r.ReadInt32(), h = r.ReadInt32();
                var pivot = new Vector2(r.ReadSingle(), r.ReadSingle());
                var hold = new HandHold(new Vector2(r.ReadSingle(), r.ReadSingle()), r.ReadSingle());
                why = names[i] + "'s pose " + order[p] + " lies off its sheet";
                if (x < 0 || y < 0 || w < 1 || h < 1 || x + w > width || y + h > height) return null;
                if (!float.IsFinite(pivot.X) || !float.IsFinite(pivot.Y) || !float.IsFinite(hold.point.X)
                    || !float.IsFinite(hold.point.Y) || !float.IsFinite(hold.angle)) return null;
                sprites[p] = new Sprite(sheet, x, y, w, h, pivot, Sprite.defaultPixelsPerUnit, names[i] + "/" + order[p]);
                holds[p] = hold;
            }
            sheet.MarkChanged();
            sheets[i] = new FigureSheet(sheet, order, sprites, holds);
        }
        why = "it runs on past its figures";
        return r.BaseStream.Position == r.BaseStream.Length ? sheets : null;
    }

    static string Name(BinaryReader r)
    {
        int length = r.ReadInt32();
        if (length < 0 || length > maxName) return "";
        return Encoding.UTF8.GetString(r.ReadBytes(length));
    }

    /// <summary>Keeps the sheets for the next start; a failure is logged and changes nothing else.</summary>
    public static void Write(string file, byte[] key, IReadOnlyList<string> names, IReadOnlyList<FigureSheet> sheets)
    {
        var payload = new MemoryStream();
        using (var w = new BinaryWriter(payload, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(names.Count);
            for (int i = 0; i < names.Count; i++)
            {
                FigureSheet s = sheets[i];
                Name(w, names[i]);
                w.Write(s.sheet.width);
                w.Write(s.sheet.height);
                w.Write(s.sheet.pixels);
                w.Write(s.poses.Length);
                for (int p = 0; p < s.poses.Length; p++)
                {
                    Sprite sprite = s.sprites[p];
                    Name(w, s.poses[p]);
                    w.Write(sprite.x); w.Write(sprite.y); w.Write(sprite.width); w.Write(sprite.height);
                    w.Write(sprite.pivot.X); w.Write(sprite.pivot.Y);
                    w.Write(s.holds[p].point.X); w.Write(s.holds[p].point.Y); w.Write(s.holds[p].angle);
                }
            }
        }
        kept.Write(file, key, payload.ToArray());
    }

    static void Name(BinaryWriter w, string name)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(name);
        w.Write(bytes.Length);
        w.Write(bytes);
    }
}
