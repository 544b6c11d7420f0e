using JusticeRoad.Engine;

namespace JusticeRoad.Desktop;

/// <summary>Keys of the demonstration: Escape quits, R reloads, C cycles the colour mode,
/// B bloom, V the CRT look, F a fade.</summary>
public sealed class DemoControls : Component
{
    public override void Update()
    {
        ScreenEffects fx = ScreenEffects.inst;
        if (Input.GetKeyDown(KeyCode.Escape)) App.Quit();
        if (Input.GetKeyDown(KeyCode.R)) App.ReloadScene();
        if (Input.GetKeyDown(KeyCode.C)) fx.colorMode = (ColorMode)(((int)fx.colorMode + 1) % 3);
        if (Input.GetKeyDown(KeyCode.B)) fx.bloom = !fx.bloom;
        if (Input.GetKeyDown(KeyCode.V)) fx.crt = !fx.crt;
        if (Input.GetKeyDown(KeyCode.F)) fx.fade = fx.fade > 0f ? 0f : 0.6f;
    }
}
