using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>Builds the game scene as the command line asks, each time it is (re)loaded: on the
/// splash, as a console game starts; with the developer switches --players or --fighters on the
/// first stage at once, the fighters picked as the character select picks them. Nothing is stored.</summary>
public static class GameLaunch
{
    public static Scene BuildGame(LaunchOptions o)
    {
        Scene scene = GameSceneBuilder.Build(o.skipsFrontEnd ? PanelType.Stage : PanelType.Splash);
        if (o.skipsFrontEnd) Apply(o);
        return scene;
    }

    public static void Apply(LaunchOptions o)
    {
        GameConfig? config = GameController.inst?.config;
        if (config != null && o.players > 0) config.player = o.players;
        for (int i = 0; i < o.fighters.Count && i < InputManager.playerCount; i++)
            SelectCharacterPanel.Pick((PlayerConsole)i, o.fighters[i]);
    }
}
