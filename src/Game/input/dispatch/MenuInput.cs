using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Menu routing: player 1 drives the current panel's menu, one key per frame in a fixed
/// order, the keyboard fallback keys only when no mapped key of that menu was pressed. Panels
/// without a menu here get nothing.</summary>
public static class MenuInput
{
    const KeyState press = KeyState.OnPress;

    public static void Route(InputController controller, UiController ui, InputData input)
    {
        if (controller.player != PlayerConsole.P1) return;
        ListMenu? menu = ui.GetPanel(ui.current)?.GetComponent<ListMenu>();
        if (menu == null || !menu.gameObject.activeInHierarchy) return;
        switch (ui.current)
        {
            case PanelType.Paused: Paused(menu, input); break;
            case PanelType.Continue: Continue(menu, input); break;
        }
    }

    static void Paused(ListMenu menu, InputData input)
    {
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

    static void Continue(ListMenu menu, InputData input)
    {
        if (input.HasStart(press)) menu.OnPressStart();
        if (input.HasA(press, false)) menu.OnPressConfirm();
        if (input.HasSelect(press)) menu.OnPressSelect();
        if (input.HasU(press)) menu.OnPressUp();
        if (input.HasD(press)) menu.OnPressSelect();
    }
}
