using System.Globalization;
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game;

/// <summary>The continue offer shown when every player has lost while credits are left: yes spends
/// a credit of the game under way and sends the players back to the character select, no goes to
/// the game-over screen. A robot walks to and fro under the menu.</summary>
public sealed class ContinuePanel : ListMenu
{
    public const float robotReach = 100f, robotFirstSeconds = 2f, robotSeconds = 4f;
    public const float menuLineSpacing = 1.5f, otherLineSpacing = 1.28f;

    public UiText? menu, tip, credit;
    public UiAnim? title;
    public UiImage? titleImage;
    public Sprite? titleEn, titleCn;
    public UiMaterial?[] uiMats = new UiMaterial?[12];
    public UiImage? robot;
    /// <summary>The robot's walk is measured from here, in pixels.</summary>
    public float robotCentreX;

    readonly Func<float> robotX;
    readonly Action<float> setRobotX;
    readonly Action walkRight, walkLeft;

    public ContinuePanel()
    {
        robotX = () => robot != null ? robot.pixelPosition.X - robotCentreX : 0f;
        setRobotX = x => { if (robot != null) robot.pixelPosition = new Vector2(robotCentreX + x, robot.pixelPosition.Y); };
        walkRight = WalkRight;
        walkLeft = WalkLeft;
    }

    /// <summary>The first showing: the title in the language's form, the fonts and the fixed words.</summary>
    public override void Awake()
    {
        if (titleImage != null) titleImage.sprite = TextManager.isChinese ? titleCn ?? titleEn : titleEn;
        if (menu != null)
        {
            string yes = TextManager.Get("Yes"), no = TextManager.Get("No");
            // Rows an unlit row apart at least, however tall the script's glyphs stand.
            float step = InkRows.OfAll(InkRows.languageFont, yes, no).rowStep;
            GameConfig.SetFont(menu, MathF.Max(GameConfig.RowSpacing(otherLineSpacing), step / UiText.fontLineHeight));
            menu.text = yes + "\n" + no;
            // The cursor's second place follows the rows as the language spaces them.
            if (cursorPoses.Length > 1) cursorPoses[1].Y = cursorPoses[0].Y + UiText.fontLineHeight * menu.lineSpacing;
            // The credit count stands an unlit row under the second choice.
            if (credit != null)
            {
                float noBottom = menu.pixelPosition.Y + UiText.fontLineHeight * menu.lineSpacing + InkRows.Of(no, InkRows.languageFont).bottom;
                float creditTop = InkRows.Of(TextManager.Get("Credit") + " 9", InkRows.languageFont).top;
                credit.pixelPosition = new Vector2(credit.pixelPosition.X, MathF.Max(credit.pixelPosition.Y, MathF.Floor(noBottom) + 2 - creditTop));
            }
        }
        if (tip != null)
        {
            GameConfig.SetFont(tip);
            tip.text = TextManager.Get("ContinueTip");
        }
        if (credit != null) GameConfig.SetFont(credit);
    }

    public override void OnEnable()
    {
        GameConfig? config = GameController.inst?.config;
        if (title != null) title.matFrames = CharacterMats.ForPlayers(uiMats, config?.player ?? 1);
        Bgm? bgm = Bgm.inst;
        if (bgm?.aus != null) bgm.aus.loop = true;
        bgm?.Play(BgmType.Continue);
        // The choice starts at yes with its cursor each time.
        Reset();
        if (credit != null) credit.text = TextManager.Get("Credit") + " " + (config?.creditsLeft ?? 0).ToString(CultureInfo.InvariantCulture);
        WalkRobot();
    }

    void WalkRobot()
    {
        if (robot == null) return;
        scene.tweens.KillTarget(robot);
        scene.tweens.To(robotX, setRobotX, -robotReach, robotFirstSeconds).SetEase(Ease.Linear).SetTarget(robot).OnComplete(walkRight);
    }

    void WalkRight()
    {
        if (robot == null) return;
        robot.flipX = true;
        scene.tweens.To(robotX, setRobotX, robotReach, robotSeconds).SetEase(Ease.Linear).SetTarget(robot).OnComplete(walkLeft);
    }

    void WalkLeft()
    {
        if (robot == null) return;
        robot.flipX = false;
        scene.tweens.To(robotX, setRobotX, -robotReach, robotSeconds).SetEase(Ease.Linear).SetTarget(robot).OnComplete(walkRight);
    }

    public override void OnDisable()
    {
        if (robot != null) scene.tweens.KillTarget(robot);
    }

    public override void OnPressStart()
    {
        // Start and A may both come in one frame: the first answer moves the screens on, and a
        // second would spend another credit.
        if (UiController.inst?.current != PanelType.Continue) return;
        base.OnPressStart();
        GameController? game = GameController.inst;
        if (game == null) return;
        game.isGameStarted = false;
        if (currentOption != 0)
        {
            UiController.inst?.ShowPanel(PanelType.GameOver, null, null, true, true);
            return;
        }
        GC.Collect();
        GameConfig? config = game.config;
        if (config != null)
        {
            config.SpendCredit();
            config.isCreditContinued = true;
        }
        if (StageManager.inst != null) StageManager.inst.currentStage = 0;
        InputManager.inst?.RefreshJoysticks();
        UiController.inst?.ShowPanel(PanelType.SelectPlayer, null, null, true, true);
    }

    public static ContinuePanel Build(Scene scene, GameObject parent, ArtLibrary? look)
    {
        HudArt? art = look?.hud;
        GameObject go = scene.CreateObject(PanelType.Continue + "Panel", parent, active: false);
        EndPanels.Backdrop(go);
        ContinuePanel panel = go.AddComponent<ContinuePanel>();
        panel.title = EndPanels.Title(scene, go, art?.continueTitle, art, 40f, out UiImage image);
        panel.titleImage = image;
        panel.titleEn = art?.continueTitle;
        panel.titleCn = art?.continueTitleChinese;
        panel.uiMats = CharacterMats.Make();
        panel.menu = HudBuilder.Text(scene, go, "Menu", new Vector2(112f, 88f), new Vector2(48f, 24f), TextAlignment.Left);
        panel.menu.lineSpacing = menuLineSpacing;
        panel.cursorPoses = new[] { new Vector3(102f, 88f, 0f), new Vector3(102f, 88f + UiText.fontLineHeight * menuLineSpacing, 0f) };
        panel.cursor = EndPanels.Cursor(scene, go, art);
        panel.credit = HudBuilder.Text(scene, go, "Credit", new Vector2(0f, 120f), new Vector2(256f, 8f), TextAlignment.Center);
        MasterPalette.TryGet("yellow2", out panel.credit.color);
        panel.tip = HudBuilder.Text(scene, go, "Tip", new Vector2(0f, 196f), new Vector2(256f, 8f), TextAlignment.Center);
        ItemArtSet? items = look?.items;
        Sprite? robotSprite = items?.Get(ItemType.Robot.ToString())?.sprite;
        GameObject r = scene.CreateObject("Robot", go);
        panel.robot = r.AddComponent<UiImage>();
        panel.robot.sprite = robotSprite;
        panel.robot.palette = items?.palette;
        panel.robot.size = robotSprite == null ? new Vector2(12f, 12f) : Vector2.Zero;
        panel.robot.pivot = new Vector2(0.5f, 1f);
        panel.robotCentreX = 128f;
        panel.robot.pixelPosition = new Vector2(panel.robotCentreX, 172f);
        return panel;
    }
}
