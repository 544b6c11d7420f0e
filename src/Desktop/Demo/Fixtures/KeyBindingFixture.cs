using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>The game opened on the key-setting panel with player 1's binding started, as his
/// button starts it when a pad is plugged in: a display without pads shows the binding this way.</summary>
public static class KeyBindingFixture
{
    public const string sceneName = "KeyBindingFixture";

    public static Scene Build(LaunchOptions options)
    {
        Scene scene = GameSceneBuilder.Build(PanelType.KeySetting);
        GameLaunch.Apply(options);
        scene.CreateObject("KeyBindingFixtureScript").AddComponent<KeyBindingFixtureScript>();
        return scene;
    }
}
