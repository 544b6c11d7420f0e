/*
 * Polls raylib for a frame's input and copies it into InputState, with Sample as the entry point.
 * Raylib's key and character queues are drained on the way, so a second reader in the same frame
 * would find them empty. Pad readings are kept in the pads array because the combined axes are
 * worked out from the four of them after the last has been read. Cursor visibility flows the other
 * way, from the state to raylib.
 */
using System.Numerics;
using JusticeRoad.Engine;
using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>Keyboard, mouse and pads 1-4 from raylib into the engine's input state, once per
/// rendered frame. Axes are positive right and up (raylib's stick y is positive down).</summary>
sealed class RaylibInputBackend : IInputBackend
{
    /// <summary>
    /// SampleKeys looks up mapped keys in the table by raylib key number without a check, so the
    /// keys in RaylibKeyMap must stay below this size.
    /// </summary>
    const int keyTableSize = 512;

    readonly bool[] pressedThisFrame = new bool[keyTableSize];
    readonly PadNames padNames = new();
    readonly PadAxes[] pads = new PadAxes[PadLayout.padCount];
    readonly GameViewport viewport;
    bool cursorShown = true;

    public RaylibInputBackend(GameViewport viewport)
    {
        this.viewport = viewport;
    }

    public void Sample(InputState state)
    {
        SampleKeys(state);
        SampleMouse(state);
        SampleText(state);
        if (padNames.Refresh()) state.SetJoystickNames(padNames.list);
        for (int pad = 0; pad < pads.Length; pad++) SamplePad(state, pad);
        SetAnyPadAxes(state);
        ApplyCursor(state);
    }

    void SampleKeys(InputState state)
    {
        // A tap shorter than a frame shows only in raylib's queue of pressed keys.
        Array.Clear(pressedThisFrame);
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if ((uint)key < keyTableSize) pressedThisFrame[key] = true;
        var keys = RaylibKeyMap.keys;
        for (int i = 0; i < keys.Length; i++)
        {
            var (code, key) = keys[i];
            bool down = Raylib.IsKeyDown(key);
            // The key is up again but was queued: the state is told down here and up on the next
            // line, so the tap is not lost. If the state still holds the key, the extra press is
            // left out.
            if (!down && pressedThisFrame[(int)key] && !state.GetKey(code)) state.SetKey(code, true);
            state.SetKey(code, down);
        }
    }

    void SampleMouse(InputState state)
    {
        foreach (var (code, button) in RaylibKeyMap.mouseButtons) state.SetKey(code, Raylib.IsMouseButtonDown(button));
        Vector2 m = Raylib.GetMousePosition();
        state.mousePosition = viewport.ToGamePixels(m);
    }

    static void SampleText(InputState state)
    {
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c < 0x10000) state.AddTypedText((char)c);
            else if (c <= 0x10FFFF)
            {
                // Beyond 16 bits a character needs a surrogate pair: 0x1F600 less 0x10000 is
                // 0xF600, giving 0xD83D and 0xDE00.
                c -= 0x10000;
                state.AddTypedText((char)(0xD800 + (c >> 10)));
                state.AddTypedText((char)(0xDC00 + (c & 0x3FF)));
            }
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) state.AddTypedText('\b');
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) state.AddTypedText('\n');
    }

    void SamplePad(InputState state, int index)
    {
        int pad = index + 1;
        bool present = Raylib.IsGamepadAvailable(index);
        var buttons = PadLayout.buttons;
        for (int b = 0; b < buttons.Length; b++)
            state.SetPadButton(pad, b, present && Raylib.IsGamepadButtonDown(index, buttons[b]));
        ref PadAxes axes = ref pads[index];
        // A vacant slot is zeroed and still written, so unplugging a pad in mid-push centres its
        // axes.
        if (present) axes.Read(index); else axes = default;
        axes.WriteTo(state, pad);
    }

    void SetAnyPadAxes(InputState state)
    {
        PadAxes any = default;
        for (int i = 0; i < pads.Length; i++) any.TakeStronger(pads[i]);
        any.WriteAnyPad(state);
    }

    void ApplyCursor(InputState state)
    {
        // Raylib is called just when the wanted visibility changes.
        if (state.cursorVisible == cursorShown) return;
        cursorShown = state.cursorVisible;
        if (cursorShown) Raylib.ShowCursor(); else Raylib.HideCursor();
    }
}
