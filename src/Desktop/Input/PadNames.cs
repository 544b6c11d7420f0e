using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>The names of pads 1-4, "" for a vacant slot. Raylib hands out a C string each frame;
/// the managed string is made again only when its bytes change.</summary>
sealed unsafe class PadNames
{
    readonly string[] names = new string[PadLayout.padCount];
    readonly byte[][] raw = new byte[PadLayout.padCount][];
    bool announced;

    public PadNames()
    {
        for (int i = 0; i < names.Length; i++) { names[i] = ""; raw[i] = Array.Empty<byte>(); }
    }

    public IReadOnlyList<string> list => names;

    /// <summary>Re-reads every slot; true when a name changed, and the first time.</summary>
    public bool Refresh()
    {
        bool changed = !announced;
        announced = true;
        for (int pad = 0; pad < names.Length; pad++)
        {
            sbyte* name = Raylib.IsGamepadAvailable(pad) ? Raylib.GetGamepadName(pad) : null;
            if (Same(raw[pad], name)) continue;
            raw[pad] = Copy(name);
            names[pad] = System.Text.Encoding.UTF8.GetString(raw[pad]);
            changed = true;
        }
        return changed;
    }

    static bool Same(byte[] known, sbyte* name)
    {
        if (name == null) return known.Length == 0;
        int i = 0;
        for (; i < known.Length; i++) if (name[i] == 0 || (byte)name[i] != known[i]) return false;
        return name[i] == 0;
    }

    static byte[] Copy(sbyte* name)
    {
        if (name == null) return Array.Empty<byte>();
        int length = 0;
        while (name[length] != 0) length++;
        var bytes = new byte[length];
        for (int i = 0; i < length; i++) bytes[i] = (byte)name[i];
        return bytes;
    }
}
