namespace JusticeRoad.Game;

/// <summary>Which texture of a renderer a scroller moves.</summary>
public enum TextureType
{
    MainTexture = 0,
    SpecularTexture = 1,
    CubeTexture = 2,
    IlluminTexture = 3,
}
