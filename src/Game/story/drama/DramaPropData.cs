namespace JusticeRoad.Game;

/// <summary>An object a cut scene brings with it: a curtain over the whole screen, hidden until
/// its script shows it.</summary>
public sealed class DramaPropData
{
    public string name = "";
    public DramaPropKind kind = DramaPropKind.Curtain;
}
