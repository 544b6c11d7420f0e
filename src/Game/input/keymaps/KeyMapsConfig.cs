using System.Text.Json;

namespace JusticeRoad.Game;

/// <summary>The designer's key maps and axis dead zones, read from the content folder's input/
/// files at start and checked there: a fault is logged with its file and path, and the value at
/// fault keeps its default (a map at fault is replaced whole by the standard map of its place).</summary>
public sealed class KeyMapsConfig
{
    public const string folderName = "input";
    public const string keyboardsFile = "keyboards.json";
    public const string padsFile = "pads.json";
    public const string axesFile = "axes.json";
    public const int keyboardCount = 2;
    public const int customCount = 3;
    public const int padSlots = 4;
    public const int padKinds = 5;

    /// <summary>[0] the first keyboard map, [1] the second.</summary>
    public readonly KeyMapRecord[] keyboardKeys = new KeyMapRecord[keyboardCount];
    /// <summary>The designer's custom maps of players 1 to 3.</summary>
    public readonly KeyMapRecord[] customKeys = new KeyMapRecord[customCount];
    /// <summary>Per pad slot 1 to 4, one map per <see cref="JoystickType"/> from Default to Bfm.</summary>
    public readonly KeyMapRecord[][] joystickKeys = new KeyMapRecord[padSlots][];
    public AxisDeadZones deadZones = new();
    /// <summary>Every fault found, as logged.</summary>
    public readonly List<string> errors = new();

    /// <summary>The standard maps, as if no file could be read.</summary>
    public static KeyMapsConfig Defaults()
    {
        var config = new KeyMapsConfig();
        for (int i = 0; i < keyboardCount; i++) config.keyboardKeys[i] = KeyMapDefaults.Keyboard(i);
        for (int i = 0; i < customCount; i++) config.customKeys[i] = KeyMapDefaults.Custom(i);
        for (int slot = 0; slot < padSlots; slot++)
        {
            config.joystickKeys[slot] = new KeyMapRecord[padKinds];
            for (int kind = 0; kind < padKinds; kind++) config.joystickKeys[slot][kind] = KeyMapDefaults.Pad(slot, (JoystickType)kind);
        }
        return config;
    }

    /// <summary>Reads the files of <paramref name="contentFolder"/>/input.</summary>
    public static KeyMapsConfig Load(string contentFolder)
    {
        var config = Defaults();
        string folder = Path.Combine(contentFolder, folderName);
        config.ReadAxes(new DataFileReader(Path.Combine(folder, axesFile), config.errors));
        config.ReadKeyboards(new DataFileReader(Path.Combine(folder, keyboardsFile), config.errors));
        config.ReadPads(new DataFileReader(Path.Combine(folder, padsFile), config.errors));
        return config;
    }

    void ReadAxes(DataFileReader file)
    {
        using JsonDocument? document = file.Open();
        if (document == null) return;
        JsonElement root = document.RootElement;
        if (!file.CheckObject(root, JsonPath.root, "deadZones") || !root.TryGetProperty("deadZones", out JsonElement zones)) return;
        if (!file.CheckObject(zones, "$.deadZones", "leftStick", "rightStick", "trigger", "cross", "extra")) return;
        foreach (JsonProperty field in zones.EnumerateObject())
        {
            string path = JsonPath.Field("$.deadZones", field.Name);
            if (!file.TryFloat(field.Value, path, out float zone)) continue;
            if (zone < 0f || zone > 0.95f)
            {
                file.Fail(path, zone + " is outside 0 to 0.95");
                continue;
            }
            SetDeadZone(field.Name, zone);
        }
    }

    void SetDeadZone(string group, float zone)
    {
        switch (group)
        {
            case "leftStick": deadZones.leftStick = zone; break;
            case "rightStick": deadZones.rightStick = zone; break;
            case "trigger": deadZones.trigger = zone; break;
            case "cross": deadZones.cross = zone; break;
            default: deadZones.extra = zone; break;
        }
    }

    void ReadKeyboards(DataFileReader file)
    {
        using JsonDocument? document = file.Open();
        if (document == null) return;
        JsonElement root = document.RootElement;
        file.CheckObject(root, JsonPath.root, "keyboardKeys", "customKeys");
        ReadList(file, root, "keyboardKeys", keyboardKeys, (value, path, i) => KeyMapReader.ReadKeyboard(file, value, path, keyboardKeys[i]));
        ReadList(file, root, "customKeys", customKeys, (value, path, i) => KeyMapReader.ReadKeyboard(file, value, path, customKeys[i]));
    }

    void ReadPads(DataFileReader file)
    {
        using JsonDocument? document = file.Open();
        if (document == null) return;
        JsonElement root = document.RootElement;
        file.CheckObject(root, JsonPath.root, "padNames", "joystick1Keys", "joystick2Keys", "joystick3Keys", "joystick4Keys");
        List<string>[] names = ReadPadNames(file, root);
        for (int slot = 0; slot < padSlots; slot++)
        {
            KeyMapRecord[] maps = joystickKeys[slot];
            ReadList(file, root, "joystick" + (slot + 1) + "Keys", maps,
                (value, path, i) => KeyMapReader.ReadPad(file, value, path, (JoystickType)i, names[i], maps[i]));
        }
    }

    static List<string>[] ReadPadNames(DataFileReader file, JsonElement root)
    {
        var names = new List<string>[padKinds];
        for (int i = 0; i < padKinds; i++) names[i] = new List<string>();
        if (!root.TryGetProperty("padNames", out JsonElement value)) return names;
        if (!file.CheckObject(value, "$.padNames", "Default", "Xbox", "Betop", "GamePad", "Bfm")) return names;
        foreach (JsonProperty kind in value.EnumerateObject())
        {
            int index = (int)Enum.Parse<JoystickType>(kind.Name);
            if (file.TryStringList(kind.Value, JsonPath.Field("$.padNames", kind.Name), out List<string> list)) names[index] = list;
        }
        return names;
    }

    /// <summary>Reads a list that must hold exactly one entry per place of <paramref name="into"/>;
    /// places without a good entry keep their default.</summary>
    static void ReadList(DataFileReader file, JsonElement root, string name, KeyMapRecord[] into,
        Func<JsonElement, string, int, KeyMapRecord> read)
    {
        string path = JsonPath.Field(JsonPath.root, name);
        if (!root.TryGetProperty(name, out JsonElement value))
        {
            file.Fail(path, "missing");
            return;
        }
        if (!file.TryArray(value, path, out List<JsonElement> items)) return;
        if (items.Count != into.Length) file.Fail(path, items.Count + " maps where " + into.Length + " belong");
        for (int i = 0; i < Math.Min(items.Count, into.Length); i++) into[i] = read(items[i], JsonPath.Index(path, i), i);
    }
}
