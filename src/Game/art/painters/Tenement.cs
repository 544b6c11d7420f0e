namespace JusticeRoad.Game.Art;

/// <summary>One building of a street front: where its face starts, how wide it is, how many
/// storeys stand on its shop level and what its wall is made of.</summary>
internal readonly record struct Tenement(int x, int width, int storeys, TenementWall wall);

internal enum TenementWall { RedBrick, DarkBrick, Stone }
