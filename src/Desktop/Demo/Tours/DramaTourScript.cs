using System.Collections;
using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>Runs the drama tour once the stage has handed player 1's fighter over; frame numbers
/// count from the hand-over. The posts stand ahead of the players on a slant from the far line to
/// the near one; the curtain comes on at a fixed frame of the tour, which the gathering has
/// finished well before, so the window test can take its pictures at known frames.</summary>
public sealed class DramaTourScript : Component
{
    public const int curtainAt = 300, halfAt = 330, clearAt = 360;
    /// <summary>The posts, as a stage file gives them.</summary>
    public static readonly float[][] posts = { new[] { 1.5f, -1.6f }, new[] { 2.5f, -2.5f }, new[] { 3.5f, -3.4f } };

    int frame = -1;
    Drama? drama;
    SpriteRenderer? curtain;

    public override void Update()
    {
        if (frame < 0 && !TryBegin()) return;
        // The thugs who walk in are held too, so the posts stay in view.
        if (frame < clearAt) drama!.ToggleEnemyBehaivior(false);
        if (frame == curtainAt) Curtain(true, Color32.black, "black");
        else if (frame == halfAt) Curtain(true, new Color32(0, 0, 0, 128), "at half");
        else if (frame == clearAt)
        {
            Curtain(false, Color32.clear, "off");
            drama!.HandBack(null);
        }
        frame++;
    }

    bool TryBegin()
    {
        AvatarController? lead = CharacterManager.inst?.GetPlayerData(PlayerConsole.P1)?.avatar;
        Stage? stage = GameController.inst?.currentStage;
        if (!lead.IsAlive() || lead!.controlType != AvatarControlType.Player || stage == null) return false;
        frame = 0;
        Log.Info("Drama tour starts on frame " + scene.time.frameCount + ".");
        var data = new DramaData { type = Drama.DramaType.Stage5_3Start, poses = posts, objs = { "TourCurtain" } };
        data.props.Add(new DramaPropData { name = "TourCurtain", kind = DramaPropKind.Curtain });
        var names = new StageNames("DramaTour");
        var followers = new List<GameObject?>();
        drama = DramaBuilder.Build(stage.gameObject, data, names, null, "DramaTour", followers)!;
        names.Resolve();
        GameObject sheet = drama.Obj(0)!;
        // A stage's own followers join the camera when it starts; this one joins it now.
        CameraManager? camera = CameraManager.inst;
        if (camera != null)
        {
            sheet.SetParent(camera.gameObject, keepWorldPosition: true);
            sheet.localPosition = new System.Numerics.Vector3(0f, sheet.localPosition.Y, sheet.localPosition.Z);
        }
        curtain = sheet.GetComponent<SpriteRenderer>();
        StartRoutine(Tour());
        return true;
    }

    IEnumerator Tour()
    {
        yield return drama!.Settle();
        yield return drama.Gather(0, null, null);
        Log.Info("Drama tour: gathered on frame " + frame + ".");
        foreach (AvatarController a in drama.gathered)
        {
            System.Numerics.Vector3 p = a.gameObject.position;
            Log.Info("Drama tour: " + a.uiName + " stands at " + p.X.ToString("0.0", Invariant) + ", " + p.Z.ToString("0.0", Invariant) + ".");
        }
    }

    static System.Globalization.CultureInfo Invariant => System.Globalization.CultureInfo.InvariantCulture;

    void Curtain(bool isShown, Color32 color, string what)
    {
        if (curtain == null) return;
        curtain.isVisible = isShown;
        curtain.color = color;
        Log.Info("Drama tour: curtain " + what + " on frame " + frame + ".");
    }
}
