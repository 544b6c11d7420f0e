/*
 * Turns the JSON of one designer map into a KeyMapRecord for KeyMapsConfig, which passes in the
 * default for that place. ReadKeyboard and ReadPad fill a fresh record through ReadIds and
 * ReadKeysField and hand it out only if each step returned true; otherwise the caller gets its
 * fallback object back. ReadKeysField passes the "keys" object to TryReadKeys, which sends each
 * field through ReadField to a key, axis or flag. Faults go to the DataFileReader together with
 * their JSON path, and the bool results only decide between record and fallback.
 */
using System.Text.Json;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Reads designer key maps: a map is {"kind", "ids", "keys"}, and "keys" names the
/// fields of <see cref="FcInputKeys"/> that differ from an empty map, key codes by name, axes by
/// the engine's axis names. A map with any fault is replaced whole by its default.</summary>
public static class KeyMapReader
{
    /// <summary>
    /// The order matters: ReadField casts index + 1 to InputKey, so "up" at 0 becomes value 1 and
    /// "a" at 4 becomes 5. Moving a name here would bind its key to another button.
    /// </summary>
    static readonly string[] keyFields = { "up", "down", "left", "right", "a", "b", "turboA", "turboB", "select", "start" };
    static readonly string[] axisFields = { "crossX", "crossY", "axisX", "axisY" };
    static readonly string[] flagFields = { "isInvertCrossX", "isInvertCrossY", "isInvertAxisX", "isInvertAxisY" };
    /// <summary>
    /// Static fields are initialised from top to bottom, so this must stay below the three lists it
    /// spreads.
    /// </summary>
    static readonly string[] allFields = [.. keyFields, .. axisFields, .. flagFields];

    /// <summary>A keyboard map ({"ids", "keys"}); <paramref name="fallback"/> when it has a fault.</summary>
    public static KeyMapRecord ReadKeyboard(DataFileReader file, JsonElement value, string path, KeyMapRecord fallback)
    {
        if (!file.CheckObject(value, path, "ids", "keys")) return fallback;
        var record = new KeyMapRecord();
        return ReadIds(file, value, path, record) && ReadKeysField(file, value, path, record) ? record : fallback;
    }

    /// <summary>A pad map ({"kind", "ids", "keys"}) that must be of <paramref name="kind"/>; its
    /// ids are <paramref name="kindIds"/> unless it lists its own.</summary>
    public static KeyMapRecord ReadPad(DataFileReader file, JsonElement value, string path, JoystickType kind,
        List<string> kindIds, KeyMapRecord fallback)
    {
        // Done before the first check, so that each fallback return below carries the pad names of
        // its kind. The list is copied because the caller passes the same one for all four slots.
        fallback.ids = new List<string>(kindIds);
        if (!file.CheckObject(value, path, "kind", "ids", "keys")) return fallback;
        var record = new KeyMapRecord { kind = kind, ids = new List<string>(kindIds) };
        if (!CheckKind(file, value, path, kind)) return fallback;
        // A fault in "ids" stops here, so "keys" is not read and its faults are not logged in that
        // run.
        return ReadIds(file, value, path, record) && ReadKeysField(file, value, path, record) ? record : fallback;
    }

    /// <summary>
    /// The place in the list decides the kind; the text in the file only confirms it. The
    /// comparison is exact, so "xbox" fails where Xbox belongs.
    /// </summary>
    static bool CheckKind(DataFileReader file, JsonElement value, string path, JoystickType kind)
    {
        string kindPath = JsonPath.Field(path, "kind");
        if (!value.TryGetProperty("kind", out JsonElement named))
        {
            file.Fail(kindPath, "missing; this map serves " + kind + " pads");
            return false;
        }
        if (!file.TryString(named, kindPath, out string text)) return false;
        if (text == kind.ToString()) return true;
        file.Fail(kindPath, "\"" + text + "\" in the place of " + kind + " (maps go in the order Default, Xbox, Betop, GamePad, Bfm)");
        return false;
    }

    /// <summary>
    /// Leaving "ids" out is no fault: a pad map then keeps the names of its kind and a keyboard map
    /// keeps its empty list.
    /// </summary>
    static bool ReadIds(DataFileReader file, JsonElement value, string path, KeyMapRecord record)
    {
        if (!value.TryGetProperty("ids", out JsonElement ids)) return true;
        if (!file.TryStringList(ids, JsonPath.Field(path, "ids"), out List<string> list)) return false;
        record.ids = list;
        return true;
    }

    /// <summary>
    /// Unlike "ids", "keys" must be present, so a map without it falls back to the default.
    /// </summary>
    static bool ReadKeysField(DataFileReader file, JsonElement value, string path, KeyMapRecord record)
    {
        string keysPath = JsonPath.Field(path, "keys");
        if (value.TryGetProperty("keys", out JsonElement keys)) return TryReadKeys(file, keys, keysPath, record.keys);
        file.Fail(keysPath, "missing");
        return false;
    }

    /// <summary>Reads a "keys" object into <paramref name="into"/>; false (logged) on any fault.</summary>
    public static bool TryReadKeys(DataFileReader file, JsonElement value, string path, FcInputKeys into)
    {
        if (!file.CheckObject(value, path, allFields)) return false;
        bool good = true;
        // The &= does not short-circuit, so fields after a bad one are still read and their faults
        // logged in the same run. On false the map may be partly filled, and the caller has to
        // discard it.
        foreach (JsonProperty field in value.EnumerateObject())
            good &= ReadField(file, field, JsonPath.Field(path, field.Name), into);
        into.RefreshKeys();
        return good;
    }

    static bool ReadField(DataFileReader file, JsonProperty field, string path, FcInputKeys k)
    {
        int key = Array.IndexOf(keyFields, field.Name);
        if (key >= 0) return ReadKey(file, field.Value, path, k, (InputKey)(key + 1));
        if (Array.IndexOf(axisFields, field.Name) >= 0) return ReadAxis(file, field, path, k);
        if (!file.TryBool(field.Value, path, out bool flag)) return false;
        switch (field.Name)
        {
            case "isInvertCrossX": k.isInvertCrossX = flag; break;
            case "isInvertCrossY": k.isInvertCrossY = flag; break;
            case "isInvertAxisX": k.isInvertAxisX = flag; break;
            // The default arm takes whatever name is left, so a new entry in flagFields needs its
            // own case or it would set isInvertAxisY.
            default: k.isInvertAxisY = flag; break;
        }
        return true;
    }

    static bool ReadKey(DataFileReader file, JsonElement value, string path, FcInputKeys k, InputKey key)
    {
        if (!file.TryString(value, path, out string name)) return false;
        if (!KeyCodes.TryParse(name, out KeyCode code))
        {
            file.Fail(path, "\"" + name + "\" is not a key name");
            return false;
        }
        k.Assign(key, code);
        return true;
    }

    static bool ReadAxis(DataFileReader file, JsonProperty field, string path, FcInputKeys k)
    {
        if (!file.TryString(field.Value, path, out string axis)) return false;
        // An empty name is accepted and means no axis, which PlayerInputKeys skips when it
        // samples.
        if (axis.Length > 0 && !InputAxisSettings.IsKnown(axis))
        {
            file.Fail(path, "\"" + axis + "\" is not an axis name");
            return false;
        }
        switch (field.Name)
        {
            case "crossX": k.crossX = axis; break;
            case "crossY": k.crossY = axis; break;
            case "axisX": k.axisX = axis; break;
            default: k.axisY = axis; break;
        }
        return true;
    }
}
