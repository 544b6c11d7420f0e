using System.Collections;
using System.Numerics;
using System.Text;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The scene's input manager: owns every key-map component, reads the connected pads and
/// gives players 1 to 3 their key maps from their saved controller choice, keeps the players'
/// custom maps and the per-device maps, and hides the mouse cursor while the mouse is idle.</summary>
public sealed class InputManager : Component
{
    public static InputManager? inst;

    public const int playerCount = 3;
    /// <summary>Idle frames before the cursor hides (it hides on the next one).</summary>
    public const int idleFrames = 600;
    const string clearedMessage = "Cleared Custom Keys (including per-device mappings)";

    /// <summary>[0] the first keyboard map, [1] the second.</summary>
    public PlayerInputKeys[] keyboardKeys = Array.Empty<PlayerInputKeys>();
    /// <summary>The maps of pad slots 1 to 4, one per <see cref="JoystickType"/>.</summary>
    public PlayerInputKeys[] joystick1Keys = Array.Empty<PlayerInputKeys>();
    public PlayerInputKeys[] joystick2Keys = Array.Empty<PlayerInputKeys>();
    public PlayerInputKeys[] joystick3Keys = Array.Empty<PlayerInputKeys>();
    public PlayerInputKeys[] joystick4Keys = Array.Empty<PlayerInputKeys>();
    /// <summary>The custom maps of players 1, 2 and 3.</summary>
    public PlayerInputKeys[] customKeys = Array.Empty<PlayerInputKeys>();
    /// <summary>Per player, the map of a pad that has one of its own, while that pad is the
    /// player's automatic choice; kept apart from the custom maps so neither overwrites the other.</summary>
    public PlayerInputKeys[] deviceKeys = Array.Empty<PlayerInputKeys>();
    /// <summary>The devices that have a map of their own.</summary>
    public readonly List<string> customJoysticks = new();
    public readonly Dictionary<string, FcInputKeys> playerCustomKeys = new(StringComparer.Ordinal);
    /// <summary>The connected pads' names in device order, vacant slots left out.</summary>
    public readonly List<string> joysticks = new();
    public readonly List<PlayerInputKeys[]> joystickKeys = new();
    public readonly PlayerInputKeys?[] autoSelectedKeys = new PlayerInputKeys?[playerCount];
    /// <summary>Vacant slots in the device list at the last refresh.</summary>
    public int joyIdOffset;
    /// <summary>The input controllers of players 1 to 3, which the refresh gives their maps.</summary>
    public readonly InputController?[] inputs = new InputController?[playerCount];

    /// <summary>Each entry of <see cref="joysticks"/>'s place in the device list: pad n's buttons
    /// are "JoystickNButtonK", so a pad's maps are those of its place, vacant slots before it or not.</summary>
    readonly List<int> padPlaces = new();
    FcInputKeys[] designerCustomKeys = Array.Empty<FcInputKeys>();

    public override void Awake() => inst = this;

    public override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    // ---------------------------------------------------------------- building

    /// <summary>Makes the manager and its key-map components from the designer files of
    /// <paramref name="contentFolder"/>.</summary>
    public static InputManager Create(string contentFolder) => Create(KeyMapsConfig.Load(contentFolder));

    /// <summary>Makes the manager in the current scene, with one key-map component per designer map.</summary>
    public static InputManager Create(KeyMapsConfig maps, GameObject? parent = null)
    {
        GameObject go = Scene.current.CreateObject("InputManager", parent);
        var manager = go.AddComponent<InputManager>();
        manager.Build(maps);
        return manager;
    }

    void Build(KeyMapsConfig maps)
    {
        InputAxisSettings.Apply(maps.deadZones);
        keyboardKeys = MakeMaps("Keyboard", maps.keyboardKeys, -1);
        customKeys = MakeMaps("Custom", maps.customKeys, -1);
        deviceKeys = MakeMaps("Device", new[] { new KeyMapRecord(), new KeyMapRecord(), new KeyMapRecord() }, -1);
        joystick1Keys = MakeMaps("Joystick1", maps.joystickKeys[0], 0);
        joystick2Keys = MakeMaps("Joystick2", maps.joystickKeys[1], 1);
        joystick3Keys = MakeMaps("Joystick3", maps.joystickKeys[2], 2);
        joystick4Keys = MakeMaps("Joystick4", maps.joystickKeys[3], 3);
        joystickKeys.Clear();
        joystickKeys.AddRange([joystick1Keys, joystick2Keys, joystick3Keys, joystick4Keys]);
        designerCustomKeys = new FcInputKeys[customKeys.Length];
        for (int i = 0; i < customKeys.Length; i++) designerCustomKeys[i] = customKeys[i].keys.Clone();
    }

    PlayerInputKeys[] MakeMaps(string group, KeyMapRecord[] records, int pad)
    {
        var made = new PlayerInputKeys[records.Length];
        for (int i = 0; i < records.Length; i++)
        {
            string suffix = pad < 0 ? (i + 1).ToString() : ((JoystickType)i).ToString();
            var map = scene.CreateObject(group + suffix, gameObject).AddComponent<PlayerInputKeys>();
            map.ids = new List<string>(records[i].ids);
            map.keys = records[i].keys.Clone();
            map.joystick = pad;
            made[i] = map;
        }
        return made;
    }

    /// <summary>Binds a player's input controller; the refresh gives it its map.</summary>
    public void SetPlayerInput(PlayerConsole p, InputController? input)
    {
        if ((int)p >= 0 && (int)p < playerCount) inputs[(int)p] = input;
    }

    // ---------------------------------------------------------------- start

    public override void Start()
    {
        LoadCustomKeys();
        LoadDeviceKeys();
        RefreshJoysticks();
        StartRoutine(MouseIdle());
    }

    void LoadCustomKeys()
    {
        for (int i = 0; i < customKeys.Length && i < playerCount; i++)
        {
            string text = CustomKeysStore.Read(i);
            if (text.Length == 0) Log.Info("Player " + (i + 1) + " has no custom keys stored; the designer's map serves.");
            else customKeys[i].LoadKeys(text, "Saved " + CustomKeysStore.KeyName(i));
        }
    }

    /// <summary>A listed device whose stored map is empty or bad gets no map of its own, so it
    /// plays on its pad kind's map; the list and the stored text stay as they are.</summary>
    void LoadDeviceKeys()
    {
        customJoysticks.Clear();
        playerCustomKeys.Clear();
        foreach (string device in SaveManager.PlayerJoystickKeys.unlockedList)
        {
            if (device == null || customJoysticks.Contains(device)) continue;
            customJoysticks.Add(device);
            var map = new FcInputKeys();
            string text = SaveManager.GetCustomKeys(device);
            if (map.FillKeyWithString(text, "Saved key map of pad \"" + device + "\"")) playerCustomKeys[device] = map;
            else if (text.Length == 0) Log.Warning("Pad \"" + device + "\" is listed with a map of its own, but none is stored; it plays on its kind's map.");
        }
    }

    // ---------------------------------------------------------------- choosing maps

    /// <summary>Re-reads the connected pads and gives players 1 to 3 their maps.</summary>
    public void RefreshJoysticks()
    {
        ReadPads();
        for (int i = 0; i < playerCount; i++) autoSelectedKeys[i] = GetAutoKeys((PlayerConsole)i);
        var line = new StringBuilder("Key maps:");
        for (int i = 0; i < playerCount; i++)
        {
            PlayerInputKeys? map = ChosenKeys(i);
            if (inputs[i] != null) inputs[i]!.keys = map;
            line.Append(" P").Append(i + 1).Append(' ').Append(map?.name ?? "none").Append(',');
        }
        line.Append(" pads: ").Append(joysticks.Count == 0 ? "none" : "\"" + string.Join("\", \"", joysticks) + "\"");
        Log.Info(line.ToString());
    }

    void ReadPads()
    {
        joysticks.Clear();
        padPlaces.Clear();
        joyIdOffset = 0;
        IReadOnlyList<string> names = Input.GetJoystickNames();
        for (int i = 0; i < names.Count; i++)
        {
            if (string.IsNullOrEmpty(names[i])) joyIdOffset++;
            else
            {
                joysticks.Add(names[i]);
                padPlaces.Add(i);
            }
        }
    }

    PlayerInputKeys? ChosenKeys(int player)
    {
        ControllerType choice = SavedChoice(player);
        if (choice == ControllerType.AUTO) return autoSelectedKeys[player];
        PlayerInputKeys? map = GetPlayerKeys(choice);
        if (map != null) return map;
        Log.Warning("Player " + (player + 1) + " chose " + choice + ", but only " + joysticks.Count
            + " pad(s) are connected; the automatic choice serves. The saved choice is kept.");
        return autoSelectedKeys[player];
    }

    static ControllerType SavedChoice(int player) => player switch
    {
        0 => (ControllerType)SaveManager.SelectedController1P,
        1 => (ControllerType)SaveManager.SelectedController2P,
        _ => (ControllerType)SaveManager.SelectedController3P,
    };

    /// <summary>No pad: -1, -2, -3 for players 1 to 3; one pad: 0, -1, -2; more: 0, 1, 2.</summary>
    public int GetJoystick(PlayerConsole p)
    {
        int n = joysticks.Count;
        return n == 0 ? -(int)p - 1 : n == 1 ? -(int)p : (int)p;
    }

    /// <summary>The automatic map: with no pad players 1 to 3 play on the first keyboard map, the
    /// second and player 3's custom map; with one pad player 1 takes it and the others the two
    /// keyboard maps; with more, players 1 to 3 take pads 1 to 3 (player 3 the first keyboard map
    /// when there is no third). None for a slot past player 3.</summary>
    public PlayerInputKeys? GetAutoKeys(PlayerConsole p)
    {
        if ((int)p < 0 || (int)p >= playerCount) return null;
        int a = GetJoystick(p);
        switch (a)
        {
            case -3: return customKeys[2];
            case -2: return keyboardKeys[1];
            case -1: return keyboardKeys[0];
        }
        if (a < 0 || a >= joysticks.Count) return keyboardKeys[0];
        string pad = joysticks[a];
        if (playerCustomKeys.TryGetValue(pad, out FcInputKeys? own))
        {
            PlayerInputKeys device = deviceKeys[(int)p];
            device.keys = own;
            device.joystick = a < padPlaces.Count ? padPlaces[a] : a;
            return device;
        }
        PlayerInputKeys[]? maps = PadMaps(a);
        return maps != null ? GetKeys(pad, maps) : keyboardKeys[0];
    }

    /// <summary>The maps for the <paramref name="index"/>-th connected pad: those of its place in
    /// the device list; none past the fourth place.</summary>
    PlayerInputKeys[]? PadMaps(int index)
    {
        int place = index < padPlaces.Count ? padPlaces[index] : index;
        return place < joystickKeys.Count && joystickKeys[place].Length > 0 ? joystickKeys[place] : null;
    }

    /// <summary>The map of an explicit choice; none for AUTO and for a pad that is not connected.</summary>
    public PlayerInputKeys? GetPlayerKeys(ControllerType type)
    {
        switch (type)
        {
            case >= ControllerType.JOYSTICK1 and <= ControllerType.JOYSTICK4:
                int index = (int)type;
                if (index >= joysticks.Count) return null;
                PlayerInputKeys[]? maps = PadMaps(index);
                return maps != null ? GetKeys(joysticks[index], maps) : null;
            case >= ControllerType.CUSTOM1 and <= ControllerType.CUSTOM3:
                return customKeys[type - ControllerType.CUSTOM1];
            case ControllerType.KEYBOARD: return keyboardKeys[0];
            case ControllerType.KEYPAD: return keyboardKeys[1];
            default: return null;
        }
    }

    /// <summary>The map of one pad slot for a pad name: the first whose ids list the name (trimmed,
    /// or trimmed and upper-cased), else by the name: "XBOX" the Xbox map, "BETOP" the Betop map,
    /// "BFM" the Bfm map, any other the default map.</summary>
    public static PlayerInputKeys GetKeys(string padId, PlayerInputKeys[] maps)
    {
        foreach (PlayerInputKeys map in maps)
            if (PadNameMatch.IsListed(map.ids, padId)) return map;
        return maps[Math.Min((int)PadNameMatch.KindOf(padId), maps.Length - 1)];
    }

    /// <summary>Gives a device a map of its own from now on (a copy of <paramref name="keys"/>).</summary>
    public void SetDeviceKeys(string device, FcInputKeys keys)
    {
        playerCustomKeys[device] = keys.Clone();
        if (!customJoysticks.Contains(device)) customJoysticks.Add(device);
    }

    public FcInputKeys? GetCustomJoystickKeys(string device) =>
        playerCustomKeys.TryGetValue(device, out FcInputKeys? map) ? map : null;

    /// <summary>True when no pad map lists the name and the device has no map of its own.</summary>
    public bool IsUnknownGamepad(string padId)
    {
        foreach (PlayerInputKeys[] maps in joystickKeys)
            foreach (PlayerInputKeys map in maps)
                if (PadNameMatch.IsListed(map.ids, padId)) return false;
        return !playerCustomKeys.ContainsKey(padId);
    }

    // ---------------------------------------------------------------- custom maps

    /// <summary>Stores the custom maps of players 1 to 3.</summary>
    public void SaveCustomKeys()
    {
        for (int i = 0; i < customKeys.Length && i < playerCount; i++) CustomKeysStore.Write(i, customKeys[i].GetKeys());
    }

    /// <summary>Forgets every custom and per-device map: the stored texts are emptied, the custom
    /// maps go back to the designer's, every player goes back to the automatic choice.</summary>
    public void ClearCustomKeys()
    {
        for (int i = 0; i < playerCount; i++) CustomKeysStore.Write(i, "");
        for (int i = 0; i < customKeys.Length; i++) customKeys[i].keys = designerCustomKeys[i].Clone();
        foreach (PlayerInputKeys device in deviceKeys) device.keys = new FcInputKeys();
        foreach (string device in customJoysticks) SaveManager.SetCustomKeys(device, "");
        customJoysticks.Clear();
        playerCustomKeys.Clear();
        SaveManager.PlayerJoystickKeys = new UnlockedString();
        SaveManager.SelectedController1P = (int)ControllerType.AUTO;
        SaveManager.SelectedController2P = (int)ControllerType.AUTO;
        SaveManager.SelectedController3P = (int)ControllerType.AUTO;
        RefreshJoysticks();
        Log.Warning(clearedMessage);
    }

    // ---------------------------------------------------------------- binding and developer keys

    /// <summary>The reading of the first pad map, per pad slot, whose horizontal (else vertical)
    /// axis is pushed all the way; the last slot's that has one, or none. It samples those maps.</summary>
    public InputAxisData? DetectAllJoystickAxises()
    {
        InputAxisData? result = null;
        foreach (PlayerInputKeys[] maps in joystickKeys)
        {
            foreach (PlayerInputKeys map in maps)
            {
                RawInputData record = map.Detect();
                InputAxisData? reading = Full(record.xAxis) ?? Full(record.yAxis);
                if (reading == null) continue;
                result = reading;
                break;
            }
        }
        return result;
    }

    static InputAxisData? Full(InputAxisData? reading) => reading != null && MathF.Abs(reading.val) >= 1f ? reading : null;

    public void LockQuorro()
    {
        SaveManager.LockCharacter((int)CharacterType.Quorro);
        Log.Warning("Locked Quorro");
    }

    public void ToggleMouseCursor(bool isShow) => Input.cursorVisible = isShow;

    IEnumerator MouseIdle()
    {
        while (true)
        {
            Vector2 at = Input.mousePosition;
            int count = 0;
            while (Input.mousePosition == at)
            {
                if (count < idleFrames) count++;
                else if (Input.cursorVisible) ToggleMouseCursor(false);
                yield return null;
            }
            ToggleMouseCursor(true);
            yield return null;
        }
    }
}
