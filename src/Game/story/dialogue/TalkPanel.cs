using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The talk box of the battle screen, shown while the HUD is in its talk state. It types
/// a talk line by line; the players confirm each line, hold A or B to type faster, pick Yes or No
/// at a talk's last line when it offers a choice, and skip the whole talk with Start. The first
/// talk's end callback ends the whole conversation, branches included.</summary>
public sealed class TalkPanel : NarrativeDisplayer
{
    public enum TalkPanelState
    {
        Printing = 0,
        Waiting = 1,
        Caculating = 2,
        Closed = 3,
    }

    public static TalkPanel? inst;

    public GameObject? continueMark;
    /// <summary>The group of the two choice labels.</summary>
    public GameObject? items;
    public UiText? item1, item2;
    /// <summary>The cursor on Yes, then on No.</summary>
    public GameObject?[] selectors = new GameObject?[2];
    public TalkPanelState state = TalkPanelState.Printing;
    public Talk[] currentBranches = Array.Empty<Talk>();
    /// <summary>The players holding A or B to speed the typing up.</summary>
    public readonly List<PlayerConsole> fastingPlayers = new(3);

    Action? lineThen;
    readonly Action onTalkLineTyped;

    public TalkPanel() => onTalkLineTyped = OnTalkLineTyped;

    public override void Awake()
    {
        inst = this;
        if (item1 != null)
        {
            GameConfig.SetFont(item1);
            item1.text = TextManager.Get("Yes");
        }
        if (item2 != null)
        {
            GameConfig.SetFont(item2);
            item2.text = TextManager.Get("No");
        }
    }

    public override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    public override void StartTalk(Talk talk, Action? onEnd)
    {
        // The talks that name the players are built for the players of this moment; the ending's
        // are the ending screen's.
        NarrativeConfig.Init(ending: false);
        OnFasten(PlayerConsole.P1, false);
        currentBranches = talk?.Branches ?? Array.Empty<Talk>();
        base.StartTalk(talk!, onEnd);
    }

    public override void ShowBlock(string nextBlock)
    {
        fastingPlayers.Clear();
        state = TalkPanelState.Caculating;
        continueMark?.SetActive(false);
        items?.SetActive(false);
        for (int i = 0; i < selectors.Length; i++) selectors[i]?.SetActive(false);
        base.ShowBlock(nextBlock);
    }

    public override void ShowLine(string line, Color32 color, Action? onComplete)
    {
        state = TalkPanelState.Printing;
        lineThen = onComplete;
        base.ShowLine(line, color, onTalkLineTyped);
    }

    void OnTalkLineTyped()
    {
        if (IsBlockEnd() && HasOptions())
        {
            items?.SetActive(true);
            selectors[0]?.SetActive(true);
            selectors[1]?.SetActive(false);
        }
        else continueMark?.SetActive(true);
        fastingPlayers.Clear();
        state = TalkPanelState.Waiting;
        lineThen?.Invoke();
    }

    public override void OnConfirmed()
    {
        if (state != TalkPanelState.Waiting) return;
        if (!IsBlockEnd()) ShowBlock(rest);
        else if (!HasOptions()) Close();
        else
        {
            bool yes = selectors[0] != null && selectors[0]!.activeSelf;
            int pick = yes || currentBranches.Length < 2 ? 0 : 1;
            StartTalk(currentBranches[pick], null);
        }
    }

    public override void Close()
    {
        base.Close();
        fastingPlayers.Clear();
        state = TalkPanelState.Closed;
        gameObject.SetActive(false);
    }

    public bool HasOptions() => currentBranches is { Length: > 0 };

    public void OnSkipped() => Close();

    public void SwitchSelector()
    {
        bool yes = selectors[0] != null && selectors[0]!.activeSelf;
        selectors[0]?.SetActive(!yes);
        selectors[1]?.SetActive(yes);
        Sfx.inst?.Play(Sfx.inst.onSelect);
    }

    /// <summary>Player <paramref name="p"/> starts or stops holding a speed-up key. The line types
    /// at one fixed-step length a character from the first holder until the last lets go; the
    /// characters already shown stand, only the rest is typed at the new speed.</summary>
    public void OnFasten(PlayerConsole p, bool isFast)
    {
        if (!hasPrintLine)
        {
            Log.Info(isFast ? "No line True" : "No line False");
            printInterval = normalInterval;
            fastingPlayers.Clear();
            return;
        }
        if (!printLine.IsActive())
        {
            printInterval = normalInterval;
            return;
        }
        if (isFast)
        {
            if (fastingPlayers.Count == 0)
            {
                printInterval = fastInterval;
                Retime();
            }
            if (!fastingPlayers.Contains(p)) fastingPlayers.Add(p);
            return;
        }
        if (!fastingPlayers.Remove(p) || fastingPlayers.Count > 0) return;
        printInterval = normalInterval;
        Retime();
    }

    void Retime()
    {
        string shown = content?.text ?? "";
        printLine.ChangeText(shown, current, GetShowTime(current.Length - shown.Length)).SetEase(Ease.Linear);
    }
}
