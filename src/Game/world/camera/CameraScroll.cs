using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The per-frame scroll: each players'-side fighter in the follow zone pushes the camera
/// on by its walking speed times the fixed step, until the screen's right edge reaches the
/// current step; a fighter left of the walk border is put back on it.</summary>
public static class CameraScroll
{
    public static void Run(GameController game)
    {
        Stage? stage = game.currentStage;
        CameraManager? camera = CameraManager.inst;
        CharacterManager? registry = CharacterManager.inst;
        if (!stage.IsAlive() || !stage!.hasSteps || camera == null || registry == null) return;
        StageStep? step = stage.GetCurrentStep();
        if (step == null) return;
        List<AvatarController> members = registry.GetGang(Gang.Justice);
        for (int i = 0; i < members.Count; i++)
            if (members[i].IsAlive()) Follow(game, stage, step, camera, members[i]);
    }

    static void Follow(GameController game, Stage stage, StageStep step, CameraManager camera, AvatarController member)
    {
        float cx = camera.x;
        float mx = member.gameObject.position.X;
        bool scrolls = cx < step.x - 0.5f * camera.width
            && mx >= camera.moveXRange.Y
            && stage.camRange.X < cx && cx < stage.camRange.Y
            && !stage.isFixedCam;
        if (scrolls)
        {
            if (game.isAutoCamera) camera.SetX(cx + member.walkSpeed * GameTime.fixedDeltaTime);
            Hud? hud = Hud.inst;
            if (hud != null && mx >= hud.GetGoTipPosX()) hud.ToggleGoTip(false);
            return;
        }
        float left = camera.walkScreenXBorder.X;
        if (!member.canLeaveScreen && mx < left)
        {
            Vector3 p = member.gameObject.position;
            member.gameObject.position = new Vector3(left, p.Y, p.Z);
        }
    }
}
