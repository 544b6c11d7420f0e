namespace JusticeRoad.Game;

/// <summary>One player's frame record as the game asks it: per key and state, with the turbo
/// keys folded into A and B and left and right turned into forward and backward.</summary>
public readonly struct InputData
{
    public readonly bool isFaceRight;
    public readonly RawInputData data;

    public InputData(RawInputData data, bool isFaceRight)
    {
        this.data = data;
        this.isFaceRight = isFaceRight;
    }

    public bool HasU(KeyState s) => Single(InputKey.Up, s);
    public bool HasD(KeyState s) => Single(InputKey.Down, s);
    public bool HasL(KeyState s) => Single(InputKey.Left, s);
    public bool HasR(KeyState s) => Single(InputKey.Right, s);
    public bool HasStart(KeyState s) => Single(InputKey.Start, s);
    public bool HasSelect(KeyState s) => Single(InputKey.Select, s);

    /// <summary>A with turbo A. With turbo allowed a held turbo key is a press and a release in
    /// every frame, never a hold; without it a held turbo key is a hold of A.</summary>
    public bool HasA(KeyState s, bool isAllowTurbo) => WithTurbo(InputKey.A, InputKey.Turbo_A, s, isAllowTurbo);

    public bool HasB(KeyState s, bool isAllowTurbo) => WithTurbo(InputKey.B, InputKey.Turbo_B, s, isAllowTurbo);

    public bool HasX(KeyState s) => HasL(s) || HasR(s);
    public bool HasY(KeyState s) => HasU(s) || HasD(s);
    public bool HasNoXY(KeyState s) => !HasX(s) && !HasY(s);
    public bool HasBindAB(KeyState s) => HasA(s, true) && HasB(s, true);
    public bool HasNoAB(KeyState s) => !HasA(s, true) && !HasB(s, true);

    public bool HasForwardKey(KeyState s) => Single(isFaceRight ? InputKey.Right : InputKey.Left, s);
    public bool HasBackwardKey(KeyState s) => Single(isFaceRight ? InputKey.Left : InputKey.Right, s);

    public bool HasKey(InputKey k, KeyState s) => k switch
    {
        InputKey.A or InputKey.Turbo_A => HasA(s, true),
        InputKey.B or InputKey.Turbo_B => HasB(s, true),
        InputKey.None => false,
        _ => Single(k, s),
    };

    /// <summary>The active horizontal direction; Left wins when both are held.</summary>
    public Direction GetXdir() => HasL(KeyState.OnAct) ? Direction.Left : HasR(KeyState.OnAct) ? Direction.Right : Direction.None;

    /// <summary>The active vertical direction; Up wins when both are held.</summary>
    public Direction GetYdir() => HasU(KeyState.OnAct) ? Direction.Up : HasD(KeyState.OnAct) ? Direction.Down : Direction.None;

    /// <summary>Both parts make a diagonal.</summary>
    public Direction GetDir()
    {
        Direction x = GetXdir(), y = GetYdir();
        if (y == Direction.None) return x;
        if (x == Direction.None) return y;
        if (y == Direction.Up) return x == Direction.Left ? Direction.UpLeft : Direction.UpRight;
        return x == Direction.Left ? Direction.DownLeft : Direction.DownRight;
    }

    /// <summary>Whether the frame holds every key of a sequence step; an empty step always does.</summary>
    public bool ContainInputFrame(InputFrame? step)
    {
        if (step == null) return true;
        List<InputKeyData> keys = step.inputs;
        for (int i = 0; i < keys.Count; i++)
        {
            InputKeyData k = keys[i];
            bool holds = k.type switch
            {
                InputKey.Right => HasForwardKey(k.state),
                InputKey.Left => HasBackwardKey(k.state),
                _ => HasKey(k.type, k.state),
            };
            if (!holds) return false;
        }
        return true;
    }

    /// <summary>The record has at least one entry.</summary>
    public bool hasAny => data != null && data.count > 0;

    public bool IsBind(ReadOnlySpan<InputKey> keys) => data != null && data.IsAct(keys);
    public bool IsPress(ReadOnlySpan<InputKey> keys) => data != null && data.IsPress(keys);
    public bool IsHold(ReadOnlySpan<InputKey> keys) => data != null && data.IsHold(keys);
    public bool IsRelease(ReadOnlySpan<InputKey> keys) => data != null && data.IsRelease(keys);
    public bool IsBind(InputKey k1, InputKey k2) => data != null && data.IsAct(k1, k2);

    /// <summary>This key alone, a turbo key not standing in for its button.</summary>
    public bool HasOnly(InputKey k, KeyState s) => Single(k, s);

    bool Single(InputKey k, KeyState s) => Matches(State(k), s);

    KeyState State(InputKey k) => data?.StateOf(k) ?? KeyState.None;

    /// <summary>Whether a key's state this frame (None for no entry) answers a query state.</summary>
    public static bool Matches(KeyState entry, KeyState s) => s switch
    {
        KeyState.OnPress or KeyState.Stay or KeyState.OnRelease => entry == s,
        KeyState.OnAct => entry is KeyState.OnPress or KeyState.Stay,
        KeyState.Contained => entry != KeyState.None,
        _ => false,
    };

    bool WithTurbo(InputKey key, InputKey turbo, KeyState s, bool isAllowTurbo)
    {
        KeyState k = State(key), t = State(turbo);
        return s switch
        {
            KeyState.OnPress => k == KeyState.OnPress || t == KeyState.OnPress || (isAllowTurbo && t == KeyState.Stay),
            KeyState.Stay => k == KeyState.Stay || (!isAllowTurbo && t == KeyState.Stay),
            KeyState.OnRelease => k == KeyState.OnRelease || t == KeyState.OnRelease || (isAllowTurbo && t == KeyState.Stay),
            KeyState.OnAct => Matches(k, s) || Matches(t, s),
            KeyState.Contained => k != KeyState.None || t != KeyState.None,
            _ => false,
        };
    }
}
