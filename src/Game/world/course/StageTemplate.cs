/*
 * Turns one stage's designer data into a tree of game objects under a given root, with a Stage
 * component that holds the results. Build drives it all: it copies the plain settings, then calls
 * the helpers for road, zones, markers, steps, holes, layers and cut scenes. Two objects are
 * shared along the way: a StageNames, which gathers named objects and references to them until
 * Resolve, and the list of camera followers, begun by the layers and handed on to the cut scenes.
 * Without art the stage gets no layers, scenery or pits, but the rest is still built.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;
using JusticeRoad.Game.Sound;

namespace JusticeRoad.Game;

/// <summary>Builds a stage copy from its designer data: the road, birth positions, steps with
/// their waves (the starting step switched on, the others and the bonus step off), holes with
/// their pits, the cut scenes and the background layers of its art.</summary>
public sealed class StageTemplate : ObjectTemplate
{
    /// <summary>The camera's height; layers that travel with it are placed relative to it.</summary>
    public const float cameraY = -1f;

    public readonly StageData data;
    readonly StageArt? art;

    public StageTemplate(string name, StageData data, StageArt? art)
    {
        this.name = name;
        this.data = data;
        this.art = art;
    }

    /// <summary>
    /// The order matters from the steps on: steps and cut scenes both work with the names, so
    /// Resolve waits for them, and the followers are turned into an array only after the cut scenes
    /// have had the list.
    /// </summary>
    public override void Build(GameObject root)
    {
        Scene scene = root.scene;
        Stage stage = root.AddComponent<Stage>();
        stage.area = data.area;
        stage.currentStep = data.currentStep;
        stage.camRange = V2(data.camRange);
        stage.isAutoPlayBgm = data.isAutoPlayBgm;
        stage.start = data.start;
        stage.loop = data.loop;
        stage.isFixedCam = data.isFixedCam;
        stage.road = BuildRoad(scene, root);
        stage.enemyPalettes = WaveBuilder.Swaps(data.enemyPalettes);
        stage.onFireMats = WaveBuilder.Swaps(data.onFireMats);
        // A suit for which WaveBuilder gives null is left out, so an index into enemySuits need
        // not match the data's.
        foreach (SuitData s in data.enemySuits)
            if (WaveBuilder.Suit(s) is { } suit) stage.enemySuits.Add(suit);
        BuildZones(scene, root);
        stage.playerBornPoses = Markers(scene, root, "Birth", data.playerBornPoses);
        // One StageNames per build keeps a copy's references among that copy's own objects.
        var names = new StageNames(name);
        BuildSteps(scene, root, stage, names);
        stage.holes = BuildHoles(scene, root);
        var followers = BuildLayers(scene, root);
        BuildDramas(root, stage, names, followers);
        names.Resolve();
        stage.cameraFollowObjs = followers.ToArray();
    }

    /// <summary>
    /// Corners become child objects placed relative to the zone, with z left at 0 instead of
    /// following y as ground points do. Refresh comes last, when the collider and all the corners
    /// are in place.
    /// </summary>
    void BuildZones(Scene scene, GameObject root)
    {
        for (int z = 0; z < data.forbiddenZones.Count; z++)
        {
            ZoneData d = data.forbiddenZones[z];
            GameObject go = scene.CreateObject(d.name.Length > 0 ? d.name : "ForbiddenZone" + z, root);
            FobbidenZone zone = go.AddComponent<FobbidenZone>();
            zone.cld = go.AddComponent<PolygonCollider>();
            zone.points = new GameObject?[d.points.Count];
            for (int i = 0; i < d.points.Count; i++)
            {
                zone.points[i] = scene.CreateObject("Point" + i, go);
                zone.points[i]!.localPosition = new Vector3(d.points[i].X, d.points[i].Y, 0f);
            }
            zone.Refresh();
        }
    }

    /// <summary>
    /// Reads the first two numbers; a shorter array throws.
    /// </summary>
    static Vector2 V2(float[] v) => new(v[0], v[1]);

    /// <summary>
    /// A ground point uses its y as depth too: {3, -1.5} becomes (3, -1.5, -1.5).
    /// </summary>
    static Vector3 Point(float[] v) => new(v[0], v[1], v[1]);

    /// <summary>
    /// Both the top and the bottom width must be given to get a RoadZone; otherwise a plain Road
    /// takes the single width.
    /// </summary>
    Road BuildRoad(Scene scene, GameObject root)
    {
        GameObject go = scene.CreateObject("Road", root);
        RoadData r = data.road;
        if (r.topWidth != null && r.bottomWidth != null)
        {
            RoadZone zone = go.AddComponent<RoadZone>();
            zone.topWidth = V2(r.topWidth);
            zone.bottomWidth = V2(r.bottomWidth);
            zone.height = V2(r.height);
            return zone;
        }
        Road road = go.AddComponent<Road>();
        road.width = V2(r.width);
        road.height = V2(r.height);
        return road;
    }

    /// <summary>
    /// The points are taken as local to the parent, and marker i belongs to point i. An empty array
    /// gives an empty result.
    /// </summary>
    static GameObject?[] Markers(Scene scene, GameObject parent, string name, float[][] points)
    {
        var markers = new GameObject?[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            markers[i] = scene.CreateObject(name + i, parent);
            markers[i]!.localPosition = Point(points[i]);
        }
        return markers;
    }

    /// <summary>
    /// Only the step whose index equals currentStep is switched on; if that index lies outside the
    /// array, all steps stay off.
    /// </summary>
    void BuildSteps(Scene scene, GameObject root, Stage stage, StageNames names)
    {
        var steps = new StageStep?[data.steps.Length];
        for (int i = 0; i < steps.Length; i++)
            steps[i] = BuildStep(scene, root, "Step" + i, data.steps[i], i == data.currentStep, names);
        stage.stageSteps = steps;
        if (data.bonusStep != null) stage.bonusStep = BuildStep(scene, root, "BonusStep", data.bonusStep, false, names);
    }

    static StageStep BuildStep(Scene scene, GameObject root, string name, StepData d, bool active, StageNames names)
    {
        // Built switched off so that nothing in it starts before the stage is in place.
        GameObject go = scene.CreateObject(name, root, active: false);
        // The step's object stands at its right limit, so a child placed by local position is
        // measured from there.
        go.localPosition = new Vector3(d.x, 0f, 0f);
        StageStep step = go.AddComponent<StageStep>();
        StepBuilder.Fill(step, d, names);
        if (active) go.SetActive(true);
        return step;
    }

    Hole?[] BuildHoles(Scene scene, GameObject root)
    {
        var holes = new Hole?[data.holes.Length];
        for (int i = 0; i < holes.Length; i++) holes[i] = BuildHole(scene, root, "Hole" + i, data.holes[i]);
        return holes;
    }

    Hole BuildHole(Scene scene, GameObject root, string name, HoleData d)
    {
        GameObject go = scene.CreateObject(name, root);
        go.localPosition = Point(d.center);
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = V2(d.size);
        Hole hole = go.AddComponent<Hole>();
        hole.cld = box;
        hole.depth = d.depth;
        // Reborn and safe points are world positions, but Markers places them relative to the
        // hole, so each is set again by world position. With the root at the origin, a hole at
        // (10, -2) and a reborn point (8, -2) would otherwise put the marker at (18, -4).
        hole.rebornPos = Markers(scene, go, "Reborn", new[] { d.rebornPos })[0];
        hole.rebornPos!.position = Point(d.rebornPos);
        hole.safePoses = Markers(scene, go, "Safe", d.safePoses);
        for (int i = 0; i < d.safePoses.Length; i++) hole.safePoses[i]!.position = Point(d.safePoses[i]);
        if (art != null) AddPit(scene, go, box.size);
        return hole;
    }

    /// <summary>
    /// The hole's object stands at its centre, so the pit is moved half the size left and down: a 2
    /// by 1 hole gives (-1, -0.5). The size is rounded to whole pixels before the art is asked for
    /// a sprite. Call it only when art is set.
    /// </summary>
    void AddPit(Scene scene, GameObject hole, Vector2 size)
    {
        GameObject pit = scene.CreateObject("Pit", hole);
        pit.localPosition = new Vector3(-size.X / 2f, -size.Y / 2f, 0f);
        SpriteRenderer r = pit.AddComponent<SpriteRenderer>();
        r.sprite = art!.Hole((int)MathF.Round(size.X * Sprite.defaultPixelsPerUnit), (int)MathF.Round(size.Y * Sprite.defaultPixelsPerUnit));
        r.palette = art.palette;
        r.sortingLayer = SortingLayers.Background;
        r.sortingOrder = 10;
    }

    /// <summary>The cut scenes of the four hooks; their curtains travel with the camera.</summary>
    void BuildDramas(GameObject root, Stage stage, StageNames names, List<GameObject?> followers)
    {
        // Null when there is no StageManager; the cut scenes are built all the same.
        SoundLibrary? sounds = StageManager.inst?.sounds;
        stage.op = DramaBuilder.Build(root, data.op, names, sounds, name, followers, art);
        stage.end = DramaBuilder.Build(root, data.end, names, sounds, name, followers, art);
        stage.bonusEnd = DramaBuilder.Build(root, data.bonusEnd, names, sounds, name, followers, art);
        stage.events = new Drama?[data.events.Length];
        for (int i = 0; i < data.events.Length; i++) stage.events[i] = DramaBuilder.Build(root, data.events[i], names, sounds, name, followers, art);
    }

    /// <summary>World layers repeat from the road's left end to its right; camera layers are
    /// returned to travel with the camera once the stage starts.</summary>
    List<GameObject?> BuildLayers(Scene scene, GameObject root)
    {
        var followers = new List<GameObject?>();
        if (art == null) return followers;
        var built = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        // X is the road's left end and Y its right end; the bottom width, when given, replaces the
        // plain one.
        Vector2 extent = new(data.road.width[0], data.road.width[1]);
        if (data.road.bottomWidth != null) extent = V2(data.road.bottomWidth);
        foreach (StageLayer layer in art.layers)
        {
            GameObject go = scene.CreateObject(layer.name, root);
            // Scenery finds its layer by this name; if two layers share one, the later takes the
            // entry.
            built[layer.name] = go;
            if (layer.followsCamera)
            {
                // Only the height is set here: a layer offset of 0.5 gives -1 + 0.5 = -0.5. The
                // horizontal offset goes to the scroller as its left.
                go.localPosition = new Vector3(0f, cameraY + layer.position.Y, 0f);
                CameraLayerScroller scroller = go.AddComponent<CameraLayerScroller>();
                scroller.scroll = layer.scroll;
                scroller.left = layer.position.X;
                scroller.width = layer.width;
                Tiles(scene, go, layer, CameraLayerScroller.TilesFor(layer.width), 0f);
                followers.Add(go);
                continue;
            }
            go.localPosition = new Vector3(extent.X + layer.position.X, layer.position.Y, 0f);
            // Rounded up so that the last tile reaches the right end: a road from 0 to 25 with
            // tiles 8 wide needs 3.125, so 4. A road of no length still gets one tile.
            int count = Math.Max(1, (int)MathF.Ceiling((extent.Y - extent.X) / layer.width));
            Tiles(scene, go, layer, count, 0f);
        }
        // Runs after the loop so that every layer can be found; scenery naming an unknown layer is
        // skipped.
        foreach (SceneryData d in data.scenery)
            if (built.TryGetValue(d.layer, out GameObject? layerObject)) SceneryBuilder.Add(layerObject, d, art);
        return followers;
    }

    /// <summary>
    /// The width is used as spacing and does not scale the sprite: with startX 0 and width 8 the
    /// tiles stand at 0, 8 and 16.
    /// </summary>
    void Tiles(Scene scene, GameObject layerObject, StageLayer layer, int count, float startX)
    {
        for (int i = 0; i < count; i++)
        {
            GameObject tile = scene.CreateObject(layer.name + i, layerObject);
            tile.localPosition = new Vector3(startX + i * layer.width, 0f, 0f);
            SpriteRenderer r = tile.AddComponent<SpriteRenderer>();
            r.sprite = layer.sprite;
            r.palette = art!.palette;
            r.sortingLayer = layer.sortingLayer;
            r.sortingOrder = layer.sortingOrder;
        }
    }
}
