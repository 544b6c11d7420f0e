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
        App.urlOpener = UrlOpener.Open;
        Log.OpenFile(DataFolder.logFile);
        // Once per run, before the first scene: the saved settings and the start counted.
        JusticeRoad.Game.GameBoot.Start();
        var host = new SceneHost(Scenes.All()) { startScene = options.sceneName };
        try
        {
            if (options.sceneName != null && !host.HasScene(options.sceneName))
            {
                Console.Error.WriteLine("JusticeRoad: switch --scene names no scene '" + options.sceneName + "'.");
                return 2;
            }
            if (!options.headless) return WindowRunner.Run(host, options);
            FrameFigures figures = HeadlessRunner.Run(host, options.frames);
            Console.WriteLine(figures.ToString());
            return 0;
        }
        finally
        {
            Log.CloseFile();
        }
    }
}
