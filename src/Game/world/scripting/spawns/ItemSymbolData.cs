namespace JusticeRoad.Game;

/// <summary>An item marker: the drop table it rolls and for whom.</summary>
public sealed class ItemSymbolData : MarkerData
{
    [ResolvedByLoader] public LegacyData items = new();
    public CharacterType playerType = CharacterType.None;
    public WeaponType weaponType = WeaponType.None;
    public bool isRaid;
}
