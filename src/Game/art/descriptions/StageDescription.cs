namespace JusticeRoad.Game.Art;

/// <summary>An area's street as the designer gives it: its palette row and seed, how long the
/// world strips run (a stage of about four screens of 256 pixels), and how the buildings vary.</summary>
public sealed class StageDescription
{
    public string area = "";
    public string palette = "";
    public StageStyle style = StageStyle.Street;
    public int seed = 1;
    /// <summary>Width in pixels of the building, pavement and road strips; a multiple of 64.</summary>
    public int length = 1024;
    /// <summary>Width in pixels of the far skyline, which wraps; a multiple of 64.</summary>
    public int skylineWidth = 512;
    /// <summary>How much of the camera's travel the skyline shows (0 fixed on screen, 1 like the street).</summary>
    public float skylineScroll = 0.25f;
    public int storeyHeight = 28;
    public int shopHeight = 40;
    public int minBuildingWidth = 88;
    public int maxBuildingWidth = 168;
    public int maxStoreys = 3;
    public float fireEscapeChance = 0.55f;
    public float litWindowChance = 0.3f;
    public float shutterChance = 0.3f;
    public float awningChance = 0.25f;
    public int bins = 8;
    public List<string> signs = new();
    /// <summary>A park's big trees, lamps, benches and fountains along one strip.</summary>
    public int trees = 5;
    public int lamps = 4;
    public int benches = 3;
    public int fountains = 1;
}
