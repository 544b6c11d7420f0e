/*
 * Builds the object trees of four story panels and wires them into the components that run them.
 * Build makes one panel per screen and passes it to that screen's method, which adds the
 * component, creates its pictures and texts, and stores them in the component's fields. Art and
 * sounds are optional: missing ones travel down as null through conditional access, so the objects
 * and fields still exist and only sprites, palettes or clips are absent. The story pictures are
 * held in one static cache, which the trailer scene's film reads as well.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;
using JusticeRoad.Game.Sound;
using static JusticeRoad.Game.UiWidgets;

namespace JusticeRoad.Game;

/// <summary>Lays out the story screens on the 256 x 224 game image: the intro, the credits roll,
/// the thank-you screen and the teaser. Without art they work the same and draw only their texts.</summary>
public static class StoryScreensBuilder
{
    public const int screenWidth = 256, screenHeight = 224;
    /// <summary>
    /// The text box runs from 12 to 12 + 232 = 244, leaving the same 12 pixel margin on both sides
    /// of the 256 pixel screen.
    /// </summary>
    public const int introTextX = 12, introTextY = 178, introTextWidth = 232, tallIntroTextY = 164;
    /// <summary>Characters a row of the intro's text holds.</summary>
    public static int introColumns => (introTextWidth + 1) / 6;
    /// <summary>The fighters of the teaser, by their place in its line-up: the foes along the
    /// back, then the three heroes in front.</summary>
    public static readonly CharacterType[] trailerCast =
    {
        CharacterType.Paxten, CharacterType.Wrenlow, CharacterType.Kolbe, CharacterType.Velka,
        CharacterType.Rulko, CharacterType.Ondrisa, CharacterType.Zuberg, CharacterType.Tamborr,
        CharacterType.Tovin, CharacterType.Gorvath, CharacterType.Brask,
    };
    /// <summary>Where the credits' fighters stand, from the camera's centre.</summary>
    public static readonly Vector3[] creditPoses = { new(-2.5f, -3.1f, -3.1f), new(0f, -3.1f, -3.1f), new(2.5f, -3.1f, -3.1f) };

    /// <summary>
    /// Null until art is first read; every later read returns the same instance, so a change made
    /// to it is seen by all its users.
    /// </summary>
    static StoryArt? sharedArt;

    /// <summary>The story pictures, painted once per program.</summary>
    public static StoryArt art => sharedArt ??= StoryArt.Build();

    public static void Build(Scene scene, GameObject root, UiController ui, ArtLibrary? look, SoundLibrary? sounds)
    {
        // The cache is touched only when a look is given, so a build without art never paints the
        // pictures.
        StoryArt? pictures = look != null ? art : null;
        FrontEndArt? front = look != null ? FrontEndBuilder.art : null;
        Intro(scene, Panel(scene, root, ui, PanelType.Intro), pictures);
        Credits(scene, Panel(scene, root, ui, PanelType.Credits));
        Thanks(scene, Panel(scene, root, ui, PanelType.Thanks), look);
        Trailer(scene, Panel(scene, root, ui, PanelType.Trailer), pictures, front, look, sounds);
    }

    /// <summary>
    /// Unqualified Text calls in this class bind to this method rather than to the statically
    /// imported one, which gives them the centred and white defaults. The call inside must keep its
    /// UiWidgets prefix, or it would call itself without end.
    /// </summary>
    static UiText Text(Scene scene, GameObject parent, string name, float x, float y, float width, float height,
        TextAlignment align = TextAlignment.Center, string colour = "white") =>
        UiWidgets.Text(scene, parent, name, x, y, width, height, align, colour);

    static void Intro(Scene scene, GameObject panel, StoryArt? pictures)
    {
        EndPanels.Backdrop(panel);
        IntroPanel intro = panel.AddComponent<IntroPanel>();
        Palette? pal = pictures?.palette;
        intro.bkg1 = Image(scene, panel, "Bkg1", pictures?.city, pal, StoryArt.night, 0, 0, Vector2.Zero, false).gameObject;
        intro.wexmoor = Image(scene, panel, "Wexmoor", pictures?.wexmoor, pal, StoryArt.boss, screenWidth / 2, 46, topCentre, false).gameObject;
        intro.bkg2 = Image(scene, panel, "Bkg2", pictures?.bay, pal, StoryArt.harbour, 0, 0, Vector2.Zero, false).gameObject;
        // The three pictures share one sorting order. The null-forgiving marks hold because each
        // field was filled just above, with or without art.
        foreach (GameObject? picture in new[] { intro.bkg1, intro.wexmoor, intro.bkg2 }) picture!.GetComponent<UiImage>()!.sortingOrder = 1;
        // Four rows two font lines apart (tall scripts, Cyrillic, Greek) start higher to end above the screen's foot.
        bool tall = TextManager.hasTallRows;
        UiText content = Text(scene, panel, "Content", introTextX, tall ? tallIntroTextY : introTextY, introTextWidth, tall ? 64 : 40, TextAlignment.Left);
        GameConfig.SetFont(content);
        // Spacing and box height go together: on an 8 pixel font line, 2 gives rows of 16 and four
        // of them fill 64, while 1.25 gives rows of 10 and four fill 40. Change one with the
        // other.
        content.lineSpacing = tall ? 2f : 1.25f;
        intro.content = content;
        // Kept equal to the width of the box made above, so the panel's row width and the drawn
        // text agree.
        intro.rowWidth = introTextWidth;
    }

    static void Credits(Scene scene, GameObject panel)
    {
        // The component's own arrays set how many pages, extras and scores are made; the loops
        // below only fill them.
        CreditsPanel credits = panel.AddComponent<CreditsPanel>();
        credits.people = CreditsConfig.Load();
        for (int i = 0; i < credits.pages.Length; i++)
        {
            UiText page = Text(scene, panel, "Page" + i, 8, 64, screenWidth - 16, 80);
            page.gameObject.SetActive(false);
            credits.pages[i] = page;
        }
        // The maker's name and the channel titles belong to their pages and go with them.
        int[] nameBeside = { 1, 3, 5, 7, 8 };
        // Pages must already exist, since most extras are parented to one. Extras 0 to 4 go to
        // pages 1, 3, 5, 7 and 8; extras 5 to 12 go to pages 11 to 18 by i + 6; later ones hang on
        // the panel itself and so do not vanish with a page.
        for (int i = 0; i < credits.extras.Length; i++)
        {
            UiText extra;
            if (i <= 4) extra = Text(scene, credits.pages[nameBeside[i]]!.gameObject, "Extra" + i, 0, 36, screenWidth - 16, 8, TextAlignment.Center, "yellow2");
            else if (i <= 12) extra = Text(scene, credits.pages[i + 6]!.gameObject, "Extra" + i, 0, -20, screenWidth - 16, 8, TextAlignment.Center, "cyan2");
            else extra = Text(scene, panel, "Extra" + i, 8, 24, screenWidth - 16, 24, TextAlignment.Center, "cyan2");
            credits.extras[i] = extra;
        }
        for (int i = 0; i < credits.scores.Length; i++)
        {
            // Turns a fighter's world offset into a screen x, so the score stands in line with its
            // fighter. The middle pose has X 0 and gives 128; taking off 40 centres the 80 pixel
            // box there, from 88 to 168. Each score needs an entry in creditPoses and in the
            // player colours.
            float x = screenWidth / 2 + creditPoses[i].X * Sprite.defaultPixelsPerUnit;
            credits.scores[i] = Text(scene, panel, "Score" + (i + 1), x - 40, 184, 80, 16, TextAlignment.Center, PlayerTipArt.colours[i]);
        }
        credits.usedTime = Text(scene, panel, "UsedTime", 8, 204, screenWidth - 16, 8, TextAlignment.Center, "grey2");
        // The panel gets its own array, so moving a pose there leaves the shared creditPoses as it
        // was.
        credits.poses = (Vector3[])creditPoses.Clone();
    }

    static void Thanks(Scene scene, GameObject panel, ArtLibrary? look)
    {
        EndPanels.Backdrop(panel);
        ThanksPanel thanks = panel.AddComponent<ThanksPanel>();
        UiText thankYou = Text(scene, panel, "ThankYou", 0, 60, screenWidth, 8, TextAlignment.Center, "yellow2");
        thankYou.text = TextManager.Get("ThankYou");
        UiText forPlaying = Text(scene, panel, "ForPlaying", 0, 76, screenWidth, 8, TextAlignment.Center, "yellow2");
        forPlaying.text = TextManager.Get("For") + " " + TextManager.Get("YourPlaying");
        GameConfig.SetFont(thankYou);
        GameConfig.SetFont(forPlaying);
        FighterArt? figure = look?.Fighter(CharacterType.Zapkin.ToString());
        // Falls back to the idle animation when there is no walk, and stays null when the look,
        // the fighter or both animations are missing. An animation found here must hold at least
        // one frame, as frame 0 is read below.
        AnimationClip? walk = figure?.animations.Get("Walk") ?? figure?.animations.Get("Idle");
        thanks.robotHome = screenWidth / 2;
        UiImage robot = Image(scene, panel, "Robot", walk?.frames[0].sprite, figure?.palette, 0, thanks.robotHome, 170, foot);
        // With no sprite to take a size from, the robot gets a fixed one.
        if (walk == null) robot.size = new Vector2(20, 30);
        robot.sortingOrder = 5;
        if (walk != null)
        {
            // Only a found animation gets an animator; it wants a plain sprite array, so the
            // sprites are copied out of the frames in order.
            UiAnim anim = robot.gameObject.AddComponent<UiAnim>();
            anim.aniImage = robot;
            var frames = new Sprite?[walk.frames.Count];
            for (int i = 0; i < frames.Length; i++) frames[i] = walk.frames[i].sprite;
            anim.animFrames = frames;
            anim.frame = 8;
        }
        thanks.robot = robot;
    }

    static void Trailer(Scene scene, GameObject panel, StoryArt? pictures, FrontEndArt? front, ArtLibrary? look, SoundLibrary? sounds)
    {
        EndPanels.Backdrop(panel);
        TrailerPanel trailer = panel.AddComponent<TrailerPanel>();
        Palette? pal = front?.palette;
        // Each Chinese picture and its En twin are both built at the same spot, whatever the
        // language.
        trailer.title = Image(scene, panel, "Title", front?.titleShortChinese, pal, FrontEndArt.gold, screenWidth / 2, 60, topCentre, false).gameObject;
        trailer.titleEn = Image(scene, panel, "TitleEn", front?.titleShort, pal, FrontEndArt.gold, screenWidth / 2, 60, topCentre, false).gameObject;
        trailer.titleFull = Image(scene, panel, "TitleFull", front?.titleFullChinese, pal, FrontEndArt.gold, screenWidth / 2, 14, topCentre, false).gameObject;
        // The subtitle word and the evolution logo are names: Chinese shows them as they stand.
        trailer.titleFullEn = Image(scene, panel, "TitleFullEn", front?.titleFull, pal, FrontEndArt.gold, screenWidth / 2, 14, topCentre, false).gameObject;
        trailer.sorvane = Image(scene, panel, "Sorvane", front?.subtitle, pal, FrontEndArt.red, screenWidth / 2, 78, topCentre, false).gameObject;
        trailer.sorvaneEn = Image(scene, panel, "SorvaneEn", front?.subtitle, pal, FrontEndArt.red, screenWidth / 2, 78, topCentre, false).gameObject;
        trailer.evo = Image(scene, panel, "Evo", pictures?.evo, pictures?.palette, StoryArt.red, screenWidth / 2, 78, topCentre, false).gameObject;
        trailer.evoEn = Image(scene, panel, "EvoEn", pictures?.evo, pictures?.palette, StoryArt.red, screenWidth / 2, 78, topCentre, false).gameObject;
        // The logo must be built before its reveal, which keeps a reference to it. Both stand at
        // 128, 78, so the finished logo appears where the wipe ended.
        trailer.evoAnim = Reveal(scene, panel, "EvoAnim", pictures, trailer.evo);
        trailer.evoEnAnim = Reveal(scene, panel, "EvoEnAnim", pictures, trailer.evoEn);
        trailer.desc = Text(scene, panel, "Desc", 0, 212, screenWidth, 8, TextAlignment.Center, "white");
        trailer.characters = new GameObject?[trailerCast.Length];
        for (int i = 0; i < trailerCast.Length; i++)
        {
            // The first eight of the cast form the back row, 32 pixels apart from x 16 to 240.
            // Places 8, 9 and 10 stand lower at 72, 184 and 128, which puts the last one, Brask,
            // in the middle. Reordering trailerCast moves fighters between rows, and any place
            // past 10 would also land on 128.
            bool front3 = i >= 8;
            float x = front3 ? (i == 8 ? 72 : i == 9 ? 184 : 128) : 16 + i * 32;
            float y = front3 ? 206 : 166;
            FighterArt? figure = look?.Fighter(trailerCast[i].ToString());
            Sprite? idle = figure?.animations.Get("Idle")?.frames[0].sprite;
            UiImage c = Image(scene, panel, trailerCast[i] + "Picture", idle, figure?.palette, 0, x, y, foot, false);
            if (idle == null) c.size = new Vector2(20, 40);
            // The front row is drawn over the back row where they overlap.
            c.sortingOrder = front3 ? 4 : 3;
            trailer.characters[i] = c.gameObject;
        }
        trailer.aus = panel.AddComponent<AudioSource>();
        trailer.phone = sounds?.Sound("Phone");
        // The remix is the title's theme, played again under the fighters.
        trailer.remix = sounds?.Track(BgmType.Title);
    }

    static GameObject Reveal(Scene scene, GameObject panel, string name, StoryArt? pictures, GameObject? logo)
    {
        // With no pictures the length comparison is against null and yields false, so the image
        // starts without a sprite, just as it does for an empty frame list.
        UiImage image = Image(scene, panel, name, pictures?.evoReveal.Length > 0 ? pictures.evoReveal[0] : null, pictures?.palette,
            StoryArt.red, screenWidth / 2, 78, topCentre, false);
        LogoReveal reveal = image.gameObject.AddComponent<LogoReveal>();
        reveal.image = image;
        // An empty list makes the wipe loop run zero times, so the reveal hides its image and
        // switches the logo on at once.
        reveal.frames = pictures?.evoReveal ?? Array.Empty<Sprite>();
        reveal.logo = logo;
        return image.gameObject;
    }
}
