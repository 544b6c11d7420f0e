/*
 * Builds the game-over panel once and refills it on each showing. Build creates the widgets under
 * a switched-off object, Awake then settles the language-dependent title and fonts, and OnEnable
 * lays out figures and scores from the current player records. SlotX gives both their columns, so
 * a score stays under its figure. The last step of OnEnable starts the music, whose end callback
 * resets the game.
 */
using System.Globalization;
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game;

/// <summary>The game-over screen: the players' characters standing under the title, each with
/// the score of its player when scores are shown; when its music has played the game starts
/// again from the first screen. It takes no input.</summary>
public sealed class GameOverPanel : ListMenu
{
    /// <summary>Where the players stand, by their number: alone in the middle, else spread out.</summary>
    static readonly float[][] slotXs = { new[] { 128f }, new[] { 88f, 168f }, new[] { 64f, 128f, 192f } };
    /// <summary>
    /// Figures hang from their bottom edge at this row, and the scores start 8 pixels lower, at
    /// 158.
    /// </summary>
    public const float figureFeetY = 150f;

    /// <summary>One figure per playable character, in the order of <see cref="CharacterMats"/>.</summary>
    public UiImage?[] figures = new UiImage?[12];
    public UiMaterial?[] uiMats = new UiMaterial?[12];
    public UiAnim? gameOver;
    public Sprite? titleEn, titleCn;
    public UiImage? titleImage;
    public UiText?[] scores = new UiText?[3];

    /// <summary>
    /// Looks the controller up when the music ends, not when the panel is made; with no controller
    /// then, nothing happens.
    /// </summary>
    readonly Action onMusicEnd = () => GameController.inst?.Reset();

    public override void Awake()
    {
        // A missing Chinese title falls back to the English one.
        if (titleImage != null) titleImage.sprite = TextManager.isChinese ? titleCn ?? titleEn : titleEn;
        for (int i = 0; i < scores.Length; i++)
            if (scores[i] != null) GameConfig.SetFont(scores[i]!);
    }

    public override void OnEnable()
    {
        GameController? game = GameController.inst;
        if (game != null) game.isGameStarted = false;
        GameConfig? config = game?.config;
        int players = config?.player ?? 1;
        // Figures lit by an earlier showing would otherwise remain beside the new ones.
        for (int i = 0; i < figures.Length; i++) figures[i]?.gameObject.SetActive(false);
        CharacterManager? registry = CharacterManager.inst;
        // Stops at the shorter of the player count and the records, so a missing record leaves its
        // place empty.
        for (int slot = 0; slot < players && registry != null && slot < registry.players.Count; slot++)
            ShowFigure(registry.players[slot].character, SlotX(slot, players));
        for (int slot = 0; slot < scores.Length; slot++)
        {
            if (scores[slot] == null) continue;
            // Half the 64-pixel text box is taken off to centre it: the second of three players
            // stands at 128, so the box runs from 96 to 160. Unused slots get a clamped place too,
            // but their text is empty.
            scores[slot]!.pixelPosition = new Vector2(SlotX(slot, players) - 32f, figureFeetY + 8f);
            PlayerData? p = registry != null && slot < registry.players.Count ? registry.players[slot] : null;
            scores[slot]!.text = ScoreLine(p, slot < players, config?.isShowScore == true);
        }
        if (gameOver != null) gameOver.matFrames = CharacterMats.ForPlayers(uiMats, players);
        Bgm? bgm = Bgm.inst;
        // A looping track would not come to an end, and the return to the first screen hangs on
        // that end.
        if (bgm?.aus != null) bgm.aus.loop = false;
        bgm?.Play(BgmType.GameOver, onMusicEnd);
    }

    /// <summary>"SCORE" over the score of a slot that was in the game, when scores are shown.</summary>
    public static string ScoreLine(PlayerData? p, bool wasInGame, bool isShowScore) =>
        p != null && wasInGame && isShowScore ? TextManager.Get("Score") + "\n" + p.score.ToString(CultureInfo.InvariantCulture) : "";

    /// <summary>
    /// A character without an index or a figure is skipped, leaving its place empty.
    /// </summary>
    void ShowFigure(CharacterType type, float x)
    {
        int i = CharacterMats.IndexOf(type);
        UiImage? figure = i >= 0 && i < figures.Length ? figures[i] : null;
        if (figure == null) return;
        figure.gameObject.SetActive(true);
        figure.pixelPosition = new Vector2(x, figureFeetY);
    }

    static float SlotX(int slot, int players)
    {
        // The player count picks the row and both indexes are clamped: slot 1 of 2 gives 168, zero
        // players give 128, and more than three use the three-player row.
        float[] xs = slotXs[Math.Clamp(players, 1, slotXs.Length) - 1];
        return xs[Math.Clamp(slot, 0, xs.Length - 1)];
    }

    public static GameOverPanel Build(Scene scene, GameObject parent, ArtLibrary? look)
    {
        HudArt? art = look?.hud;
        // Created inactive so that the fields below are filled before Awake and OnEnable read
        // them.
        GameObject go = scene.CreateObject(PanelType.GameOver + "Panel", parent, active: false);
        EndPanels.Backdrop(go);
        GameOverPanel panel = go.AddComponent<GameOverPanel>();
        panel.gameOver = EndPanels.Title(scene, go, art?.gameOverTitle, art, 40f, out UiImage image);
        panel.titleImage = image;
        panel.titleEn = art?.gameOverTitle;
        panel.titleCn = art?.gameOverTitleChinese;
        panel.uiMats = CharacterMats.Make();
        // Figures share their index with the character list, which ShowFigure relies on; the list
        // must not outgrow the twelve places.
        for (int i = 0; i < CharacterMats.characters.Length; i++)
            panel.figures[i] = Figure(scene, go, look, CharacterMats.characters[i]);
        for (int slot = 0; slot < panel.scores.Length; slot++)
        {
            // The x of 0 is provisional, as OnEnable sets the real one; the width of 64 must stay
            // twice the 32 subtracted there.
            panel.scores[slot] = HudBuilder.Text(scene, go, "Score" + (slot + 1), new Vector2(0f, figureFeetY + 8f),
                new Vector2(64f, 16f), TextAlignment.Center);
        }
        return panel;
    }

    /// <summary>A character standing in its idle loop, feet on the pixel position; an empty
    /// figure for a character with no art.</summary>
    static UiImage Figure(Scene scene, GameObject parent, ArtLibrary? look, CharacterType type)
    {
        GameObject go = scene.CreateObject(type.ToString(), parent, active: false);
        UiImage image = go.AddComponent<UiImage>();
        image.pivot = new Vector2(0.5f, 1f);
        image.sortingOrder = 1;
        FighterArt? fighter = look?.Figure(type.ToString()) != null ? look.Fighter(type.ToString()) : null;
        // Without an idle clip or frames the image is returned with no sprite and no animation, so
        // callers still get a usable object.
        if (fighter == null || !fighter.animations.states.TryGetValue("Idle", out AnimationClip? idle) || idle.frames.Count == 0) return image;
        image.palette = fighter.palette;
        // Gives the image a picture before the animation has advanced.
        image.sprite = idle.frames[0].sprite;
        UiAnim anim = go.AddComponent<UiAnim>();
        anim.aniImage = image;
        var frames = new Sprite?[idle.frames.Count];
        for (int i = 0; i < frames.Length; i++) frames[i] = idle.frames[i].sprite;
        anim.animFrames = frames;
        anim.frame = 16;
        return image;
    }
}
