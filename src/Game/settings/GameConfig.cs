using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The runtime settings: the front end's choices for the current game, rule switches
/// that play turns on and off, the saved display and rule switches (cached when the component
/// is created, stored at once when set) and the other saved values passed straight through.</summary>
public sealed class GameConfig : Component
{
    /// <summary>The key-setting panel follows the splash once per program run.</summary>
    public static bool isShowControllerTip = true;

    public GameMode gameMode = GameMode.Story;
    public int player = 1;
    public bool isAi1P, isAi2P, isAi3P;
    public float expParam = 1f;
    public bool isHurtPlayers;
    public bool isBloom;
    public bool isCRT;
    public bool isShowCursors;
    public bool isShowComboHits;
    public bool isShowScore;
    public bool isShowUsedTime;
    public bool isAllowGrabPlayers = true;
    public bool isWindowed;
    public bool isMultiBosses;
    public bool isAutoCounter = true;
    public bool isAirPursuit;
    public bool isAllowAttackGrabbedOnesByOther;
    public bool isCreditContinued;
    public int cleared;
    /// <summary>Credits left in the game in progress. A continue spends one here, never the
    /// saved start credits the player chose.</summary>
    public int creditsLeft;

    public override void Awake() => Init();

    /// <summary>Restores the cached switches and the clear count from the saved settings.</summary>
    public void Init()
    {
        isHurtPlayers = SaveManager.HurtPlayers == 1;
        isBloom = SaveManager.Bloom == 1;
        isCRT = SaveManager.CrtEffect == 1;
        isMultiBosses = SaveManager.MultiBosses == 1;
        isShowCursors = SaveManager.PlayerCursors == 1;
        isShowComboHits = SaveManager.ComboHits == 1;
        isShowScore = SaveManager.Score == 1;
        isShowUsedTime = SaveManager.UsedTime == 1;
        isWindowed = SaveManager.IsWindowed == 1;
        isAutoCounter = SaveManager.IsAutoCounter == 1;
        isAirPursuit = SaveManager.IsAirPursuit == 1;
        cleared = SaveManager.Cleared;
        creditsLeft = credit;
        // Storing back only matters for a missing entry; an unreadable one is left for the player.
        if (!SaveManager.HasKey(GameSaveType.Cleared)) SaveManager.Cleared = cleared;
    }

    // Saved values read and written straight through.
    public GameLevel level { get => (GameLevel)SaveManager.GameLevel; set => SaveManager.GameLevel = (int)value; }
    public LandscapeResolution resolution { get => (LandscapeResolution)SaveManager.SelectedResolution; set => SaveManager.SelectedResolution = (int)value; }
    public int life { get => SaveManager.StartLife; set => SaveManager.StartLife = value; }
    public int credit { get => SaveManager.StartCredit; set => SaveManager.StartCredit = value; }
    public int avatarLevel { get => SaveManager.StartAvatarLevel; set => SaveManager.StartAvatarLevel = value; }
    public int language { get => SaveManager.GameLanguage; set => SaveManager.GameLanguage = value; }
    public int portrait { get => SaveManager.IsMobilePortrait; set => SaveManager.IsMobilePortrait = value; }
    public int vsync { get => SaveManager.Vsync; set => SaveManager.Vsync = value; }
    public int fps { get => SaveManager.FPS; set => SaveManager.FPS = value; }
    public float SoundVolume { get => SaveManager.SoundVolume; set => SaveManager.SoundVolume = value; }
    public float BgmVolume { get => SaveManager.BgmVolume; set => SaveManager.BgmVolume = value; }
    public int GameColor { get => SaveManager.GameGraphic; set => SaveManager.GameGraphic = value; }
    public ControllerType playerController1P { get => (ControllerType)SaveManager.SelectedController1P; set => SaveManager.SelectedController1P = (int)value; }
    public ControllerType playerController2P { get => (ControllerType)SaveManager.SelectedController2P; set => SaveManager.SelectedController2P = (int)value; }
    public ControllerType playerController3P { get => (ControllerType)SaveManager.SelectedController3P; set => SaveManager.SelectedController3P = (int)value; }

    // Cached switches: the field answers, a write also stores 1 or 0.
    public bool IsHurtPlayers { get => isHurtPlayers; set => SaveManager.HurtPlayers = Flag(isHurtPlayers = value); }
    public bool IsBloom { get => isBloom; set => SaveManager.Bloom = Flag(isBloom = value); }
    public bool IsCRT { get => isCRT; set => SaveManager.CrtEffect = Flag(isCRT = value); }
    public bool IsShowCursors { get => isShowCursors; set => SaveManager.PlayerCursors = Flag(isShowCursors = value); }
    public bool IsShowComboHits { get => isShowComboHits; set => SaveManager.ComboHits = Flag(isShowComboHits = value); }
    public bool IsShowScore { get => isShowScore; set => SaveManager.Score = Flag(isShowScore = value); }
    public bool IsShowUsedTime { get => isShowUsedTime; set => SaveManager.UsedTime = Flag(isShowUsedTime = value); }
    public bool IsWindowed { get => isWindowed; set => SaveManager.IsWindowed = Flag(isWindowed = value); }
    public bool IsMultiBosses { get => isMultiBosses; set => SaveManager.MultiBosses = Flag(isMultiBosses = value); }
    public bool IsAutoCounter { get => isAutoCounter; set => SaveManager.IsAutoCounter = Flag(isAutoCounter = value); }
    public bool IsAirPursuit { get => isAirPursuit; set => SaveManager.IsAirPursuit = Flag(isAirPursuit = value); }

    public int Cleared { get => cleared; set => SaveManager.Cleared = cleared = value; }

    static int Flag(bool on) => on ? 1 : 0;

    /// <summary>The pixel font's own size, one font line per 8 pixels; glyphs of other scripts
    /// are drawn at their own height on that line.</summary>
    public const int englishFontSize = UiText.fontLineHeight, chineseFontSize = UiText.fontLineHeight;

    /// <summary>English's font, and the one every other language shares.</summary>
    public const UiFont englishFont = UiFont.English, chineseFont = UiFont.Chinese;

    /// <summary>A menu's line spacing in the current language: a tall script's rows are at
    /// least two font lines apart, a raised one's a line and a half.</summary>
    public static float RowSpacing(float spacing) =>
        TextManager.isTallScript ? MathF.Max(spacing, 2f) : TextManager.isRaisedScript ? MathF.Max(spacing, 1.5f) : spacing;

    /// <summary>Styles a text widget for the current language: English takes its own size and
    /// ignores both arguments; any other language takes <paramref name="fontSize"/> when above 0
    /// and <paramref name="specialLineSpacing"/> when above 0.</summary>
    public static void SetFont(UiText text, float specialLineSpacing = 0f, int fontSize = 0)
    {
        if (TextManager.isEnglish)
        {
            text.font = englishFont;
            text.fontSize = englishFontSize;
            return;
        }
        text.font = chineseFont;
        text.fontSize = fontSize > 0 ? fontSize : chineseFontSize;
        if (specialLineSpacing > 0f) text.lineSpacing = specialLineSpacing;
    }

    /// <summary>A new game starts with the saved start credits.</summary>
    public void StartCredits() => creditsLeft = credit;

    public void SpendCredit() => creditsLeft--;

    // Unlockable characters.
    public bool isQuorroUnlocked => SaveManager.IsUnlockedCharacter((int)CharacterType.Quorro);
    public bool isVelkaUnlocked => SaveManager.IsUnlockedCharacter((int)CharacterType.VelkaEvo);
    public bool isTrondelUnlocked => SaveManager.IsUnlockedCharacter((int)CharacterType.TrondelEvo);
    public bool isOndrisaUnlocked => SaveManager.IsUnlockedCharacter((int)CharacterType.OndrisaEvo);
    public bool isKazranUnlocked => SaveManager.IsUnlockedCharacter((int)CharacterType.KazranEvo);
    public bool isFauskUnlocked => SaveManager.IsUnlockedCharacter((int)CharacterType.Fausk);
    public bool isRemkoUnlocked => SaveManager.IsUnlockedCharacter((int)CharacterType.Remko);
    public bool isMireyaUnlocked => SaveManager.IsUnlockedCharacter((int)CharacterType.Mireya);
    public bool isZubergEvoUnlocked => SaveManager.IsUnlockedCharacter((int)CharacterType.ZubergEvo);

    /// <summary>Whether slot <paramref name="p"/> is computer-controlled; a slot past the third always is.</summary>
    public bool IsAI(PlayerConsole p) => p switch
    {
        PlayerConsole.P1 => isAi1P,
        PlayerConsole.P2 => isAi2P,
        PlayerConsole.P3 => isAi3P,
        _ => true,
    };

    /// <summary>On: back to the saved choice. Off: players stop hurting each other for now,
    /// without changing the saved choice.</summary>
    public void ToggleHurtPlayers(bool isOpen) => isHurtPlayers = isOpen && SaveManager.HurtPlayers == 1;
}
