namespace JusticeRoad.Game;

/// <summary>The store the build was published through.</summary>
public enum Channel
{
    None = 0,
    Steam = 1,
    Google = 2,
    Appstore = 3,
    Huawei = 4,
}
