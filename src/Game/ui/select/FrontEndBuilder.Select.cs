/*
 * Builds the character select's objects and hands them to a SelectCharacterPanel, which afterwards
 * moves, shows and hides them. Select makes one card per entry inside a scrolling column, calling
 * Portrait for the face, then adds the cursor frames and a title that stays put. Both art sources
 * may be null: cards and cursor frames then get fixed sizes, and portraits are left out. Figure
 * stands apart from this and collects a fighter's animation frames for the map.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;
using static JusticeRoad.Game.UiWidgets;

namespace JusticeRoad.Game;

public static partial class FrontEndBuilder
{
    /// <summary>Characters of a description line beside a portrait.</summary>
    public const int descColumns = 31;
    /// <summary>Pixels from one card's top to the next one's.</summary>
    public const float cardRowHeight = 44f;
    static void Select(Scene scene, GameObject panel, FrontEndArt? pictures, ArtLibrary? look)
    {
        SelectCharacterPanel select = panel.AddComponent<SelectCharacterPanel>();
        UnlockCodes.Apply(select, UnlockCodes.Load());
        select.viewScale = 0.8f;
        select.descColumns = descColumns;
        select.rowHeight = cardRowHeight;
        select.frameOrigin = new Vector2(0f, 6f);
        select.rowOrigin = new Vector2(12f, 0f);
        // A container without size of its own; SetView moves it and the cards and cursor frames
        // follow. At view position 50 its y is 6 - 50 * 0.8 = -34, so the fifth card, at row y
        // 176, stands at 142.
        UiImage column = Image(scene, panel, "Frame", null, null, 0, 0, 0, Vector2.Zero);
        column.size = Vector2.Zero;
        select.frame = column;
        // One index serves entries and descs, so descs must be at least as long as entries.
        // FirstShow later writes the texts by the same index.
        for (int i = 0; i < select.entries.Length; i++)
        {
            SelectEntry e = select.entries[i];
            UiImage card = Image(scene, column.gameObject, e.character + "Card", pictures?.card, pictures?.palette, FrontEndArt.plain, 0, 0, Vector2.Zero, false);
            if (pictures == null) card.size = new Vector2(36, 30);
            card.sortingOrder = 1;
            Portrait(scene, card.gameObject, e.character, look);
            UiText desc = Text(scene, card.gameObject, "Desc", 44, 0, 196, (int)cardRowHeight);
            desc.sortingOrder = 2;
            select.descs[i] = desc;
            // Toggle switches this object and Relayout sets its position, so the zero position
            // given above is only provisional.
            e.portrait = card.gameObject;
            // Two pixels up and left, so a 40 by 34 frame leaves an even border round a 36 by 30
            // card.
            e.head = new Vector2(-2f, -2f);
        }
        UiAnim?[] frames = new UiAnim?[3];
        for (int p = 0; p < frames.Length; p++)
        {
            // Each player takes the next palette row, counted from red.
            UiImage f = Image(scene, column.gameObject, "P" + (p + 1) + "Frame", pictures?.playerFrame[0], pictures?.palette, FrontEndArt.red + p, 0, 0, Vector2.Zero, false);
            if (pictures == null) f.size = new Vector2(40, 34);
            f.sortingOrder = 5 + p;
            frames[p] = Flip(f, pictures != null ? pictures.playerFrame : Array.Empty<Sprite?>(), 10);
            // Labels start at x 2, 15 and 28, each 12 wide, so they stay readable when cursors
            // share a card.
            UiText label = Text(scene, f.gameObject, "Label", 2 + p * 13, 34, 12, 8, TextAlignment.Left, PlayerTipArt.colours[p]);
            label.text = (p + 1) + "P";
            label.sortingOrder = 8;
        }
        select.p1Frame = frames[0];
        select.p2Frame = frames[1];
        select.p3Frame = frames[2];
        // A bar under the title, so the column scrolls beneath it.
        UiImage bar = Box(scene, panel, "TitleBar", 0, 0, screenWidth, 26, "black");
        // Must stay above the column's highest order, 8 on the player labels.
        bar.sortingOrder = 20;
        select.title = Image(scene, panel, "Title", pictures?.selectTitle, pictures?.palette, FrontEndArt.gold, screenWidth / 2, 3, topCentre);
        select.title.sortingOrder = 21;
        // FirstShow chooses between the two titles by language and resizes the image to fit.
        select.titleEn = pictures?.selectTitle;
        select.titleCn = pictures?.selectTitleChinese;
    }

    /// <summary>Head and shoulders of the fighter's standing pose on its card; a fighter without
    /// art of its own shows as a dark shape of the figure it is drawn after.</summary>
    static void Portrait(Scene scene, GameObject card, CharacterType fighter, ArtLibrary? look)
    {
        if (look == null) return;
        FighterArt? figure = look.Fighter(fighter.ToString());
        Sprite? idle = figure?.animations.Get("Idle")?.frames[0].sprite;
        if (figure == null || idle == null) return;
        // Keeps the top 28 rows at most; a shorter sprite is used whole.
        int h = Math.Min(28, idle.height);
        var bust = new Sprite(idle.image, idle.x, idle.y, idle.width, h, new Vector2(idle.width / 2f, h), idle.pixelsPerUnit, fighter + "Bust");
        UiImage face = Image(scene, card, "Portrait", bust, figure.palette, 0, 18, 29, foot);
        face.sortingOrder = 2;
    }

    /// <summary>A fighter's walk or pose run for the map, with its palette.</summary>
    static (Sprite?[] frames, Palette? palette, int row) Figure(ArtLibrary? look, CharacterType fighter, string state)
    {
        if (look == null) return (Array.Empty<Sprite?>(), null, 0);
        FighterArt? figure = look.Fighter(fighter.ToString());
        // A fighter lacking the asked state falls back to its idle clip; with neither, the result
        // is an empty array and no palette.
        AnimationClip? clip = figure?.animations.Get(state) ?? figure?.animations.Get("Idle");
        if (figure == null || clip == null) return (Array.Empty<Sprite?>(), null, 0);
        var frames = new Sprite?[clip.frames.Count];
        for (int i = 0; i < frames.Length; i++) frames[i] = clip.frames[i].sprite;
        return (frames, figure.palette, 0);
    }
}
