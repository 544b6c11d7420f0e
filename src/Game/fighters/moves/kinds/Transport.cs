namespace JusticeRoad.Game;

/// <summary>A move of its own name that moves as a plain move does.</summary>
public class Transport : Skill
{
}
