using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>The game scene on its first stage with every playable fighter standing in two rows,
/// the stage's enemies sent away; then each unlockable fighter in turn uses one of its special
/// moves. The window tests photograph the line-up and the moves here.</summary>
public static class RosterFixture
{
    public const string sceneName = "RosterFixture";

    public static Scene Build()
    {
        Scene scene = GameSceneBuilder.Build(PanelType.Stage);
        scene.CreateObject("RosterFixtureScript").AddComponent<RosterFixtureScript>();
        return scene;
    }

    /// <summary>The fighters of the rows; player 1 takes the place of his own character.</summary>
    public static readonly CharacterType[] lineUp =
    {
        CharacterType.Brask, CharacterType.Tovin, CharacterType.Gorvath, CharacterType.VelkaEvo, CharacterType.OndrisaEvo,
        CharacterType.TrondelEvo, CharacterType.KazranEvo, CharacterType.Quorro, CharacterType.Remko, CharacterType.Mireya,
        CharacterType.ZubergEvo, CharacterType.Fausk,
    };

    /// <summary>The move each unlockable fighter shows.</summary>
    public static readonly (CharacterType who, string move)[] moves =
    {
        (CharacterType.VelkaEvo, "FireFan"), (CharacterType.OndrisaEvo, "AirDaggerThrow"), (CharacterType.TrondelEvo, "uppercut"),
        (CharacterType.KazranEvo, "AirFireBalls"), (CharacterType.Quorro, "ClawWave"), (CharacterType.Remko, "energyShot"),
        (CharacterType.Mireya, "spinKick"), (CharacterType.ZubergEvo, "groundSlam"), (CharacterType.Fausk, "starBurst"),
    };
}
