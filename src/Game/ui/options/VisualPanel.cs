/*
 * Edits copies of the display settings and the HUD switches. OnEnable loads them from the config,
 * turning the stored sync mode and frame rate into positions in vSyncList and fpsList. Step
 * changes the copy on the cursor's row, Refresh shows the values, and RefreshLabels greys the
 * frame rate while sync is on. The window, the camera and the config stay untouched until
 * OnPressStart applies the whole set, so OnPressCancel has nothing to undo.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The visual options: vertical sync, the frame-rate cap (locked while sync is on), the
/// colour mode, bloom, the CRT look and the HUD's switches, edited in copies and written, and
/// applied to the window and the camera, when the player leaves forwards; B drops them.</summary>
public sealed class VisualPanel : ListMenu
{
    /// <summary>
    /// Rows 3 to 8 have no names and appear as plain numbers in Step. The order must match
    /// labelKeys and the rows on which the values are built.
    /// </summary>
    public const int vsyncItem = 0, fpsItem = 1, colorItem = 2, backItem = 9, itemCount = 10;
    public const float lineSpacing = 1.4f;
    /// <summary>
    /// The order here is the order of stepping. vSyncIndex is a position in this list, not the
    /// enum's number, so convert through the list before storing it.
    /// </summary>
    public static readonly VSyncType[] vSyncList = { VSyncType.Disabled, VSyncType.Full, VSyncType.Half };
    public static readonly int[] fpsList = { 60, 75, 90, 120, 144, 165 };
    static readonly string[] labelKeys =
        { "Vsync", "FPS", "Color", "Bloom", "SimulateCRT", "PlayerCursors", "ComboHits", "Score", "UsedTime", "Back" };
    static readonly Vector4 grey = new(0.5f, 0.5f, 0.5f, 1f), white = new(1f, 1f, 1f, 1f);
    static readonly Color32 greyTint = new(128, 128, 128);

    public UiText? title, menu, vsync, fps, color, bloom, crt, playerCursor, comboHit, score, usedTime;
    public int vSyncIndex, gameFpsIndex;
    public GameColorType gameColor;
    public bool isBloom, isCRT, isShowCursors, isShowComboHit, isShowScore, isShowUsedTime;
    /// <summary>
    /// The rate's colour as built, kept so that the grey tint can be taken off again when sync is
    /// turned off.
    /// </summary>
    Color32 fpsColour = Color32.white;
    bool isSetUp;

    static GameConfig? config => GameController.inst?.config;
    bool isSyncing => vSyncList[vSyncIndex] != VSyncType.Disabled;

    public override void OnEnable()
    {
        if (!isSetUp)
        {
            isSetUp = true;
            // Read before RefreshLabels first tints the text, and only once; on a later showing
            // the text may already be grey, and that grey would be kept as the normal colour.
            if (fps != null) fpsColour = fps.color;
            foreach (UiText? t in new[] { title, vsync, fps, color, bloom, crt, playerCursor, comboHit, score, usedTime })
                if (t != null) GameConfig.SetFont(t);
            if (menu != null) GameConfig.SetFont(menu, menu.lineSpacing);
            if (title != null) title.text = TextManager.Get("VisualSetting");
        }
        Reset();
        GameConfig? c = config;
        if (c != null)
        {
            // A stored value outside the lists shows, and is kept as, the list's first.
            vSyncIndex = Math.Max(0, Array.IndexOf(vSyncList, (VSyncType)c.vsync));
            // IndexOf gives -1 for a rate that is not listed, and Max turns that into 0, which is
            // 60.
            gameFpsIndex = Math.Max(0, Array.IndexOf(fpsList, c.fps));
            gameColor = (GameColorType)c.GameColor;
            if (!Enum.IsDefined(gameColor)) gameColor = GameColorType.Colored;
            (isBloom, isCRT) = (c.isBloom, c.isCRT);
            (isShowCursors, isShowComboHit, isShowScore, isShowUsedTime) = (c.isShowCursors, c.isShowComboHits, c.isShowScore, c.isShowUsedTime);
        }
        Refresh();
        // Comes after the loading above, because the grey depends on the vSyncIndex just read.
        RefreshLabels();
    }

    /// <summary>The labels, "FPS" grey while vertical sync is on; the rate's value tinted so too.</summary>
    void RefreshLabels()
    {
        if (menu != null)
        {
            var labels = new string[itemCount];
            for (int i = 0; i < itemCount; i++) labels[i] = TextManager.Get(labelKeys[i]);
            // The colour is put into the label's own text, as all ten labels share one text
            // element and a tint would colour them all.
            labels[fpsItem] = UIExtend.AddColor(labels[fpsItem], isSyncing ? grey : white);
            menu.text = string.Join("\n", labels);
        }
        if (fps != null) fps.color = isSyncing ? greyTint : fpsColour;
    }

    static string YesNo(bool on) => TextManager.Get(on ? "Yes" : "No");

    void Refresh()
    {
        if (vsync != null) vsync.text = TextManager.Get(vSyncList[vSyncIndex].ToString());
        fps?.SetNumber(fpsList[gameFpsIndex]);
        if (color != null) color.text = TextManager.Get(gameColor.ToString());
        if (bloom != null) bloom.text = YesNo(isBloom);
        if (crt != null) crt.text = YesNo(isCRT);
        if (playerCursor != null) playerCursor.text = YesNo(isShowCursors);
        if (comboHit != null) comboHit.text = YesNo(isShowComboHit);
        if (score != null) score.text = YesNo(isShowScore);
        if (usedTime != null) usedTime.text = YesNo(isShowUsedTime);
    }

    public override void OnPressModify() => Step(1);
    public override void OnPressBackModify() => Step(-1);

    void Step(int by)
    {
        // Either direction on Back leaves by way of OnPressStart, so both save.
        if (currentOption == backItem)
        {
            OnPressStart();
            return;
        }
        switch (currentOption)
        {
            case vsyncItem:
                // One step back from Disabled is (0 - 1 + 3) % 3 = 2, which is Half.
                vSyncIndex = (vSyncIndex + by + vSyncList.Length) % vSyncList.Length;
                // Only this row changes isSyncing, so only here must the labels be built again.
                RefreshLabels();
                break;
            case fpsItem:
                if (isSyncing) Sfx.inst?.Play(Sfx.inst.onError);
                else gameFpsIndex = (gameFpsIndex + by + fpsList.Length) % fpsList.Length;
                break;
            // The 3 is the number of colour modes, numbered from 0; a step back from 0 gives 2. It
            // has to grow with the enum.
            case colorItem: gameColor = (GameColorType)(((int)gameColor + by + 3) % 3); break;
            case 3: isBloom = !isBloom; break;
            case 4: isCRT = !isCRT; break;
            case 5: isShowCursors = !isShowCursors; break;
            case 6: isShowComboHit = !isShowComboHit; break;
            case 7: isShowScore = !isShowScore; break;
            case 8: isShowUsedTime = !isShowUsedTime; break;
        }
        Refresh();
        Sfx.inst?.Play(Sfx.inst.onSelect);
    }

    /// <summary>Writes every choice, hands sync and the rate to the window and the looks to the
    /// camera, and goes back to the advanced options.</summary>
    public override void OnPressStart()
    {
        GameConfig? c = config;
        if (c != null)
        {
            VSyncType sync = vSyncList[vSyncIndex];
            // The enum's number is stored, not the list position, and OnEnable looks it up the
            // same way. App.vSyncCount takes that same number, so renumbering VSyncType would
            // change both.
            c.vsync = (int)sync;
            App.vSyncCount = (int)sync;
            // The chosen rate is written even while sync locks its row, so it is still there once
            // sync is turned off.
            c.fps = fpsList[gameFpsIndex];
            App.targetFrameRate = c.fps;
            c.IsBloom = isBloom;
            c.IsCRT = isCRT;
            c.IsShowCursors = isShowCursors;
            c.IsShowComboHits = isShowComboHit;
            c.IsShowScore = isShowScore;
            c.IsShowUsedTime = isShowUsedTime;
            c.GameColor = (int)gameColor;
        }
        // Takes the copies, not the config, so the looks are applied even when there is no config
        // to write.
        CameraManager.inst?.SetGraphicEffect(gameColor, isBloom, isCRT);
        UiController.inst?.ShowPanel(PanelType.Advanced, null, null, true, true);
        Sfx.inst?.Play(Sfx.inst.onSelected);
    }

    /// <summary>
    /// Goes back without writing; the next OnEnable loads the stored values over the edited copies.
    /// </summary>
    public override void OnPressCancel()
    {
        UiController.inst?.ShowPanel(PanelType.Advanced, null, null, true, true);
        Sfx.inst?.Play(Sfx.inst.onSelect);
    }
}
