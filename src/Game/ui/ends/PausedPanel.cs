using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game;

/// <summary>The pause menu, opened with Select from a paused game: resume, clear the custom key
/// maps (the menu stays open), restart the game, or quit. B closes it as resume does.</summary>
public sealed class PausedPanel : ListMenu
{
    public const float lineSpacing = 1.5f, otherLineSpacing = 1.68f;

    public UiText? menu;

    public override void Awake()
    {
        if (menu == null) return;
        string[] items = { TextManager.Get("ResumeGame"), TextManager.Get("ClearKeySetting"), TextManager.Get("ResetGame"), TextManager.Get("ExitGame") };
        // Rows an unlit row apart at least, however tall the script's glyphs stand.
        InkRows ink = InkRows.OfAll(InkRows.languageFont, items);
        GameConfig.SetFont(menu, MathF.Max(GameConfig.RowSpacing(otherLineSpacing), ink.rowStep / (float)UiText.fontLineHeight));
        menu.text = string.Join("\n", items);
        // The box holds the last row's ink with the room it leaves under the others.
        if (GetComponent<UiImage>() is { } box)
        {
            float last = menu.pixelPosition.Y + (items.Length - 1) * UiText.fontLineHeight * menu.lineSpacing + ink.bottom;
            box.size = new Vector2(box.size.X, MathF.Max(box.size.Y, MathF.Ceiling(last) + 4f));
        }
        // The cursor's places follow the rows as the language spaces them.
        for (int i = 1; i < cursorPoses.Length; i++) cursorPoses[i].Y = cursorPoses[0].Y + i * UiText.fontLineHeight * menu.lineSpacing;
    }

    public override void OnEnable() => Reset();

    public override void OnPressStart()
    {
        base.OnPressStart();
        switch (currentOption)
        {
            case 0: Close(); break;
            case 1: InputManager.inst?.ClearCustomKeys(); break;
            case 2:
                scene.time.timeScale = 1f;
                GameController.inst?.Reset();
                break;
            case 3: App.Quit(); break;
        }
    }

    public override void OnPressCancel()
    {
        Close();
        Sfx.inst?.Play(Sfx.inst.onSelect);
    }

    static void Close()
    {
        GameController? game = GameController.inst;
        if (game != null && game.isPaused) game.Resume();
        UiController.inst?.ShowPanel(PanelType.Stage, null, null, false, false);
    }

    /// <summary>A dark box in the middle of the frozen picture with the four items and a cursor.</summary>
    public static PausedPanel Build(Scene scene, GameObject parent, ArtLibrary? look)
    {
        GameObject go = scene.CreateObject(PanelType.Paused + "Panel", parent, active: false);
        UiImage box = go.AddComponent<UiImage>();
        // High on the screen, over where the HUD was, clear of the fighters' heads; a tall
        // script's rows, a glyph's height apart and reaching above their line, take a taller box.
        bool tall = TextManager.isTallScript;
        float top = tall ? 10f : 6f;
        box.pixelPosition = new Vector2(52f, 2f);
        box.size = new Vector2(152f, tall ? 70f : 54f);
        box.color = new Color32(0, 0, 0, 210);
        PausedPanel panel = go.AddComponent<PausedPanel>();
        panel.menu = HudBuilder.Text(scene, go, "Menu", new Vector2(22f, top), new Vector2(124f, tall ? 62f : 46f), TextAlignment.Left);
        panel.menu.lineSpacing = lineSpacing;
        float step = UiText.fontLineHeight * lineSpacing;
        panel.cursorPoses = new Vector3[4];
        for (int i = 0; i < 4; i++) panel.cursorPoses[i] = new Vector3(10f, top + i * step, 0f);
        panel.cursor = EndPanels.Cursor(scene, go, look?.hud);
        return panel;
    }
}
