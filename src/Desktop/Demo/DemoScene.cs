/*
 * Builds a small scene in code from DemoArt's sprites and palettes. Build makes a new Scene on
 * each call and passes it to one helper per part, which creates objects in it and starts their
 * motion on scene.tweens. From then on the tweens move the figures and the crate, DemoWalker turns
 * and sorts the figures, and DemoControls handles the keys.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Desktop;

/// <summary>The engine's demonstration scene, built in code: two figures walking to and fro on
/// fixed-step tweens (the second in the palette's second row), a bobbing crate giving off sparks,
/// a stretch of road and a title line.</summary>
public static class DemoScene
{
    public const string sceneName = "Demo";
    public const string title = "JUSTICE ROAD";
    public static readonly Color32 titleColor = Color32.FromRgb(0xF8B800);

    /// <summary>Figures walk between these x positions (world units): the first on the left half
    /// of the view, the second on the right.</summary>
    public const float heroLeft = -3f, heroRight = -0.6f, thugLeft = 0.6f, thugRight = 3f;
    /// <summary>
    /// The lower y puts the second figure in front: DemoWalker turns y into a sortingOrder, about
    /// 340 for him against 260 for the hero.
    /// </summary>
    public const float heroY = -2.6f, thugY = -3.4f;

    public static Scene Build()
    {
        var scene = new Scene(sceneName);
        Palette figures = DemoArt.FigurePalette(), props = DemoArt.PropsPalette();
        AddCamera(scene);
        AddRoad(scene, props);
        // Both figures share this sprite and palette; only the palette row, 0 or 1, sets their
        // colours apart.
        var figure = new Sprite(DemoArt.Figure());
        AddWalker(scene, "Hero", figure, figures, 0, new Vector3(heroLeft, heroY, 0f), heroRight, 2.4f);
        // He starts at his right end, so the two first walk towards each other; their ranges stop
        // at -0.6 and 0.6 and never overlap.
        AddWalker(scene, "Thug", figure, figures, 1, new Vector3(thugRight, thugY, 0f), thugLeft, 3f);
        AddCrate(scene, props);
        AddTitle(scene);
        scene.CreateObject("Controls").AddComponent<DemoControls>();
        return scene;
    }

    static void AddCamera(Scene scene)
    {
        var go = scene.CreateObject("Camera");
        go.position = new Vector3(0f, -1f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.backgroundColor = Color32.FromRgb(0x201848);
    }

    static void AddRoad(Scene scene, Palette props)
    {
        var go = scene.CreateObject("Road");
        go.position = new Vector3(0f, -4.5f, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite(DemoArt.Road());
        r.palette = props;
        r.sortingLayer = SortingLayers.Background;
    }

    static void AddWalker(Scene scene, string name, Sprite figure, Palette palette, int row, Vector3 from, float toX, float seconds)
    {
        var go = scene.CreateObject(name);
        go.position = from;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = figure;
        r.palette = palette;
        r.paletteRow = row;
        go.AddComponent<DemoWalker>();
        // The duration is for one way, so 2.4 seconds makes a round trip of 4.8; -1 loops keep it
        // going without end.
        scene.tweens.MoveX(go, toX, seconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    static void AddCrate(Scene scene, Palette props)
    {
        var go = scene.CreateObject("Crate");
        go.position = new Vector3(0f, -0.6f, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite(DemoArt.Crate());
        r.palette = props;
        scene.tweens.MoveY(go, 0f, 0.8f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        // As a child of the crate, the emitter rides up and down with it, 0.8 above its origin.
        var sparks = scene.CreateObject("Sparks", go);
        sparks.localPosition = new Vector3(0f, 0.8f, 0f);
        var e = sparks.AddComponent<ParticleEmitter>();
        // At 12 a second, each living 0.6 seconds, about 7 sparks are alive at once.
        e.rate = 12f;
        e.burstCount = 0;
        e.lifetime = 0.6f;
        e.minAngle = 60f; e.maxAngle = 120f;
        e.minSpeed = 1f; e.maxSpeed = 2f;
        e.gravity = 2f;
        e.startColor = Color32.FromRgb(0xFC7460);
        e.endColor = Color32.FromRgb(0xA81000).WithAlpha(0);
        e.startSize = 2f; e.endSize = 1f;
        e.Play();
    }

    static void AddTitle(Scene scene)
    {
        var title = scene.CreateObject("Title").AddComponent<UiText>();
        title.text = DemoScene.title;
        title.fontSize = 16;
        title.color = titleColor;
        title.alignment = TextAlignment.Center;
        title.anchor = new Vector2(0.5f, 0f);
        title.pivot = new Vector2(0.5f, 0f);
        title.size = new Vector2(256f, 16f);
        title.pixelPosition = new Vector2(0f, 12f);
        var hint = scene.CreateObject("Keys").AddComponent<UiText>();
        hint.text = "ESC QUIT R RELOAD C COLOUR B BLOOM V CRT";
        hint.color = Color32.FromRgb(0xBCBCBC);
        hint.alignment = TextAlignment.Center;
        hint.anchor = new Vector2(0.5f, 0f);
        hint.pivot = new Vector2(0.5f, 0f);
        hint.size = new Vector2(256f, 8f);
        // Anchor and pivot match the title's, whose 16 pixels from 12 end at 28, leaving a gap of
        // 6.
        hint.pixelPosition = new Vector2(0f, 34f);
    }
}
