namespace JusticeRoad.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed class LaunchOptions
{
    /// <summary>No window, no audio device, a fixed 1/60 s frame as fast as the machine runs.</summary>
    public bool headless;
    /// <summary>Rendered frames to run before stopping; 0 runs until the player quits.</summary>
    public int frames;
    /// <summary>PNG file that receives the last rendered frame, or null.</summary>
    public string? screenshotPath;
    /// <summary>Seed of the game's random source, or null for a time-based one.</summary>
    public int? seed;
    public bool showHelp;
    /// <summary>The scene to start in, by name, or null for the first one.</summary>
    public string? sceneName;
    /// <summary>Frames at which the window image is also saved, beside the screenshot file with
    /// the frame number added to its name.</summary>
    public List<int> screenshotFrames = new();
    /// <summary>The window advances the game by exactly 1/60 s per frame, so a scripted run
    /// reaches the same state on the same frame every time.</summary>
    public bool fixedFrame;
    /// <summary>Key presses to replay by frame instead of the devices, or null.</summary>
    public string? inputPath;
    /// <summary>Headless benchmark: three players mash from a seeded source.</summary>
    public bool bench;
    /// <summary>With the benchmark: the fighters, players included, that fill the first step and
    /// fight in pairs (0: the stage's own waves).</summary>
    public int benchCrowd;
    /// <summary>Developer switch: players taking part (0: chosen on the title). With it or
    /// <see cref="fighters"/> the game skips the screens before play.</summary>
    public int players;
    /// <summary>Developer switch: each player's character, in slot order, picked as the select
    /// picks them.</summary>
    public List<Game.CharacterType> fighters = new();
    /// <summary>The build's edition; Debug opens the developer keys.</summary>
    public Game.GameVersion edition = Game.GameVersion.Formal;

    /// <summary>The developer switches that skip the screens before play.</summary>
    public bool skipsFrontEnd => players > 0 || fighters.Count > 0;
}
