/*
 * Edits a copy of the language, volume and display settings for the panel's seven rows. OnEnable
 * loads the copies from the config and Refresh shows them. The key handlers pass a direction to
 * Step, which changes the copy on the cursor's row, and for the volumes also the sound players.
 * Nothing reaches the config until Save, which runs on Start, on Back and on the way into the
 * visual options. OnPressStart then applies the size and window mode, and OnPressCancel leaves
 * without saving.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The advanced options: language, sound and music volume (heard at once while
/// stepping), the screen resolution and window mode, and the way to the visual options. The
/// copies are written on leaving forwards; a new language restarts the game in it.</summary>
public sealed class AdvancedOptionsPanel : ListMenu
{
    /// <summary>
    /// These numbers are also the order of labelKeys and of the cursor rows, so a new row must be
    /// added in the same place in each. Step and the arrow keys rely on the rows below graphicItem
    /// being the ones that hold a value.
    /// </summary>
    public const int languageItem = 0, sfxItem = 1, musicItem = 2, resolutionItem = 3, windowedItem = 4,
        graphicItem = 5, backItem = 6;
    public const float lineSpacing = 1.68f;
    static readonly string[] labelKeys = { "Language", "Sound", "Music", "Resolution", "Windowed", "Grapic", "Back" };
    /// <summary>
    /// Stepping wraps by these counts, which reaches each choice only while the enum's values run
    /// from 0 without gaps.
    /// </summary>
    static readonly int languageCount = Enum.GetValues<GameLanguage>().Length,
        resolutionCount = Enum.GetValues<LandscapeResolution>().Length;

    public UiText? title, menu, language, sfx, music, graphic, resolution, windowed;
    public GameLanguage gameLanguage;
    public int sfxVal, bgmVal;
    public LandscapeResolution selectedResolution;
    public bool isWindowed;
    public int maxVal = 100;
    bool isSetUp;

    /// <summary>
    /// Null without a game controller; the panel then keeps the values its fields hold, and Save
    /// does nothing.
    /// </summary>
    static GameConfig? config => GameController.inst?.config;

    public override void OnEnable()
    {
        // Fonts and labels are set on the first showing only, while the values below are read
        // again on each one.
        if (!isSetUp)
        {
            isSetUp = true;
            foreach (UiText? t in new[] { title, language, sfx, music, graphic, resolution, windowed })
                if (t != null) GameConfig.SetFont(t);
            if (title != null) title.text = TextManager.Get("AdvancedOptions");
            if (menu != null)
            {
                // The menu's own spacing is handed on because the cursor and the values were laid
                // out with the same row height.
                GameConfig.SetFont(menu, menu.lineSpacing);
                var labels = new string[labelKeys.Length];
                for (int i = 0; i < labels.Length; i++) labels[i] = TextManager.Get(labelKeys[i]);
                menu.text = string.Join("\n", labels);
            }
        }
        Reset();
        GameConfig? c = config;
        if (c != null)
        {
            // Outside input: a stored number outside the lists reads as Auto and the screen's own size.
            gameLanguage = Enum.IsDefined((GameLanguage)c.language) ? (GameLanguage)c.language : GameLanguage.Auto;
            selectedResolution = Enum.IsDefined(c.resolution) ? c.resolution : LandscapeResolution.DefaultAsScreen;
            isWindowed = c.isWindowed;
            // Rounded, since a bare cast would cut a product just under a whole number and lose
            // one step of volume.
            sfxVal = (int)MathF.Round(c.SoundVolume * 100f);
            bgmVal = (int)MathF.Round(c.BgmVolume * 100f);
        }
        Refresh();
    }

    void Refresh()
    {
        if (language != null) language.text = TextManager.Get(gameLanguage.ToString());
        sfx?.SetNumber(sfxVal, 3);
        music?.SetNumber(bgmVal, 3);
        if (resolution != null) resolution.text = Describe(selectedResolution);
        if (windowed != null) windowed.text = TextManager.Get(isWindowed ? "Yes" : "No");
    }

    /// <summary>"320X224" from W320_X_H224_MD; the screen's own size is "Auto".</summary>
    public static string Describe(LandscapeResolution r)
    {
        if (r == LandscapeResolution.DefaultAsScreen) return TextManager.Get("Auto");
        // Only the first and third pieces carry the size, each behind one letter, so a new enum
        // name must keep that pattern here and in Size.
        string[] parts = r.ToString().Split('_');
        return parts[0].Substring(1) + parts[1] + parts[2].Substring(1);
    }

    /// <summary>The size a resolution names, or the screen's current one for Auto.</summary>
    public static (int width, int height) Size(LandscapeResolution r)
    {
        if (r == LandscapeResolution.DefaultAsScreen) return (App.screenWidth, App.screenHeight);
        string[] parts = r.ToString().Split('_');
        // W320_X_H224_MD gives (320, 224). A piece that is not a number gives (0, 0), which
        // OnPressStart takes as a sign to leave the resolution alone.
        return int.TryParse(parts[0].AsSpan(1), out int w) && int.TryParse(parts[2].AsSpan(1), out int h) ? (w, h) : (0, 0);
    }

    public override void OnPressModify() => Step(1);
    public override void OnPressBackModify() => Step(-1);

    void Step(int by)
    {
        switch (currentOption)
        {
            case languageItem:
                // The count is added because % keeps a negative sign in C#: one step back from 0
                // gives count - 1, not -1.
                gameLanguage = (GameLanguage)(((int)gameLanguage + by + languageCount) % languageCount);
                break;
            case sfxItem:
                // Volumes stop at 0 and maxVal instead of wrapping, so a held key cannot jump from
                // silence to full.
                sfxVal = Math.Clamp(sfxVal + by, 0, maxVal);
                Sfx.inst?.SetVolume(sfxVal / 100f);
                break;
            case musicItem:
                bgmVal = Math.Clamp(bgmVal + by, 0, maxVal);
                Bgm.inst?.aus?.Stop();
                Bgm.inst?.SetVolume(bgmVal / 100f);
                break;
            case resolutionItem:
                selectedResolution = (LandscapeResolution)(((int)selectedResolution + by + resolutionCount) % resolutionCount);
                break;
            case windowedItem: isWindowed = !isWindowed; break;
            case graphicItem:
                if (by < 0) return;
                // Saved before leaving, as coming back runs OnEnable, which loads the copies from
                // the config again. The size and window mode are written here but applied only in
                // OnPressStart.
                Save();
                UiController.inst?.ShowPanel(PanelType.Visual, null, null, true, true);
                Sfx.inst?.Play(Sfx.inst.onSelected);
                return;
            case backItem:
                if (by > 0) OnPressStart();
                // OnPressStart plays its own sound and changes the panel, so the refresh and sound
                // below are skipped.
                return;
        }
        Refresh();
        Sfx.inst?.Play(Sfx.inst.onSelect);
    }

    public override void OnPressLeft()
    {
        if (currentOption < graphicItem) OnPressBackModify();
    }

    public override void OnPressRight()
    {
        if (currentOption < graphicItem) OnPressModify();
    }

    public override void OnHoldLeft()
    {
        // Only the volumes repeat while a key is held; a held key would race through the short
        // lists.
        if (currentOption is sfxItem or musicItem) OnPressBackModify();
    }

    public override void OnHoldRight()
    {
        if (currentOption is sfxItem or musicItem) OnPressModify();
    }

    void Save()
    {
        GameConfig? c = config;
        if (c == null) return;
        c.language = (int)gameLanguage;
        // Undoes the scaling in OnEnable: 70 on the panel is stored as 0.7.
        c.SoundVolume = sfxVal / 100f;
        c.BgmVolume = bgmVal / 100f;
        c.resolution = selectedResolution;
        c.IsWindowed = isWindowed;
    }

    /// <summary>Writes the copies and applies the size and window mode; a new language restarts
    /// the game from its first screen, else the options come back.</summary>
    public override void OnPressStart()
    {
        Save();
        var (w, h) = Size(selectedResolution);
        // Auto yields the current screen size, so with it only the window mode can change.
        if (w > 0 && h > 0) App.SetResolution(w, h, !isWindowed);
        // Compared with the language the texts are in now. Save has already put the new one in the
        // config by the time Init runs.
        if (gameLanguage != TextManager.gameLanguage)
        {
            TextManager.Init();
            GameController.inst?.Reset();
        }
        else UiController.inst?.ShowPanel(PanelType.Options, null, null, true, true);
        Sfx.inst?.Play(Sfx.inst.onSelected);
    }

    /// <summary>
    /// Skips Save, so the config keeps what was last written, and the next OnEnable loads the
    /// copies from there.
    /// </summary>
    public override void OnPressCancel()
    {
        UiController.inst?.ShowPanel(PanelType.Options, null, null, true, true);
        Sfx.inst?.Play(Sfx.inst.onSelect);
    }
}
