namespace JusticeRoad.Game;

/// <summary>The battle record written fresh at every start; the game never reads it back.</summary>
public sealed class BattleData
{
    public int currentRound = 1;
    public CharacterData?[] characters = new CharacterData?[2];

    /// <summary>Fills both slots with a fresh entry.</summary>
    public void Init()
    {
        currentRound = 1;
        for (int i = 0; i < characters.Length; i++)
        {
            characters[i] = new CharacterData();
            characters[i]!.Init();
        }
    }
}
