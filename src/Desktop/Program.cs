using JusticeRoad.Engine;

namespace JusticeRoad.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        if (!SwitchParser.TryParse(args, out LaunchOptions options, out string error))
        {
            Console.Error.WriteLine("JusticeRoad: " + error);
            Console.Error.WriteLine("Run with --help for the switches.");
            return 2;
        }
        if (options.showHelp)
        {
            Console.WriteLine(SwitchParser.usage);
            return 0;
        }
        if (options.seed is int seed) App.random.Seed(seed);
        InputScript? replay = null;
        if (options.inputPath != null)
        {
            replay = InputScript.Load(options.inputPath, out string problem);
            if (replay == null)
            {
                Console.Error.WriteLine("JusticeRoad: switch --input: " + problem);
                return 2;
            }
        }
        if (options.bench)
        {
            if (options.players == 0) options.players = 3;
            if (options.fighters.Count == 0) options.fighters.AddRange(new[] { Game.CharacterType.Brask, Game.CharacterType.Tovin, Game.CharacterType.Gorvath });
            if (options.frames == 0) options.frames = Bench.defaultFrames;
        }
        // The developer switches skip the loader too, so their replays keep their frame numbers.
        string? start = options.sceneName ?? (options.skipsFrontEnd ? null : JusticeRoad.Game.Loading.sceneName);
        var host = new SceneHost(Scenes.All(options)) { startScene = start };
        // Before anything is stored: a bad switch leaves the saved settings as they were.
        if (options.sceneName != null && !host.HasScene(options.sceneName))
        {
            Console.Error.WriteLine("JusticeRoad: switch --scene names no scene " + LogText.Quote(options.sceneName) + ".");
            return 2;
        }
        App.urlOpener = UrlOpener.Open;
        Log.OpenFile(DataFolder.logFile);
        // Once per run, before the first scene: the saved settings and the start counted.
        JusticeRoad.Game.GameBoot.Start(edition: options.edition);
        // The game's designer data loads on workers while the window opens.
        JusticeRoad.Game.GameSceneBuilder.Preload();
        try
        {
            IInputBackend? device = replay != null ? new ReplayInputBackend(replay) : null;
            if (!options.headless) return WindowRunner.Run(host, options, device);
            BenchWarmUp? warmUp = null;
            if (options.bench)
            {
                int benchSeed = options.seed ?? Bench.defaultSeed;
                var mash = new MashInputBackend(benchSeed);
                device = mash;
                warmUp = Bench.WarmUp(mash, benchSeed);
                // The game's own random source starts from the same seed at every start of the run.
                App.random.Seed(benchSeed);
            }
            Bench.crowd = options.benchCrowd;
            FrameFigures figures = HeadlessRunner.Run(host, options.frames, device, options.bench ? Bench.Sample : null, warmUp);
            Console.WriteLine(figures.ToString());
            if (options.bench) Bench.Report(figures);
            return 0;
        }
        finally
        {
            Log.CloseFile();
        }
    }
}
