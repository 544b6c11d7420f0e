/*
 * Keeps a row index and puts the cursor object at the position listed for that row. Select and Up
 * step the index, wrapping at the ends, then move the cursor. Confirm runs the Start handler, and
 * Left and Right run the back-modify and modify handlers, so overriding those targets changes both
 * keys.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Base of the menu panels: a row cursor and the key handlers input dispatch calls.</summary>
public class ListMenu : Component
{
    public int currentOption;
    /// <summary>
    /// One position per row, so its length is also the number of rows the keys wrap over.
    /// </summary>
    public Vector3[] cursorPoses = Array.Empty<Vector3>();
    public GameObject? cursor;

    /// <summary>Row 0, cursor on it, no sound.</summary>
    public void Reset()
    {
        currentOption = 0;
        MoveCursor();
    }

    /// <summary>An interface cursor takes the position in pixels, any other its local position.</summary>
    void MoveCursor()
    {
        // Without a cursor or a position for the row, only the index holds the choice.
        if (cursor == null || currentOption < 0 || currentOption >= cursorPoses.Length) return;
        Vector3 pos = cursorPoses[currentOption];
        UiElement? art = cursor.GetComponent<UiElement>();
        if (art != null) art.pixelPosition = new Vector2(pos.X, pos.Y);
        else cursor.localPosition = pos;
    }

    public virtual void OnPressSelect()
    {
        // The length check avoids a remainder by zero.
        if (cursorPoses.Length > 0) currentOption = (currentOption + 1) % cursorPoses.Length;
        MoveCursor();
        Sfx.inst?.Play(Sfx.inst.onSelect);
    }

    public virtual void OnPressUp()
    {
        // Adding the length keeps the remainder from going negative: with 4 rows, row 0 gives (0 -
        // 1 + 4) % 4 = 3.
        if (cursorPoses.Length > 0) currentOption = (currentOption - 1 + cursorPoses.Length) % cursorPoses.Length;
        MoveCursor();
        Sfx.inst?.Play(Sfx.inst.onSelect);
    }

    public virtual void OnPressConfirm() => OnPressStart();

    public virtual void OnPressCancel()
    {
        UiController.inst?.ShowPanel(PanelType.Options, null, null, true, true);
        Sfx.inst?.Play(Sfx.inst.onSelect);
    }

    public virtual void OnPressStart() => Sfx.inst?.Play(Sfx.inst.onSelected);

    public virtual void OnPressModify() { }
    public virtual void OnPressBackModify() { }
    public virtual void OnPressLeft() => OnPressBackModify();
    public virtual void OnPressRight() => OnPressModify();
    public virtual void OnHoldLeft() { }
    public virtual void OnHoldRight() { }
}
