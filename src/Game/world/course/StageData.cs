namespace JusticeRoad.Game;

/// <summary>A stage as the designer gives it. Points are [x, y] in world units, y being the
/// drawn height (a designer-placed point stands on the ground there).</summary>
public sealed class StageData
{
    public Area area = Area.Slum;
    /// <summary>The art description whose layers the stage shows; none draws nothing.</summary>
    public string art = "";
    public RoadData road = new();
    public float[][] playerBornPoses = Array.Empty<float[]>();
    /// <summary>Entry 0's x is the first screen's left edge; every step's x is the scroll's right limit.</summary>
    public StepData[] steps = Array.Empty<StepData>();
    public StepData? bonusStep;
    public int currentStep = 1;
    public float[] camRange = { -25f, 25f };
    public HoleData[] holes = Array.Empty<HoleData>();
    public bool isAutoPlayBgm = true;
    public BgmType start = BgmType.None;
    public BgmType loop = BgmType.None;
    [System.Text.Json.Serialization.JsonConverter(typeof(DramaJsonConverter))]
    public DramaData? op;
    [System.Text.Json.Serialization.JsonConverter(typeof(DramaListJsonConverter))]
    public DramaData[] events = Array.Empty<DramaData>();
    [System.Text.Json.Serialization.JsonConverter(typeof(DramaJsonConverter))]
    public DramaData? end;
    [System.Text.Json.Serialization.JsonConverter(typeof(DramaJsonConverter))]
    public DramaData? bonusEnd;
    public bool isFixedCam;
    /// <summary>Palette swaps every wave of the stage draws from, in place of its own; empty: the waves' own.</summary>
    public List<string> enemyPalettes = new();
    /// <summary>Palette swaps every wave's burning look cycles through; empty: the fighters' own.</summary>
    public List<string> onFireMats = new();
    /// <summary>Costumes every wave of the stage gives its fighters; empty: the waves' own.</summary>
    public List<SuitData> enemySuits = new();
    public List<ZoneData> forbiddenZones = new();
    public List<SceneryData> scenery = new();
}
