using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>The game scene on its first stage with the story's bosses brought in one at a time,
/// their brains on, fighting player 1, who cannot die. The window tests photograph each boss's
/// characteristic move here, and Wexmoor before and after his change, until the stages they
/// belong to exist.</summary>
public static class BossFixture
{
    public const string sceneName = "BossFixture";

    public static Scene Build()
    {
        Scene scene = GameSceneBuilder.Build();
        scene.CreateObject("BossFixtureScript").AddComponent<BossFixtureScript>();
        return scene;
    }

    public static readonly CharacterType[] lineUp =
    {
        CharacterType.Skarrow, CharacterType.Kazran, CharacterType.RedKazran, CharacterType.Trondel, CharacterType.GreenTrondel,
        CharacterType.Fausk, CharacterType.Norrick, CharacterType.BlackKazran, CharacterType.Wexmoor,
    };
}
