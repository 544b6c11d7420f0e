using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Art;

/// <summary>An area's background layers and its palette. The sky and the far skyline travel
/// with the camera; the building fronts, the pavement and the road stand in the world from the
/// stage's left edge and repeat every <see cref="StageDescription.length"/> pixels. With the
/// camera at y -1 showing 7 units, the walkable band from y -1 to -4 fills the lower screen:
/// pavement from -1 to -2, road from -2 down to the near kerb at -4.5.</summary>
public sealed class StageArt
{
    public const float pavementTop = -1f, roadTop = -2f, streetBottom = -4.5f;
    public const string sky = "Sky", skyline = "Skyline", buildings = "Buildings", pavement = "Pavement", road = "Road";
    const float ppu = Sprite.defaultPixelsPerUnit;

    public readonly string area;
    public readonly Palette palette;
    public readonly IReadOnlyList<StageLayer> layers;

    StageArt(string area, Palette palette, List<StageLayer> layers)
    {
        this.area = area;
        this.palette = palette;
        this.layers = layers;
    }

    public static StageArt Build(StageDescription d, PaletteBook palettes)
    {
        var rng = new ArtRandom(d.seed);
        if (d.style == StageStyle.Park) return new StageArt(d.area, palettes.BuildStage(d.palette), ParkLayers(d, rng));
        var layers = new List<StageLayer>
        {
            CameraLayer(sky, SkyPainter.Sky(rng), 0f, 0f, 0),
            CameraLayer(skyline, SkyPainter.Skyline(d.skylineWidth, rng), 0.5f, d.skylineScroll, 1),
            WorldLayer(buildings, TenementPainter.Paint(d), pavementTop, 2),
            WorldLayer(pavement, StreetPainter.Pavement(d.length, rng), roadTop, 3),
            WorldLayer(road, StreetPainter.Road(d.length, rng), streetBottom, 3),
        };
        return new StageArt(d.area, palettes.BuildStage(d.palette), layers);
    }

    // The park keeps the street's layer names, so a stage file's scenery reads the same: the
    // grounds stand where the buildings would, the lawn on the pavement band, the path on the road.
    static List<StageLayer> ParkLayers(StageDescription d, ArtRandom rng) => new()
    {
        CameraLayer(sky, ParkPainter.Sky(rng), 0f, 0f, 0),
        CameraLayer(skyline, ParkPainter.TreeLine(d.skylineWidth, rng), 0.5f, d.skylineScroll, 1),
        WorldLayer(buildings, ParkPainter.Grounds(d, rng), pavementTop, 2),
        WorldLayer(pavement, ParkPainter.Lawn(d.length, rng), roadTop, 3),
        WorldLayer(road, ParkPainter.Path(d.length, rng), streetBottom, 3),
    };

    public StageLayer? Layer(string name)
    {
        foreach (StageLayer l in layers)
            if (l.name == name) return l;
        return null;
    }

    /// <summary>A pit of the given size in pixels, drawn in this stage's palette; its pivot is
    /// the bottom-left corner, like the world layers.</summary>
    public Sprite Hole(int width, int height)
    {
        IndexedImage image = StreetPainter.Hole(width, height).ToImage(area + "Hole");
        return new Sprite(image, 0, 0, image.width, image.height, new Vector2(0f, image.height), ppu, image.name);
    }

    static StageLayer CameraLayer(string name, StageCanvas c, float bottom, float scroll, int order) =>
        new(name, c.ToImage(name), true, new Vector2(-Camera.defaultRenderWidth / ppu / 2f, bottom), scroll, order);

    static StageLayer WorldLayer(string name, StageCanvas c, float bottom, int order) =>
        new(name, c.ToImage(name), false, new Vector2(0f, bottom), 1f, order);
}
