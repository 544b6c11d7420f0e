using System.Diagnostics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Sound;

/// <summary>Every sound of the game, synthesised at start-up from content/audio: the effects and
/// banks of sounds.json, and the tracks of the song files in music/. Read once per program.</summary>
public sealed class SoundLibrary
{
    public const string soundFile = "sounds.json";
    public const string musicFolder = "music";
    public const int trackCount = 22;
    public const int bankSize = (int)CharacterSfxType.Dead + 1;

    static readonly DesignerJsonReader reader = new("Audio");

    public readonly string directory;
    public readonly int sampleRate;
    readonly Dictionary<string, AudioClip> sounds = new(StringComparer.Ordinal);
    readonly Dictionary<string, AudioClip> slots = new(StringComparer.Ordinal);
    readonly Dictionary<string, AudioClip?[]> banks = new(StringComparer.Ordinal);
    readonly Dictionary<CharacterType, string> fighters = new();
    readonly AudioClip?[] tracks = new AudioClip?[trackCount];
    string defaultBank = "";

    /// <summary>Milliseconds the reading and synthesis took.</summary>
    public readonly double loadMilliseconds;

    public static string defaultDirectory => Path.Combine(GameBoot.contentFolder, "audio");

    SoundLibrary(string directory, string? keptIn)
    {
        var clock = Stopwatch.StartNew();
        this.directory = directory;
        string file = Path.Combine(directory, soundFile);
        SoundFileDescription d = reader.Load<SoundFileDescription>(file) ?? new SoundFileDescription();
        sampleRate = d.sampleRate >= 8000 && d.sampleRate <= 48000 ? d.sampleRate : SoundSynth.sampleRate;
        if (sampleRate != d.sampleRate) Report(file, "$.sampleRate", d.sampleRate + " is outside 8000-48000");
        var effects = CheckedSounds(d, file);
        var songs = ReadSongs(Path.Combine(directory, musicFolder));
        MakeClips(effects, songs, keptIn);
        SoundSlots.Read(d, file, sounds, slots);
        MakeBanks(d, file);
        loadMilliseconds = clock.Elapsed.TotalMilliseconds;
        Log.Info("Sounds made in " + loadMilliseconds.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " ms");
    }

    /// <summary>Reads and synthesises a folder (the game's content/audio when none is given). With
    /// <paramref name="keptIn"/>, the clips a start before made are read from that file when they
    /// are still what this build makes, and clips made anew are kept there.</summary>
    public static SoundLibrary Load(string? directory = null, string? keptIn = null) => new(directory ?? defaultDirectory, keptIn);

    public static void Report(string file, string path, string message) => reader.Report(file, path, message);

    public IEnumerable<string> soundNames => sounds.Keys;
    public IEnumerable<string> bankNames => banks.Keys;

    public AudioClip? Sound(string name) => sounds.GetValueOrDefault(name);

    /// <summary>The clip of a game-wide slot (an <c>Sfx</c> field name).</summary>
    public AudioClip? Slot(string slot) => slots.GetValueOrDefault(slot);

    public AudioClip? Track(BgmType track) => track >= 0 && (int)track < trackCount ? tracks[(int)track] : null;

    /// <summary>A character's sounds by <see cref="CharacterSfxType"/>; the default bank for one not named.</summary>
    public AudioClip?[] Bank(CharacterType character) =>
        banks.GetValueOrDefault(fighters.GetValueOrDefault(character, defaultBank)) ?? new AudioClip?[bankSize];

    public AudioClip?[]? NamedBank(string name) => banks.GetValueOrDefault(name);

    /// <summary>Gives the music its tracks.</summary>
    public void Fill(Bgm bgm)
    {
        if (bgm.bgms.Length < trackCount) bgm.bgms = new AudioClip?[trackCount];
        Array.Copy(tracks, bgm.bgms, trackCount);
    }

    public void Fill(Sfx sfx) => SoundSlots.Fill(sfx, slots);

    /// <summary>Gives every fighter template the bank of its character.</summary>
    public void GiveBanks(List<AvatarController> templates)
    {
        foreach (AvatarController fighter in templates)
            if (fighter.sfx != null) fighter.sfx.sfxes = Bank(fighter.uiName);
    }

    /// <summary>The effects whose descriptions pass the checks.</summary>
    static List<(string name, SoundDescription sound)> CheckedSounds(SoundFileDescription d, string file)
    {
        var effects = new List<(string, SoundDescription)>(d.sounds.Count);
        foreach (var (name, sound) in d.sounds)
            if (SoundCheck.Check(sound, file, JsonPath.Field("$.sounds", name))) effects.Add((name, sound));
        return effects;
    }

    /// <summary>Synthesises the effects and renders the songs, or reads what a start before made
    /// of the same descriptions.</summary>
    void MakeClips(List<(string name, SoundDescription sound)> effects, List<(SongDescription song, List<string> order, BgmType track)> songs, string? keptIn)
    {
        var names = new List<string>(effects.Count + songs.Count);
        foreach (var (name, _) in effects) names.Add(EffectClip(name));
        foreach (var (_, _, track) in songs) names.Add(track.ToString());
        byte[]? key = keptIn != null ? SoundCache.Key(directory) : null;
        AudioClip[]? clips = key != null ? SoundCache.Read(keptIn!, key, names) : null;
        if (clips == null)
        {
            var made = new AudioClip[names.Count];
            for (int i = 0; i < effects.Count; i++) made[i] = SoundSynth.Render(names[i], effects[i].sound, sampleRate);
            // Rendering the songs is most of the start-up's sound work; each song is its own.
            Parallel.For(0, songs.Count, i =>
            {
                var (song, order, track) = songs[i];
                made[effects.Count + i] = SongRenderer.Render(song, order, names[effects.Count + i], sampleRate);
            });
            if (key != null) SoundCache.Write(keptIn!, key, made);
            clips = made;
        }
        for (int i = 0; i < effects.Count; i++) sounds[effects[i].name] = clips[i];
        for (int i = 0; i < songs.Count; i++) tracks[(int)songs[i].track] = clips[effects.Count + i];
    }

    static string EffectClip(string name) => "sfx:" + name;

    void MakeBanks(SoundFileDescription d, string file)
    {
        foreach (var (name, entries) in d.banks)
            banks[name] = BankOf(entries, file, JsonPath.Field("$.banks", name));
        foreach (var (character, bank) in d.fighters)
        {
            string path = JsonPath.Field("$.fighters", character);
            if (!Enum.TryParse(character, false, out CharacterType type) || !Enum.IsDefined(type))
                Report(file, path, "no character '" + character + "'");
            else if (!banks.ContainsKey(bank)) Report(file, path, "no bank '" + bank + "'");
            else fighters[type] = bank;
        }
        defaultBank = d.defaultBank;
        if (!banks.ContainsKey(defaultBank)) Report(file, "$.defaultBank", "no bank '" + defaultBank + "'");
    }

    /// <summary>A bank names a sound for each of the 20 slots.</summary>
    AudioClip?[] BankOf(Dictionary<string, string> entries, string file, string path)
    {
        var bank = new AudioClip?[bankSize];
        foreach (var (slot, sound) in entries)
        {
            if (!Enum.TryParse(slot, false, out CharacterSfxType type) || type < 0 || (int)type >= bankSize)
                Report(file, JsonPath.Field(path, slot), "no character sound slot '" + slot + "'");
            else if (!sounds.TryGetValue(sound, out AudioClip? clip)) Report(file, JsonPath.Field(path, slot), "no sound '" + sound + "'");
            else bank[(int)type] = clip;
        }
        for (int i = 0; i < bankSize; i++)
            if (bank[i] == null) Report(file, path, "has no sound for " + (CharacterSfxType)i);
        return bank;
    }

    static string? Read(string file) => ContentFile.ReadText(file, message => Report(file, JsonPath.root, message));

    /// <summary>The songs of the music folder, each with the order of patterns it plays for a track.</summary>
    static List<(SongDescription song, List<string> order, BgmType track)> ReadSongs(string folder)
    {
        var songs = new List<(SongDescription song, List<string> order, BgmType track)>();
        if (!Directory.Exists(folder))
        {
            Report(folder, "$", "music folder is missing");
            return songs;
        }
        var given = new bool[trackCount];
        foreach (string file in Directory.GetFiles(folder, "*.txt").OrderBy(f => f, StringComparer.Ordinal))
        {
            string? text = Read(file);
            if (text == null) continue;
            SongDescription song = SongText.Parse(text, file);
            foreach (var (track, order) in song.tracks)
            {
                if (order.Count == 0) continue;
                if (given[(int)track]) Report(file, "track " + track, "is given in another file too");
                else
                {
                    given[(int)track] = true;
                    songs.Add((song, order, track));
                }
            }
        }
        return songs;
    }
}
