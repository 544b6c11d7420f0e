namespace JusticeRoad.Game.Sound;

/// <summary>content/audio/sounds.json: the sound effects by name, the game-wide slots that play
/// them, and the fighters' sound banks.</summary>
public sealed class SoundFileDescription
{
    public int sampleRate = SoundSynth.sampleRate;
    public Dictionary<string, SoundDescription> sounds = new();
    /// <summary><c>Sfx</c> field name (onPause ...) to sound name.</summary>
    public Dictionary<string, string> slots = new();
    /// <summary>Bank name to its sounds by <c>CharacterSfxType</c> name.</summary>
    public Dictionary<string, Dictionary<string, string>> banks = new();
    /// <summary><c>CharacterType</c> name to bank name; the others get <see cref="defaultBank"/>.</summary>
    public Dictionary<string, string> fighters = new();
    public string defaultBank = "";
}
