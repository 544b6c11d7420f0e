using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;
using JusticeRoad.Game.Sound;
using static JusticeRoad.Game.UiWidgets;

namespace JusticeRoad.Game;

/// <summary>Lays out the screens before play on the 256 x 224 game image: the splash, the logo,
/// the title with its menus, the options, the character select and the stage map, and the stand-in panels (the story screens are laid out by <see cref="StoryScreensBuilder"/>).
/// Without art the panels work the same and draw only their texts.</summary>
public static partial class FrontEndBuilder
{
    public const int screenWidth = 256, screenHeight = 224;

    static FrontEndArt? sharedArt;

    /// <summary>The front-end pictures, painted once per program.</summary>
    public static FrontEndArt art => sharedArt ??= FrontEndArt.Build();

    public static void Build(Scene scene, GameObject root, UiController ui, ArtLibrary? look, SoundLibrary? sounds)
    {
        FrontEndArt? pictures = look != null ? art : null;
        Splash(scene, Panel(scene, root, ui, PanelType.Splash), pictures);
        Logo(scene, Panel(scene, root, ui, PanelType.Logo), pictures);
        KeySetting(scene, Panel(scene, root, ui, PanelType.KeySetting));
        Options(scene, Panel(scene, root, ui, PanelType.Options), pictures);
        AiOptions(scene, Panel(scene, root, ui, PanelType.AiOptions), pictures);
        Control(scene, Panel(scene, root, ui, PanelType.Control), pictures);
        Advanced(scene, Panel(scene, root, ui, PanelType.Advanced), pictures);
        Visual(scene, Panel(scene, root, ui, PanelType.Visual), pictures);
        Title(scene, Panel(scene, root, ui, PanelType.Title), pictures);
        Select(scene, Panel(scene, root, ui, PanelType.SelectPlayer), pictures, look);
        Map(scene, Panel(scene, root, ui, PanelType.Map), pictures, look, sounds);
    }

    // ---------------------------------------------------------------- widgets

    static UiText Text(Scene scene, GameObject parent, string name, float x, float y, float width, float height,
        TextAlignment align = TextAlignment.Left, string colour = "white") =>
        UiWidgets.Text(scene, parent, name, x, y, width, height, align, colour);

    /// <summary>A line of text across the whole screen, centred.</summary>
    static UiText Centred(Scene scene, GameObject parent, string name, float y, float height = 8, string colour = "white") =>
        Text(scene, parent, name, 0, y, screenWidth, height, TextAlignment.Center, colour);

    static UiAnim Flip(UiImage image, Sprite?[] frames, int hold)
    {
        UiAnim a = image.gameObject.AddComponent<UiAnim>();
        a.aniImage = image;
        a.animFrames = frames;
        a.frame = hold;
        return a;
    }

    // ---------------------------------------------------------------- first screens

    static void Splash(Scene scene, GameObject panel, FrontEndArt? pictures)
    {
        SplashPanel splash = panel.AddComponent<SplashPanel>();
        UiImage logo = Image(scene, panel, "LogoAnim", pictures?.studio[0], pictures?.palette, FrontEndArt.steel,
            screenWidth / 2, screenHeight / 2 - 8, centre, active: false);
        if (pictures != null) Flip(logo, pictures.studio, 8);
        splash.logoAnim = logo.gameObject;
    }

    static void Logo(Scene scene, GameObject panel, FrontEndArt? pictures)
    {
        LogoPanel logo = panel.AddComponent<LogoPanel>();
        Image(scene, panel, "GameLogo", pictures?.titleFull, pictures?.palette, FrontEndArt.gold, screenWidth / 2, 40, topCentre);
        logo.desc = Centred(scene, panel, "Desc", 150, 8, "yellow3");
        logo.anniversaryDesc = Centred(scene, panel, "AnniversaryDesc", 166, 8, "grey2");
    }
}
