/*
 * Draws the sorted interface elements one by one: text through the font, images through the shared
 * SpriteDrawer, or as a plain rectangle when they have no sprite. The SpriteDrawer belongs to the
 * caller, so only the font is disposed here.
 */
using JusticeRoad.Engine;
using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>The interface layer, over the world: images (sprites or plain rectangles) and text,
/// in sorting order, each faded by its groups' alpha.</summary>
sealed class UiDrawer : IDisposable
{
    readonly SpriteDrawer sprites;
    readonly PixelFont font = new();
    UiElement[] order = new UiElement[256];

    public UiDrawer(SpriteDrawer sprites) => this.sprites = sprites;

    public void Draw(RenderWorld world)
    {
        if (world.ui.Count > order.Length) order = new UiElement[world.ui.Count * 2];
        int count = world.SortUi(order);
        for (int i = 0; i < count; i++)
        {
            UiElement e = order[i];
            float alpha = e.effectiveAlpha;
            if (e is UiText text) font.Draw(text, text.rect, text.color.WithAlpha(alpha));
            else if (e is UiImage image) DrawImage(image, alpha);
        }
        // The array outlives the frame, so its references are dropped to let a closed scene's
        // elements be collected.
        Array.Clear(order, 0, count);
    }

    void DrawImage(UiImage image, float alpha)
    {
        PixelRect r = image.filledRect;
        if (r.width <= 0f || r.height <= 0f) return;
        // The clamp keeps the sampled part within the sprite: fill 0.25 of a 40-pixel width
        // samples 10 pixels.
        if (image.sprite != null) { sprites.DrawUi(image, r, Math.Clamp(image.fill, 0f, 1f), alpha); return; }
        Raylib.DrawRectangleRec(new Rectangle(r.x, r.y, r.width, r.height), image.color.WithAlpha(alpha));
    }

    public void Dispose() => font.Dispose();
}
