namespace JusticeRoad.Engine;

/// <summary>Makes an interface element clickable: a left mouse press inside the element's rect
/// while it is drawn calls <see cref="onClick"/> once.</summary>
public sealed class UiButton : Component
{
    public Action? onClick;
    /// <summary>The element whose rect is clicked; the first on the same object when not set.</summary>
    public UiElement? target;

    public override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Mouse0)) return;
        UiElement? e = target ??= GetComponent<UiElement>();
        if (e == null || !e.isDrawn) return;
        PixelRect r = e.rect;
        var m = Input.mousePosition;
        if (m.X >= r.x && m.X < r.x + r.width && m.Y >= r.y && m.Y < r.y + r.height) onClick?.Invoke();
    }
}
