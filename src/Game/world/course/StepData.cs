namespace JusticeRoad.Game;

/// <summary>A scroll step: its right limit and what the designer puts in it: enemy and barrel
/// waves, spawn markers, triggers, missions, heal spots, drop tables and invokers. Everything
/// starts when the step opens.</summary>
public sealed class StepData
{
    public float x;
    public List<EnemyGeneratorData> enemyWaves = new();
    public List<BarrelGeneratorData> barrelWaves = new();
    public List<CharacterSymbolData> characters = new();
    public List<BarrierSymbolData> barriers = new();
    public List<ProjectileSymbolData> projectiles = new();
    public List<ItemSymbolData> items = new();
    public List<SceneTriggerData> triggers = new();
    public List<InvokerData> invokers = new();
    public List<MissionTriggerData> missionTriggers = new();
    public List<HealTriggerData> healTriggers = new();
    public List<DropTableData> dropTables = new();
}
