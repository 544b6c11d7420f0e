using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game;

/// <summary>Lays the talk box out along the bottom of the 256 x 224 screen, over the front of the
/// road, where the round label stands in battle: a framed dark box with four rows of text, the
/// continue mark at its bottom right and the Yes / No choice, each with its cursor, under the text.
/// Without art the box is drawn plain and the marks have no pictures. Where running text needs
/// rows two font lines apart (tall scripts, Cyrillic, Greek) the box reaches higher, for four rows
/// of 16-pixel glyphs above the choice.</summary>
public static class TalkBoxBuilder
{
    public const int boxX = 4, boxY = 158, boxWidth = 248, boxHeight = 62;
    public const int textX = 12, textY = 164, textWidth = 232, rows = 4;
    public const float lineSpacing = 1.25f;
    /// <summary>Pixels a character of the pixel font takes, its space included.</summary>
    public const int glyphAdvance = FontGlyphs.ownAdvance;
    public const int choiceY = 207, yesX = 92, noX = 156, markX = 236, markY = 210;
    public static int columns => (textWidth + 1) / glyphAdvance;
    public const int tallBoxY = 138, tallTextY = 147;
    public const float tallLineSpacing = 2f;

    /// <summary>The talk panel under <paramref name="hud"/>, switched off until the HUD's talk state.</summary>
    public static TalkPanel Build(Scene scene, GameObject hud, HudArt? art, TalkBoxConfig look)
    {
        GameObject go = scene.CreateObject("TalkPanel", hud, active: false);
        TalkPanel talk = go.AddComponent<TalkPanel>();
        talk.playerColors = look.speakerColors;
        talk.rowWidth = textWidth;
        bool tall = TextManager.hasTallRows;
        int top = tall ? tallBoxY : boxY, height = boxY + boxHeight - top;
        float spacing = tall ? tallLineSpacing : lineSpacing;
        Box(scene, go, "TalkFrame", boxX, top, boxWidth, height, look.borderColor, 7);
        Box(scene, go, "TalkFill", boxX + 1, top + 1, boxWidth - 2, height - 2, look.fillColor, 8);

        UiText content = HudBuilder.Text(scene, go, "TalkText", new Vector2(textX, tall ? tallTextY : textY), new Vector2(textWidth, rows * UiText.fontLineHeight * spacing),
            TextAlignment.Left);
        GameConfig.SetFont(content);
        content.lineSpacing = spacing;
        content.sortingOrder = 10;
        talk.content = content;

        talk.continueMark = Mark(scene, go, "ContinueMark", art?.talkMark, new Vector2(markX, markY), new Vector2(9f, 6f), art);
        GameObject items = scene.CreateObject("Choices", go, active: false);
        talk.items = items;
        talk.item1 = Label(scene, items, "Yes", yesX);
        talk.item2 = Label(scene, items, "No", noX);
        talk.selectors[0] = Mark(scene, go, "YesCursor", art?.cursor, new Vector2(yesX - 9, choiceY - 1), new Vector2(6f, 9f), art);
        talk.selectors[1] = Mark(scene, go, "NoCursor", art?.cursor, new Vector2(noX - 9, choiceY - 1), new Vector2(6f, 9f), art);
        return talk;
    }

    static void Box(Scene scene, GameObject parent, string name, int x, int y, int w, int h, Color32 color, int order)
    {
        UiImage image = scene.CreateObject(name, parent).AddComponent<UiImage>();
        image.pixelPosition = new Vector2(x, y);
        image.size = new Vector2(w, h);
        image.color = color;
        image.sortingOrder = order;
    }

    static GameObject Mark(Scene scene, GameObject parent, string name, Sprite? sprite, Vector2 at, Vector2 size, HudArt? art)
    {
        GameObject go = scene.CreateObject(name, parent, active: false);
        UiImage image = go.AddComponent<UiImage>();
        image.sprite = sprite;
        image.palette = art?.palette;
        image.pixelPosition = at;
        image.size = size;
        image.color = Color32.white;
        image.sortingOrder = 10;
        return go;
    }

    static UiText Label(Scene scene, GameObject items, string name, int x)
    {
        UiText label = HudBuilder.Text(scene, items, name, new Vector2(x, choiceY), new Vector2(48f, 8f), TextAlignment.Left);
        GameConfig.SetFont(label);
        label.color = Color32.white;
        label.sortingOrder = 10;
        return label;
    }
}
