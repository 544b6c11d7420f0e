using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Menu routing by the current panel. Menus take player 1's keys, one key per frame in
/// a fixed order, the keyboard fallback keys only when no mapped key of that menu was pressed;
/// the first screens take Start from anyone, the character select each player's own keys.
/// Panels without a menu here get nothing.</summary>
public static class MenuInput
{
    const KeyState press = KeyState.OnPress;

    public static void Route(InputController controller, UiController ui, InputData input)
    {
        switch (ui.current)
        {
            case PanelType.Splash:
            case PanelType.Logo:
            case PanelType.Intro:
                FirstScreen(ui, input);
                return;
            case PanelType.KeySetting:
                KeySetting(Shown<NesInputSettingPanel>(ui, PanelType.KeySetting), input);
                return;
            case PanelType.SelectPlayer:
                Select(controller, Shown<SelectCharacterPanel>(ui, PanelType.SelectPlayer), input);
                return;
            case PanelType.Control:
                Control(controller, Shown<ControlPanel>(ui, PanelType.Control), input);
                return;
            case PanelType.Credits:
                Credits(controller, Shown<CreditsPanel>(ui, PanelType.Credits), input);
                return;
        }
        if (controller.player != PlayerConsole.P1) return;
        switch (ui.current)
        {
            case PanelType.Title: Title(Shown<TitlePanel>(ui, PanelType.Title), input); break;
            case PanelType.Options: Options(Shown<OptionsPanel>(ui, PanelType.Options), input); break;
            case PanelType.AiOptions: AiOptions(Shown<ListMenu>(ui, PanelType.AiOptions), input); break;
            case PanelType.Advanced: OptionList(Shown<ListMenu>(ui, PanelType.Advanced), input, true); break;
            case PanelType.Visual: OptionList(Shown<ListMenu>(ui, PanelType.Visual), input, false); break;
            case PanelType.Paused: Paused(Shown<ListMenu>(ui, PanelType.Paused), input); break;
            case PanelType.Continue: Continue(Shown<ListMenu>(ui, PanelType.Continue), input); break;
            case PanelType.Thanks:
                if (input.HasStart(press)) Shown<ThanksPanel>(ui, PanelType.Thanks)?.OnStartBtn();
                break;
        }
    }

    /// <summary>The credits: once the roll is over player 1's Start leaves; from the second clear
    /// on (or in the Debug edition) anyone's Start leaves at any moment.</summary>
    static void Credits(InputController controller, CreditsPanel? credits, InputData input)
    {
        if (credits == null || !credits.isAllowSkip || !input.HasStart(press)) return;
        bool early = (GameController.inst?.config?.cleared ?? 0) > 1 || ModeSetting.inst?.version == GameVersion.Debug;
        if (early || (credits.isEnd && controller.player == PlayerConsole.P1)) credits.OnStartBtn();
    }

    /// <summary>The panel's component while its object is shown, else none.</summary>
    static T? Shown<T>(UiController ui, PanelType panel) where T : Component
    {
        T? c = ui.GetPanel(panel)?.GetComponent<T>();
        return c != null && c.gameObject.activeInHierarchy ? c : null;
    }

    /// <summary>Start, or the keyboard's B, skips the splash, the logo or the intro.</summary>
    static void FirstScreen(UiController ui, InputData input)
    {
        if (!input.HasStart(press) && !Input.GetKeyDown(KeyCode.B)) return;
        // A panel still coming in (the fade to it not yet dark) takes no skip: the press that
        // left the screen before it would skip it too.
        GameObject? panel = ui.GetPanel(ui.current);
        if (panel == null || !panel.activeInHierarchy) return;
        panel.GetComponent<SplashPanel>()?.Skip();
        panel.GetComponent<LogoPanel>()?.Skip();
        panel.GetComponent<IntroPanel>()?.Skip();
    }

    /// <summary>The key-setting panel, in every controller: a key, pad button or pushed axis binds
    /// the waiting key; letting go of everything goes on; otherwise the player's pad keys light
    /// their places, and Start or the keyboard's B goes on to the logo.</summary>
    static void KeySetting(NesInputSettingPanel? panel, InputData input)
    {
        if (panel == null) return;
        bool anyAxis = InputController.HasAnyAxis(out string axis);
        bool anyButton = InputController.HasAnyJoystickButton(out IReadOnlyList<KeyCode> buttons);
        if (panel.isWaitingInput && !panel.isEndingInput)
        {
            if (NesInputSettingPanel.KeyboardKeyWentDown() || anyAxis || anyButton) panel.OnInputAKeyOrAxis(axis, buttons);
            return;
        }
        if (panel.isEndingInput && !panel.isWaitingInput)
        {
            if (!NesInputSettingPanel.KeyboardKeyHeld() && !anyAxis && !anyButton) panel.OnInputEnd();
            return;
        }
        if (input.HasL(KeyState.OnAct) || input.HasR(KeyState.OnAct)) panel.OnKeyInput(input.HasL(KeyState.OnAct) ? InputKey.Left : InputKey.Right);
        else if (input.HasU(KeyState.OnAct) || input.HasD(KeyState.OnAct)) panel.OnKeyInput(input.HasU(KeyState.OnAct) ? InputKey.Up : InputKey.Down);
        else if (input.HasA(press, false)) panel.OnKeyInput(InputKey.A);
        else if (input.HasOnly(InputKey.Turbo_A, KeyState.OnAct)) panel.OnKeyInput(InputKey.Turbo_A);
        else if (input.HasB(press, false)) panel.OnKeyInput(InputKey.B);
        else if (input.HasOnly(InputKey.Turbo_B, KeyState.OnAct)) panel.OnKeyInput(InputKey.Turbo_B);
        else if (input.HasSelect(press)) panel.OnKeyInput(InputKey.Select);
        else if (input.HasStart(press))
        {
            panel.Skip();
            panel.OnKeyInput(InputKey.Start);
        }
        else if (Input.GetKeyDown(KeyCode.B)) panel.Skip();
    }

    static void Title(TitlePanel? title, InputData input)
    {
        if (ModeSetting.inst?.version == GameVersion.Debug && Input.GetKeyDown(KeyCode.F12)) InputManager.inst?.LockQuorro();
        if (title == null) return;
        switch (title.state)
        {
            case TitlePanel.TitlePanelState.PressStart:
                if (input.HasStart(press)) title.OnPressStart();
                else if (input.HasSelect(press) || input.HasD(press)) title.OnPressSelect();
                else if (input.HasU(press)) title.OnPressUp();
                else if (input.HasA(press, false)) title.OnPressConfirm();
                break;
            case TitlePanel.TitlePanelState.Mode: TitleMenu(title.gameMode, input); break;
            case TitlePanel.TitlePanelState.MainMenu: TitleMenu(title.mainMenu, input); break;
            case TitlePanel.TitlePanelState.AiSetting: TitleMenu(title.aiSetting, input); break;
        }
    }

    static void TitleMenu(ListMenu? menu, InputData input)
    {
        if (menu == null) return;
        if (input.HasStart(press)) menu.OnPressStart();
        else if (input.HasSelect(press) || input.HasD(press)) menu.OnPressSelect();
        else if (input.HasU(press)) menu.OnPressUp();
        else if (input.HasA(press, false)) menu.OnPressConfirm();
        else if (input.HasR(press)) menu.OnPressModify();
        else if (input.HasL(press)) menu.OnPressBackModify();
        else if (input.HasB(press, false)) menu.OnPressCancel();
        else
        {
            if (Input.GetKeyDown(KeyCode.W)) menu.OnPressUp();
            if (Input.GetKeyDown(KeyCode.S)) menu.OnPressSelect();
            if (Input.GetKeyDown(KeyCode.B)) menu.OnPressStart();
            else if (Input.GetKeyDown(KeyCode.J)) menu.OnPressConfirm();
            else if (Input.GetKeyDown(KeyCode.K)) menu.OnPressBackModify();
        }
    }

    /// <summary>The options: Start and Select first, then the first of up, down, right, left, A
    /// and B, each also fed to the life code.</summary>
    static void Options(OptionsPanel? options, InputData input)
    {
        if (options == null) return;
        if (input.HasStart(press)) options.OnPressStart();
        else if (input.HasSelect(press)) options.OnPressSelect();
        else if (input.HasU(press)) { options.OnPressUp(); options.OnInputKey(InputKey.Up); }
        else if (input.HasD(press)) { options.OnPressSelect(); options.OnInputKey(InputKey.Down); }
        else if (input.HasR(press)) { options.OnPressRight(); options.OnInputKey(InputKey.Right); }
        else if (input.HasL(press)) { options.OnPressLeft(); options.OnInputKey(InputKey.Left); }
        else if (input.HasA(press, false)) { options.OnPressModify(); options.OnInputKey(InputKey.A); }
        else if (input.HasB(press, false)) { options.OnPressCancel(); options.OnInputKey(InputKey.B); }
        else
        {
            if (Input.GetKeyDown(KeyCode.W)) { options.OnPressUp(); options.OnInputKey(InputKey.Up); }
            if (Input.GetKeyDown(KeyCode.S)) { options.OnPressSelect(); options.OnInputKey(InputKey.Down); }
            if (Input.GetKeyDown(KeyCode.B)) options.OnPressStart();
            else if (Input.GetKeyDown(KeyCode.J)) options.OnPressModify();
            else if (Input.GetKeyDown(KeyCode.K)) options.OnPressCancel();
        }
    }

    /// <summary>The advanced and visual options: after the cursor keys A, left, right, then (the
    /// advanced options only) left or right held, with B last.</summary>
    static void OptionList(ListMenu? menu, InputData input, bool hearsHolds)
    {
        if (menu == null) return;
        if (input.HasStart(press)) menu.OnPressStart();
        else if (input.HasSelect(press) || input.HasD(press)) menu.OnPressSelect();
        else if (input.HasU(press)) menu.OnPressUp();
        else if (input.HasA(press, false)) menu.OnPressModify();
        else if (input.HasL(press)) menu.OnPressLeft();
        else if (input.HasR(press)) menu.OnPressRight();
        else if (hearsHolds && input.HasL(KeyState.Stay)) menu.OnHoldLeft();
        else if (hearsHolds && input.HasR(KeyState.Stay)) menu.OnHoldRight();
        else if (input.HasB(press, false)) menu.OnPressCancel();
        else
        {
            if (Input.GetKeyDown(KeyCode.W)) menu.OnPressUp();
            if (Input.GetKeyDown(KeyCode.S)) menu.OnPressSelect();
            if (Input.GetKeyDown(KeyCode.A)) menu.OnPressLeft();
            if (Input.GetKeyDown(KeyCode.D)) menu.OnPressRight();
            if (Input.GetKeyDown(KeyCode.B)) menu.OnPressStart();
            else if (Input.GetKeyDown(KeyCode.J)) menu.OnPressModify();
            else if (Input.GetKeyDown(KeyCode.K)) menu.OnPressCancel();
        }
    }

    /// <summary>The controller panel: while it waits for a key, any controller's key or a pad
    /// axis pushed all the way is the new key, and the release ends it; otherwise player 1's keys.</summary>
    static void Control(InputController controller, ControlPanel? panel, InputData input)
    {
        if (panel == null) return;
        switch (panel.state)
        {
            case ControlPanel.ControlPanelState.InputAKey:
                InputAxisData? reading = InputManager.inst?.DetectAllJoystickAxises();
                if (reading != null || Input.anyKeyDown) panel.OnInput(reading);
                return;
            case ControlPanel.ControlPanelState.InputAKeyEnd:
                if (!Input.anyKey) panel.OnReleaseKey();
                return;
        }
        if (controller.player != PlayerConsole.P1) return;
        if (input.HasStart(press)) panel.OnPressStart();
        else if (input.HasSelect(press)) panel.OnPressRight();
        else if (input.HasL(press)) panel.OnPressLeft();
        else if (input.HasR(press)) panel.OnPressRight();
        else if (input.HasU(press)) panel.OnPressUp();
        else if (input.HasD(press)) panel.OnPressDown();
        else if (input.HasA(press, false)) panel.OnPressModify();
        else if (input.HasB(press, false)) panel.OnPressCancel();
        else
        {
            if (Input.GetKeyDown(KeyCode.W)) panel.OnPressUp();
            if (Input.GetKeyDown(KeyCode.S)) panel.OnPressDown();
            if (Input.GetKeyDown(KeyCode.A)) panel.OnPressLeft();
            if (Input.GetKeyDown(KeyCode.D)) panel.OnPressRight();
            if (Input.GetKeyDown(KeyCode.B)) panel.OnPressStart();
            else if (Input.GetKeyDown(KeyCode.J)) panel.OnPressModify();
            else if (Input.GetKeyDown(KeyCode.K)) panel.OnPressCancel();
        }
    }

    /// <summary>The computer team mates' options: after the cursor keys right, left, then A.</summary>
    static void AiOptions(ListMenu? menu, InputData input)
    {
        if (menu == null) return;
        if (input.HasStart(press)) menu.OnPressStart();
        else if (input.HasSelect(press) || input.HasD(press)) menu.OnPressSelect();
        else if (input.HasU(press)) menu.OnPressUp();
        else if (input.HasR(press)) menu.OnPressRight();
        else if (input.HasL(press)) menu.OnPressLeft();
        else if (input.HasA(press, false)) menu.OnPressModify();
        else if (input.HasB(press, false)) menu.OnPressCancel();
        else
        {
            if (Input.GetKeyDown(KeyCode.W)) menu.OnPressUp();
            if (Input.GetKeyDown(KeyCode.S)) menu.OnPressSelect();
            if (Input.GetKeyDown(KeyCode.B)) menu.OnPressStart();
            else if (Input.GetKeyDown(KeyCode.J)) menu.OnPressModify();
            else if (Input.GetKeyDown(KeyCode.K)) menu.OnPressCancel();
        }
    }

    /// <summary>Each player in the game moves and picks with its own keys (or those lent to it);
    /// the directions and B also go to the unlock codes.</summary>
    static void Select(InputController controller, SelectCharacterPanel? select, InputData input)
    {
        if (select == null) return;
        if (ModeSetting.inst?.version == GameVersion.Debug && Input.GetKeyDown(KeyCode.Space)) select.ToggleLockedOnes();
        PlayerConsole p = controller.player;
        if ((int)p >= (GameController.inst?.config?.player ?? 1)) return;
        if (input.HasA(press, false) || input.HasStart(press)) select.OnPressStart(p);
        if (input.HasSelect(press)) select.OnPressSelect(p);
        if (input.HasU(press))
        {
            select.OnPressUp(p);
            select.OnInputKey(InputKey.Up);
        }
        if (input.HasD(press))
        {
            select.OnPressSelect(p);
            select.OnInputKey(InputKey.Down);
        }
        if (input.HasL(press)) select.OnInputKey(InputKey.Left);
        if (input.HasR(press)) select.OnInputKey(InputKey.Right);
        if (input.HasB(press, true)) select.OnInputKey(InputKey.B);
    }

    static void Paused(ListMenu? menu, InputData input)
    {
        if (menu == null) return;
        if (input.HasStart(press)) menu.OnPressStart();
        else if (input.HasSelect(press) || input.HasD(press)) menu.OnPressSelect();
        else if (input.HasU(press)) menu.OnPressUp();
        else if (input.HasA(press, false)) menu.OnPressConfirm();
        else if (input.HasB(press, false)) menu.OnPressCancel();
        else Fallback(menu);
    }

    static void Fallback(ListMenu menu)
    {
        if (Input.GetKeyDown(KeyCode.W)) menu.OnPressUp();
        if (Input.GetKeyDown(KeyCode.S)) menu.OnPressSelect();
        if (Input.GetKeyDown(KeyCode.B)) menu.OnPressStart();
        else if (Input.GetKeyDown(KeyCode.J)) menu.OnPressConfirm();
        else if (Input.GetKeyDown(KeyCode.K)) menu.OnPressCancel();
    }

    static void Continue(ListMenu? menu, InputData input)
    {
        if (menu == null) return;
        if (input.HasStart(press)) menu.OnPressStart();
        if (input.HasA(press, false)) menu.OnPressConfirm();
        if (input.HasSelect(press)) menu.OnPressSelect();
        if (input.HasU(press)) menu.OnPressUp();
        if (input.HasD(press)) menu.OnPressSelect();
    }
}
