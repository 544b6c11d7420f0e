using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game;

/// <summary>The widgets the screen builders lay out on the game image: a panel the UI switches
/// to, a text, a picture, a plain box, and a colour of the master palette by name.</summary>
public static class UiWidgets
{
    public static readonly Vector2 centre = new(0.5f, 0.5f), topCentre = new(0.5f, 0f), foot = new(0.5f, 1f);

    /// <summary>A hidden panel object under <paramref name="root"/>, registered as the UI's panel of its type.</summary>
    public static GameObject Panel(Scene scene, GameObject root, UiController ui, PanelType type)
    {
        GameObject panel = scene.CreateObject(type + "Panel", root, active: false);
        ui.panels[(int)type] = panel;
        return panel;
    }

    public static UiText Text(Scene scene, GameObject parent, string name, float x, float y, float width, float height,
        TextAlignment align, string colour = "white")
    {
        UiText t = scene.CreateObject(name, parent).AddComponent<UiText>();
        t.pixelPosition = new Vector2(x, y);
        t.size = new Vector2(width, height);
        t.alignment = align;
        t.color = Colour(colour);
        t.sortingOrder = 10;
        return t;
    }

    /// <summary>A picture sized to its sprite (when it has one), placed by <paramref name="pivot"/>.</summary>
    public static UiImage Image(Scene scene, GameObject parent, string name, Sprite? sprite, Palette? palette, int row,
        float x, float y, Vector2 pivot, bool active = true)
    {
        UiImage i = scene.CreateObject(name, parent, active).AddComponent<UiImage>();
        i.sprite = sprite;
        i.palette = palette;
        i.paletteRow = row;
        i.pixelPosition = new Vector2(x, y);
        i.pivot = pivot;
        if (sprite != null) i.size = new Vector2(sprite.width, sprite.height);
        return i;
    }

    public static UiImage Box(Scene scene, GameObject parent, string name, float x, float y, float w, float h, string colour)
    {
        UiImage i = scene.CreateObject(name, parent).AddComponent<UiImage>();
        i.pixelPosition = new Vector2(x, y);
        i.size = new Vector2(w, h);
        i.color = Colour(colour);
        return i;
    }

    /// <summary>The master palette's colour of that name; white for a name it lacks.</summary>
    public static Color32 Colour(string name) => MasterPalette.TryGet(name, out Color32 c) ? c : Color32.white;
}
