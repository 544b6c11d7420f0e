namespace JusticeRoad.Game;

/// <summary>One character's entry of the battle record.</summary>
public sealed class CharacterData
{
    public int winned;
    public int hp = 500;
    public int ap;
    public int ssp;

    public void Init()
    {
        winned = 0;
        hp = 500;
        ap = 0;
        ssp = 0;
    }
}
