namespace JusticeRoad.Desktop;

/// <summary>The scenes of the program. The game is the first (a reset loads index 0); the program
/// opens on the loader, which loads it; the pad test is a scene of its own; the engine's
/// demonstration scene and the rest are fixtures of the window tests, started by name with --scene.</summary>
static class Scenes
{
    public static SceneDirectory All(LaunchOptions? options = null) => new SceneDirectory()
        .Add(Game.GameSceneBuilder.sceneName, () => GameLaunch.BuildGame(options ?? new LaunchOptions()))
        .Add(Game.Loading.sceneName, Game.Loading.BuildScene)
        .Add(Game.JoystickPanel.sceneName, Game.JoystickPanel.BuildScene)
        .Add(Game.MobileTrailer.sceneName, Game.MobileTrailer.BuildScene)
        .Add(DemoScene.sceneName, DemoScene.Build)
        .Add(FighterTour.sceneName, FighterTour.Build)
        .Add(EnemyFixture.sceneName, EnemyFixture.Build)
        .Add(GrabFixture.sceneName, GrabFixture.Build)
        .Add(BossFixture.sceneName, BossFixture.Build)
        .Add(HudTour.sceneName, () => HudTour.Build(options ?? new LaunchOptions()))
        .Add(TalkTour.sceneName, () => TalkTour.Build(options ?? new LaunchOptions()))
        .Add(DramaTour.sceneName, () => DramaTour.Build(options ?? new LaunchOptions()))
        .Add(StoryTour.sceneName, () => StoryTour.Build(options ?? new LaunchOptions()))
        .Add(StillFoes.sceneName, () => StillFoes.Build(options ?? new LaunchOptions()))
        .Add(KeyBindingFixture.sceneName, () => KeyBindingFixture.Build(options ?? new LaunchOptions()))
        .Add(ScrollStripScene.sceneName, ScrollStripScene.Build)
        .Add(RaidDropScene.sceneName, RaidDropScene.Build)
        .Add(RosterFixture.sceneName, RosterFixture.Build);
}
