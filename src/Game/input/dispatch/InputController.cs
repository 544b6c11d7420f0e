using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The input component of one player slot. Every rendered frame, paused or not, it
/// samples its key map and routes the frame: on the stage to the pause key and the fighter's
/// input table, on any other panel to that panel's menu keys. It also watches F2, F3 and F4.</summary>
public partial class InputController : Component
{
    public PlayerConsole player;
    /// <summary>The key map in use, given by the input manager; none samples nothing.</summary>
    public PlayerInputKeys? keys;
    public AvatarController? avatar;
    /// <summary>The fighter's moves, taken by <see cref="Init"/>.</summary>
    public readonly List<Skill> skills = new();
    public bool isAvatarInputOpen = true;
    /// <summary>This frame's record of <see cref="keys"/>; none without a map.</summary>
    public RawInputData? record;

    /// <summary>Called each time the players are placed; takes the fighter's moves.</summary>
    public void Init()
    {
        skills.Clear();
        if (avatar == null) return;
        Skill?[] moves = avatar.GetSkills();
        for (int i = 0; i < moves.Length; i++)
            if (moves[i] != null) skills.Add(moves[i]!);
    }

    public void ToggleAvatarInput(bool isOpen) => isAvatarInputOpen = isOpen;

    /// <summary>The first of pads 1 to 3's extra axes pushed all the way, pad by pad.</summary>
    public static bool HasAnyAxis(out string axisName)
    {
        axisName = Joystick1Config.inst.GetValAxis();
        if (axisName.Length == 0) axisName = Joystick2Config.inst.GetValAxis();
        if (axisName.Length == 0) axisName = Joystick3Config.inst.GetValAxis();
        return axisName.Length > 0;
    }

    /// <summary>The held buttons of pad 1, else pad 2's, else pad 3's.</summary>
    public static bool HasAnyJoystickButton(out IReadOnlyList<KeyCode> keys) =>
        Joystick1Config.inst.HasAnyJoystickButton(KeyCodes.PadButton(1, 0), out keys, KeyCodes.buttonsPerPad)
        || Joystick2Config.inst.HasAnyJoystickButton(KeyCodes.PadButton(2, 0), out keys, KeyCodes.buttonsPerPad)
        || Joystick3Config.inst.HasAnyJoystickButton(KeyCodes.PadButton(3, 0), out keys, KeyCodes.buttonsPerPad);

    public override void Update()
    {
        // The record is taken even without panels to route it to, so tools can read it.
        record = keys?.Detect();
        UiController? ui = UiController.inst;
        if (ui == null) return;
        CheckDeveloperKeys();
        if (record == null) return;
        // A player who has picked a fighter is done with the select.
        if (ui.current == PanelType.SelectPlayer && IsDoneSelecting(ui)) return;
        var input = new InputData(record, avatar != null && avatar.IsFaceRight());
        if (ui.current == PanelType.Stage) OnStageInput(input);
        else MenuInput.Route(this, ui, input);
    }

    bool IsDoneSelecting(UiController ui) =>
        ui.GetPanel(PanelType.SelectPlayer)?.GetComponent<SelectCharacterPanel>()?.IsPlayerSelected(player) ?? false;

    static void CheckDeveloperKeys()
    {
        if (Input.GetKeyDown(KeyCode.F3))
        {
            Scene.current.time.timeScale = 1f;
            GameController.inst?.Reset();
        }
        if (Input.GetKeyDown(KeyCode.F4)) App.Quit();
        if (Input.GetKeyDown(KeyCode.F2)) InputManager.inst?.ClearCustomKeys();
    }

    /// <summary>The talk box: Start skips the talk; a line done, A or B goes on and, at a last
    /// line that offers a choice, left or right moves the cursor; while a line types, A or B held
    /// types it faster until both are let go.</summary>
    void OnTalkInput(InputData input)
    {
        TalkPanel? talk = TalkPanel.inst;
        if (talk == null) return;
        if (input.HasStart(KeyState.OnPress))
        {
            talk.OnSkipped();
            return;
        }
        if (talk.state == TalkPanel.TalkPanelState.Waiting)
        {
            if (input.HasA(KeyState.OnPress, true) || input.HasB(KeyState.OnPress, true)) talk.OnConfirmed();
            else if (talk.IsBlockEnd() && talk.HasOptions() && (input.HasL(KeyState.OnPress) || input.HasR(KeyState.OnPress))) talk.SwitchSelector();
        }
        else if (talk.state == TalkPanel.TalkPanelState.Printing)
        {
            // Held means held: a held turbo key does not count here, but it keeps the speed up.
            if (input.HasA(KeyState.Stay, true) || input.HasB(KeyState.Stay, true)) talk.OnFasten(player, true);
            else if (input.HasNoAB(KeyState.OnAct)) talk.OnFasten(player, false);
        }
    }

    /// <summary>The stage: Start pauses or resumes; paused, Select opens the pause menu; playing,
    /// the frame goes to the fighter.</summary>
    public void OnStageInput(InputData input)
    {
        GameController? game = GameController.inst;
        Hud? hud = Hud.inst;
        if (game == null || hud == null) return;
        if ((int)player >= (game.config?.player ?? 1)) return;
        if (hud.state == HudState.Talk)
        {
            OnTalkInput(input);
            return;
        }
        if (hud.state is not (HudState.Battle or HudState.Bonus or HudState.Paused)) return;
        if (input.HasStart(KeyState.OnPress)) game.OnPauseKey();
        if (game.isPaused)
        {
            if (input.HasSelect(KeyState.OnPress)) UiController.inst?.ShowPanel(PanelType.Paused, null, null, false, false);
            return;
        }
        if (avatar.IsAlive() && avatar!.gameObject.activeInHierarchy) OnAvatarInput(input);
    }
}
