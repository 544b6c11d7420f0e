using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game;

/// <summary>What the continue, game-over and pause screens are built from: a menu cursor and a
/// title flip-book that runs through the players' colours.</summary>
public static class EndPanels
{
    public static GameObject Cursor(Scene scene, GameObject parent, HudArt? art)
    {
        GameObject go = scene.CreateObject("Cursor", parent);
        UiImage image = go.AddComponent<UiImage>();
        image.sprite = art?.cursor;
        image.palette = art?.palette;
        image.size = art == null ? new Vector2(6f, 8f) : Vector2.Zero;
        image.sortingOrder = 3;
        return go;
    }

    /// <summary>The title image centred at <paramref name="y"/>, with its flip-book.</summary>
    public static UiAnim Title(Scene scene, GameObject parent, Sprite? sprite, HudArt? art, float y, out UiImage image)
    {
        GameObject go = scene.CreateObject("Title", parent);
        image = go.AddComponent<UiImage>();
        image.sprite = sprite;
        image.palette = art?.palette;
        image.anchor = new Vector2(0.5f, 0f);
        image.pivot = new Vector2(0.5f, 0f);
        image.pixelPosition = new Vector2(0f, y);
        image.sortingOrder = 2;
        UiAnim anim = go.AddComponent<UiAnim>();
        anim.aniImage = image;
        anim.matFrame = 20;
        return anim;
    }

    /// <summary>A black screen behind a panel, so nothing of the stage shows through.</summary>
    public static void Backdrop(GameObject go)
    {
        UiImage back = go.AddComponent<UiImage>();
        back.size = new Vector2(Camera.defaultRenderWidth, Camera.defaultRenderHeight);
        back.color = Color32.black;
    }
}
