using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>The game scene on its first stage with one enemy of each kind the later areas bring,
/// their brains on, fighting player 1, who cannot die. The window tests photograph their special
/// moves here until the stages they belong to exist.</summary>
public static class EnemyFixture
{
    public const string sceneName = "EnemyFixture";

    public static Scene Build()
    {
        Scene scene = GameSceneBuilder.Build();
        scene.CreateObject("EnemyFixtureScript").AddComponent<EnemyFixtureScript>();
        return scene;
    }

    public static readonly CharacterType[] lineUp =
    {
        CharacterType.Velka, CharacterType.Rulko, CharacterType.Ondrisa, CharacterType.Zuberg,
        CharacterType.Ferrant, CharacterType.Tamborr, CharacterType.Zapkin,
    };
}
