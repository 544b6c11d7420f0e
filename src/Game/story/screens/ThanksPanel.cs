using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The thank-you screen: the clear jingle once and a robot wandering to and fro along
/// the screen; player 1's Start fades out and starts the game again. Nothing in the game shows
/// it: it stands ready for a designer's hook.</summary>
public sealed class ThanksPanel : Component
{
    /// <summary>Pixels the robot wanders either side of its place.</summary>
    public const float wander = 100f;
    public const float comeInSeconds = 1f, crossSeconds = 2f;

    public UiImage? robot;
    /// <summary>The robot's place, the centre of its wander.</summary>
    public float robotHome;
    /// <summary>The figure faces right unflipped, so the flip turns it to face left.</summary>
    public bool isArtFacingRight = true;
    /// <summary>The wander's flip: on while it walks right.</summary>
    public bool isRobotFlipped;

    readonly Func<float> getX;
    readonly Action<float> setX;
    readonly Action onComeIn, onRight, onLeft, onDark;

    public ThanksPanel()
    {
        getX = () => robot != null ? robot.pixelPosition.X - robotHome : 0f;
        setX = x => { if (robot != null) robot.pixelPosition = new System.Numerics.Vector2(robotHome + x, robot.pixelPosition.Y); };
        onComeIn = WalkRight;
        onRight = WalkLeft;
        onLeft = WalkRight;
        onDark = () => GameController.inst?.Reset();
    }

    public override void OnEnable()
    {
        Bgm? bgm = Bgm.inst;
        if (bgm?.aus != null) bgm.aus.loop = false;
        bgm?.Play(BgmType.StageClear);
        scene.tweens.KillTarget(this);
        scene.tweens.To(getX, setX, -wander, comeInSeconds).SetTarget(this).OnComplete(onComeIn);
    }

    public override void OnDisable() => scene.tweens.KillTarget(this);

    void WalkRight()
    {
        Face(true);
        scene.tweens.To(getX, setX, wander, crossSeconds).SetEase(Ease.Linear).SetTarget(this).OnComplete(onRight);
    }

    void WalkLeft()
    {
        Face(false);
        scene.tweens.To(getX, setX, -wander, crossSeconds).SetEase(Ease.Linear).SetTarget(this).OnComplete(onLeft);
    }

    void Face(bool flipped)
    {
        isRobotFlipped = flipped;
        if (robot != null) robot.flipX = flipped != isArtFacingRight;
    }

    /// <summary>The robot's offset from its place.</summary>
    public float robotX => getX();

    public void OnStartBtn()
    {
        Sfx.inst?.Play(Sfx.inst.onSelected);
        CameraManager? camera = CameraManager.inst;
        if (camera != null) camera.CrossToDark(onDark, CameraManager.fadeStageSteps);
        else onDark();
    }
}
