using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The typewriter every story screen shares: it splits a talk into lines, reads each
/// line's tags (who speaks, how it sounds, what happens once it is typed), types the line into
/// its text widget one character at a time with a typing sound, and hands over to the screen
/// when the line is done. Colour and sound belong to the display, not the line: a line without a
/// speaker tag keeps those of the line before it, across talks too. All its waits run in game
/// time, once per rendered frame, so they stand still while the game is paused.</summary>
public class NarrativeDisplayer : Component
{
    /// <summary>Fixed-step lengths per typed character, normally and sped up.</summary>
    public const int normalInterval = 11, fastInterval = 1;
    /// <summary>Fixed-step lengths from a "[DAMAGE]" line's end to the blow, and from the blow to the advance.</summary>
    public const int damageDelaySteps = 10, damageRecoverSteps = 20;
    /// <summary>Life each enemy loses to a "[DAMAGE]" line.</summary>
    public const int damageHp = 8;

    public UiText? content;
    /// <summary>Speaker colours by the index of the speaker tag.</summary>
    public Color32[] playerColors = DefaultColors();
    public string full = "", current = "", rest = "";
    public int printInterval = normalInterval;
    public Tween printLine;
    public Color32 lineColor = Color32.white;
    public bool isText, isTalk;
    public Action? onClosed;
    /// <summary>Pixels a row of the widget holds; a line is broken to fit in the widget's font
    /// before it is typed, so no word jumps to the next row halfway. 0 breaks nothing.</summary>
    public int rowWidth;
    /// <summary>Lines shown so far; a line's delayed effects act only while it is still the line shown.</summary>
    public int lineCount;

    /// <summary>A typing tween has been made at least once.</summary>
    protected bool hasPrintLine;

    /// <summary>What a line's timed effects remember between their steps.</summary>
    struct LineEffect
    {
        public int line;
        public AvatarController? lastDamaged;
    }

    string block = "", lastSounded = "";
    Tween pending;
    LineEffect damage;
    readonly Action onSplit, onTagged, onTyping, onLineEnd, onDamageLine, onLifeLine, onDamageDue, onDamageOver;
    readonly Action<AvatarController> onHurtEnemy, onTakeOpponent, onEnemyIdle, onRefill;

    public NarrativeDisplayer()
    {
        onSplit = SplitBlock;
        onTagged = TypeTaggedLine;
        onTyping = OnTyping;
        onLineEnd = OnLineEnd;
        onDamageLine = StartLineDamage;
        onDamageDue = DealLineDamage;
        onDamageOver = EndLineDamage;
        onHurtEnemy = HurtEnemy;
        onTakeOpponent = TakeOpponent;
        onEnemyIdle = static a => a.PlayAnim(CharacterAnimType.Idle);
        onLifeLine = RefillTeam;
        onRefill = static a => a.FillHp();
    }

    static Color32[] DefaultColors()
    {
        var colors = new Color32[TalkTags.speakers.Length];
        Array.Fill(colors, Color32.white);
        return colors;
    }

    // ---------------------------------------------------------------- talks and lines

    public virtual void StartTalk(Talk talk, Action? onEnd)
    {
        if (content != null)
        {
            GameConfig.SetFont(content);
            content.text = "";
        }
        // Only the saved choice of English shows in capitals; Auto keeps the text as written.
        full = TalkTexts.Shown(talk?.content ?? "", SaveManager.isOpen && GameController.inst?.config?.language == (int)GameLanguage.English);
        if (onEnd != null) onClosed = onEnd;
        ShowBlock(full);
    }

    /// <summary>Shows the next line of <paramref name="nextBlock"/>: it is split off one fixed-step
    /// length later, and its tags are read and its typing starts one more later.</summary>
    public virtual void ShowBlock(string nextBlock)
    {
        block = nextBlock ?? "";
        if (content != null)
        {
            content.color = Color32.black;
            content.text = block;
        }
        pending.Kill();
        pending = Wait(1, onSplit);
    }

    void SplitBlock()
    {
        (current, rest) = TalkTexts.Split(block);
        if (content != null) content.text = "";
        pending = Wait(1, onTagged);
    }

    /// <summary>Reads the tags of <see cref="current"/> in their order and types what is left.</summary>
    void TypeTaggedLine()
    {
        TalkTexts.TaggedLine read = TalkTexts.Tagged(current, rowWidth, content?.font ?? UiFont.English);
        switch (read.voice)
        {
            case TalkTexts.LineVoice.Player:
                isText = true;
                isTalk = false;
                if (read.speaker >= 0 && read.speaker < playerColors.Length) lineColor = playerColors[read.speaker];
                break;
            case TalkTexts.LineVoice.Boss:
                isText = false;
                isTalk = true;
                lineColor = Color32.white;
                break;
            case TalkTexts.LineVoice.Info:
                isText = true;
                isTalk = false;
                lineColor = Color32.white;
                break;
        }
        if (read.silent) isText = isTalk = false;
        Action then = read.then switch
        {
            TalkTexts.LineThen.Damage => onDamageLine,
            TalkTexts.LineThen.Life => onLifeLine,
            _ => onLineEnd,
        };
        // A tag the language does not know, or a speaker tag without "[P]", stays as text.
        if (TalkTags.HasStrayTag(read.untagged)) Log.Warning("Unknown tag in the talk line '" + read.untagged + "'; it is shown as text.");
        current = read.text;
        ShowLine(current, lineColor, then);
    }

    /// <summary>Types one line. An empty line is typed at once: it logs "void line!" and its
    /// completion runs, so a talk or a page goes on from it as from any line.</summary>
    public virtual void ShowLine(string line, Color32 color, Action? onComplete)
    {
        lineCount++;
        if (string.IsNullOrEmpty(line))
        {
            Log.Error("void line!");
            onComplete?.Invoke();
            return;
        }
        if (content == null)
        {
            onComplete?.Invoke();
            return;
        }
        content.color = color;
        content.text = "";
        lastSounded = "";
        printLine.Kill();
        printLine = scene.tweens.TypeText(content, line, GetShowTime(line.Length)).SetEase(Ease.Linear).SetUpdate(TweenUpdate.Frame)
            .OnUpdate(onTyping).OnComplete(onComplete);
        hasPrintLine = true;
    }

    /// <summary>Each visible character sounds once as it appears; blanks are silent.</summary>
    void OnTyping()
    {
        if (content == null) return;
        if (content.text.AsSpan().Trim().SequenceEqual(lastSounded.AsSpan().Trim())) return;
        lastSounded = content.text;
        Sfx? sfx = Sfx.inst;
        if (sfx == null) return;
        if (isText) sfx.Play(sfx.onText);
        else if (isTalk) sfx.Play(sfx.onTalk);
    }

    /// <summary>What the screen does when a plain line is done.</summary>
    public virtual void OnLineEnd() { }

    public virtual void OnConfirmed()
    {
        if (rest.Length > 0) ShowBlock(rest);
        else Close();
    }

    public virtual void Close()
    {
        Clear();
        onClosed?.Invoke();
    }

    public void Clear()
    {
        printLine.Kill();
        pending.Kill();
        if (content != null) content.text = "";
        full = current = rest = block = "";
    }

    public bool IsBlockEnd() => rest.Length == 0;

    public float GetShowTime(int length) => GameTime.fixedDeltaTime * length * printInterval;

    /// <summary>The whole talk without its tags.</summary>
    public string GetRealLines() => TalkTags.Strip(full);

    Tween Wait(int steps, Action then) =>
        scene.tweens.Delay(steps * GameTime.fixedDeltaTime, then).SetUpdate(TweenUpdate.Frame).SetTarget(this);

    // ---------------------------------------------------------------- line effects

    void StartLineDamage()
    {
        damage.line = lineCount;
        Wait(damageDelaySteps, onDamageDue);
    }

    void DealLineDamage()
    {
        damage.lastDamaged = null;
        CharacterManager? registry = CharacterManager.inst;
        registry?.Foreach(Gang.Crowfang, onHurtEnemy, true);
        if (damage.lastDamaged != null) registry?.Foreach(Gang.Justice, onTakeOpponent, true);
        Hud.inst?.RefrershAllPlayerOpponent();
        Wait(damageRecoverSteps, onDamageOver);
    }

    void HurtEnemy(AvatarController a)
    {
        a.PlayAnim(CharacterAnimType.Damaged02);
        a.hp -= damageHp;
        a.RefreshWeakMat();
        damage.lastDamaged = a;
    }

    void TakeOpponent(AvatarController a) => a.opponent = damage.lastDamaged;

    void EndLineDamage()
    {
        CharacterManager.inst?.Foreach(Gang.Crowfang, onEnemyIdle, true);
        // Confirmed early, the talk has moved on: this advance was for a line that is gone.
        if (lineCount == damage.line) OnConfirmed();
    }

    void RefillTeam()
    {
        CharacterManager.inst?.Foreach(Gang.Justice, onRefill, true);
        Sfx.inst?.Play(Sfx.inst.onBonus);
    }
}
