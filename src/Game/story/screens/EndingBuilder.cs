using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game;

/// <summary>Lays out the ending on the 256 x 224 game image: the Bay at dusk behind pictures 1
/// and 3, the city's morning behind picture 2, each fighter's portrait (its standing figure at
/// twice its size) and the partners' portraits with a shadow behind them. Without art it works
/// the same and draws only its texts.</summary>
public static class EndingBuilder
{
    public const int screenWidth = 256, textX = 12, textY = 180, textWidth = 232, portraitScale = 2, groundY = 172;
    /// <summary>Where the team portraits stand: Brask, Tovin and Gorvath, then the others in turn.</summary>
    public const int braskX = 34, tovinX = 76, gorvathX = 118;
    public static readonly Vector2[] teamPoses = { new(160, groundY), new(202, groundY), new(240, groundY) };
    public static readonly Vector3[] partnerPoses =
        { new(64, groundY, 0), new(128, groundY, 0), new(192, groundY, 0), new(40, groundY, 0), new(104, groundY, 0), new(168, groundY, 0) };
    const int shadowShift = 5, skyHeight = 140, skylineY = 104;

    public static EndingPanel Build(Scene scene, GameObject root, UiController ui, ArtLibrary? look)
    {
        GameObject panel = UiWidgets.Panel(scene, root, ui, PanelType.Ending);
        EndPanels.Backdrop(panel);
        EndingPanel ending = panel.AddComponent<EndingPanel>();
        ending.bkg1 = Backdrop(scene, panel, "Bkg1", look?.Stage(nameof(Area.Bay)), look?.Stage(nameof(Area.Bay)));
        ending.bkg2 = Backdrop(scene, panel, "Bkg2", look?.Stage(nameof(Area.Park)), look?.Stage(nameof(Area.Slum)), look?.Stage(nameof(Area.Park)));
        ending.gorvath = Portrait(scene, panel, look, CharacterType.Gorvath, gorvathX);
        ending.brask = Portrait(scene, panel, look, CharacterType.Brask, braskX);
        ending.tovin = Portrait(scene, panel, look, CharacterType.Tovin, tovinX);
        ending.quorro = Portrait(scene, panel, look, CharacterType.Quorro, teamPoses[0].X);
        ending.velka = Portrait(scene, panel, look, CharacterType.VelkaEvo, teamPoses[0].X);
        ending.drummet = Portrait(scene, panel, look, CharacterType.OndrisaEvo, teamPoses[0].X);
        ending.trondel = Portrait(scene, panel, look, CharacterType.TrondelEvo, teamPoses[0].X);
        ending.kazran = Portrait(scene, panel, look, CharacterType.KazranEvo, teamPoses[0].X);
        ending.mireya = Portrait(scene, panel, look, CharacterType.Mireya, teamPoses[0].X);
        // Mireya's second pose: the same figure turned to the others.
        ending.mireya02 = Portrait(scene, panel, look, CharacterType.Mireya, teamPoses[0].X, flip: true);
        ending.fausk = Portrait(scene, panel, look, CharacterType.Fausk, teamPoses[0].X);
        ending.remko = Portrait(scene, panel, look, CharacterType.Remko, teamPoses[0].X);
        ending.bramwick = Portrait(scene, panel, look, CharacterType.ZubergEvo, teamPoses[0].X);
        ending.velkaWithShadow = Portrait(scene, panel, look, CharacterType.VelkaEvo, partnerPoses[0].X, shadow: true);
        ending.drummetWithShadow = Portrait(scene, panel, look, CharacterType.OndrisaEvo, partnerPoses[0].X, shadow: true);
        ending.trondelWithShadow = Portrait(scene, panel, look, CharacterType.TrondelEvo, partnerPoses[0].X, shadow: true);
        ending.kazranWithShadow = Portrait(scene, panel, look, CharacterType.KazranEvo, partnerPoses[0].X, shadow: true);
        ending.fauskWithShadow = Portrait(scene, panel, look, CharacterType.Fausk, partnerPoses[0].X, shadow: true);
        ending.bramwickWithShadow = Portrait(scene, panel, look, CharacterType.ZubergEvo, partnerPoses[0].X, shadow: true);
        ending.mireyaWithShadow = Portrait(scene, panel, look, CharacterType.Mireya, partnerPoses[0].X, shadow: true);
        ending.mireya02WithShadow = Portrait(scene, panel, look, CharacterType.Mireya, partnerPoses[0].X, shadow: true, flip: true);
        ending.teamPoses = (Vector2[])teamPoses.Clone();
        ending.poses = (Vector3[])partnerPoses.Clone();
        UiText content = UiWidgets.Text(scene, panel, "Content", textX, textY, textWidth, 40, TextAlignment.Left);
        GameConfig.SetFont(content);
        content.lineSpacing = TextManager.hasTallRows ? 2f : 1.25f;
        ending.content = content;
        ending.rowWidth = textWidth;
        ending.end = UiWidgets.Text(scene, panel, "End", 0, textY + 12, screenWidth, 16, TextAlignment.Center);
        return ending;
    }

    /// <summary>A backdrop of a stage's sky over another's skyline, both drawn in the palette of
    /// <paramref name="colours"/> (the first's when none is given); hidden.</summary>
    static GameObject Backdrop(Scene scene, GameObject panel, string name, StageArt? skyArt, StageArt? skylineArt, StageArt? colours = null)
    {
        GameObject go = scene.CreateObject(name, panel, active: false);
        Palette? palette = (colours ?? skyArt)?.palette;
        // The sky drawn a little taller, so it stands behind the skyline's whole height.
        Layer(scene, go, "Sky", skyArt?.Layer(StageArt.sky), palette, 0, 1, skyHeight);
        Layer(scene, go, "Skyline", skylineArt?.Layer(StageArt.skyline), palette, skylineY, 2);
        return go;
    }

    static void Layer(Scene scene, GameObject parent, string name, StageLayer? layer, Palette? palette, int y, int order, int height = 0)
    {
        if (layer == null) return;
        int width = Math.Min(screenWidth, layer.image.width);
        var sprite = new Sprite(layer.image, 0, 0, width, layer.image.height, Vector2.Zero);
        UiImage image = UiWidgets.Image(scene, parent, name, sprite, palette, 0, 0, y, Vector2.Zero);
        if (height > 0) image.size = new Vector2(screenWidth, height);
        image.sortingOrder = order;
    }

    /// <summary>A character's standing figure at twice its size, its feet on the ground line at
    /// <paramref name="x"/>; with <paramref name="shadow"/> a darker copy stands behind it. Hidden.</summary>
    static GameObject Portrait(Scene scene, GameObject panel, ArtLibrary? look, CharacterType c, float x, bool shadow = false, bool flip = false)
    {
        FighterArt? figure = look?.Fighter(c.ToString());
        Sprite? idle = figure?.animations.Get(nameof(CharacterAnimType.Idle))?.frames[0].sprite;
        string name = c + (flip ? "02" : "") + (shadow ? "WithShadow" : "");
        UiImage image = UiWidgets.Image(scene, panel, name, idle, figure?.palette, 0, x, groundY, UiWidgets.foot, active: false);
        Scale(image, idle, flip, shadow ? 6 : 5);
        if (shadow)
        {
            int row = look?.palettes.SwapRow("Trail") ?? 0;
            UiImage behind = UiWidgets.Image(scene, image.gameObject, "Shadow", idle, figure?.palette, row, 0, 0, UiWidgets.foot);
            Scale(behind, idle, flip, 4);
            // Placed from the portrait's own corner, up and to the left of it.
            behind.pivot = Vector2.Zero;
            behind.pixelPosition = new Vector2(-shadowShift, -shadowShift);
        }
        return image.gameObject;
    }

    static void Scale(UiImage image, Sprite? sprite, bool flip, int order)
    {
        image.flipX = flip;
        image.size = sprite != null ? new Vector2(sprite.width * portraitScale, sprite.height * portraitScale) : new Vector2(24, 52);
        image.sortingOrder = order;
    }
}
