/*
 * Gives each full-screen panel its own number, 0 to 20; with no member for "no panel", an unset
 * field reads as Splash.
 */
namespace JusticeRoad.Game;

/// <summary>The full-screen panels; exactly one is current.</summary>
public enum PanelType
{
    Splash = 0,
    Logo = 1,
    Intro = 2,
    Title = 3,
    Options = 4,
    Control = 5,
    Advanced = 6,
    SelectPlayer = 7,
    Map = 8,
    Stage = 9,
    Continue = 10,
    GameOver = 11,
    Ending = 12,
    Credits = 13,
    Thanks = 14,
    Trailer = 15,
    Visual = 16,
    KeySetting = 17,
    Paused = 18,
    AiOptions = 19,
    BossRushClear = 20,
}
