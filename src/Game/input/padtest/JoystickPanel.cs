/*
 * Shows raw pad and key input as text so that pads can be tried out. BuildScene creates the text
 * objects and hands them to the panel, Start looks up the axis names and lists the pads, and
 * Update then polls the input each frame. ShowAxes compares each reading with the one kept in
 * shownReadings and rewrites a pad's line only on a difference. Start and ShowAxes share one
 * StringBuilder, so each clears it before use.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The pad test of the scene "JoystickTest": the connected pads by number and name, the
/// last key that went down, the last text typed and the seven extra axes of pads 1 to 3. Escape
/// or F3 goes back to the game, F4 quits.</summary>
public sealed class JoystickPanel : Component
{
    public const string sceneName = "JoystickTest";
    public const int padsShown = 3;

    public UiText? desc, joysticks, inputText, keyText, joy1AxisText, joy2AxisText, joy3AxisText;
    /// <summary>
    /// Fetched once, because Enum.GetValues builds a new array on each call and Update scans the
    /// list on frames with a key press.
    /// </summary>
    public static readonly KeyCode[] keyVars = Enum.GetValues<KeyCode>();

    readonly string[][] padAxes = new string[padsShown][];
    readonly float[][] shownReadings = new float[padsShown][];
    readonly StringBuilder line = new(64);

    public override void Start()
    {
        if (desc != null) desc.text = TextManager.Get("JoystickTestDesc");
        padAxes[0] = Joystick1Config.inst.axes;
        padAxes[1] = Joystick2Config.inst.axes;
        padAxes[2] = Joystick3Config.inst.axes;
        for (int p = 0; p < padsShown; p++)
        {
            shownReadings[p] = new float[InputAxes.extraCount];
            // NaN equals no real reading, so the first ShowAxes call writes the line even when all
            // axes rest at 0.
            Array.Fill(shownReadings[p], float.NaN);
        }
        // Returns from Start altogether, so set-up that does not need this text belongs above it.
        if (joysticks == null) return;
        // Read only here, so a pad connected later does not appear until the scene is started
        // again.
        IReadOnlyList<string> names = Input.GetJoystickNames();
        line.Clear();
        for (int i = 0; i < names.Count; i++) line.Append(i + 1).Append(':').Append(names[i]).Append(' ');
        joysticks.text = line.ToString();
    }

    public override void Update()
    {
        if (Input.anyKeyDown)
        {
            // When several keys go down in one frame, the one latest in enum order wins, not the
            // one pressed last.
            KeyCode last = KeyCode.None;
            foreach (KeyCode k in keyVars)
                if (k != KeyCode.None && Input.GetKeyDown(k)) last = k;
            if (keyText != null && last != KeyCode.None) keyText.text = last.ToString();
            if (inputText != null && Input.inputString.Length > 0) inputText.text = Input.inputString;
        }
        ShowAxes(0, joy1AxisText);
        ShowAxes(1, joy2AxisText);
        ShowAxes(2, joy3AxisText);
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.F3)) App.LoadScene(GameSceneBuilder.sceneName);
        if (Input.GetKeyDown(KeyCode.F4)) App.Quit();
    }

    /// <summary>"1:r1 2:r2 ... 7:r7" for one pad, written only when a reading changed.</summary>
    void ShowAxes(int pad, UiText? text)
    {
        if (text == null || padAxes[pad] == null) return;
        float[] shown = shownReadings[pad];
        bool changed = false;
        for (int a = 0; a < shown.Length; a++)
        {
            float v = Input.GetAxis(padAxes[pad][a]);
            // Equals treats two NaN values as equal, where != would report a change on each frame.
            if (v.Equals(shown[a])) continue;
            shown[a] = v;
            changed = true;
        }
        if (!changed) return;
        line.Clear();
        // Rebuilds all the readings, not just the changed ones, since they share one text. Two
        // decimals at most are shown: 0.256 gives "0.26" and 1 gives "1".
        for (int a = 0; a < shown.Length; a++)
        {
            if (a > 0) line.Append(' ');
            line.Append(a + 1).Append(':').Append(shown[a].ToString("0.##", CultureInfo.InvariantCulture));
        }
        text.text = line.ToString();
    }

    /// <summary>The pad-test scene: a dark screen with the read-outs, one line each.</summary>
    public static Scene BuildScene()
    {
        var scene = new Scene(sceneName);
        GameObject cam = scene.CreateObject("Camera");
        cam.AddComponent<Camera>().backgroundColor = Color32.black;
        // Start reads desc and joysticks, so the texts below must be assigned before it runs.
        JoystickPanel panel = scene.CreateObject(sceneName).AddComponent<JoystickPanel>();
        panel.desc = Line(scene, "Desc", 24, "yellow2", TextAlignment.Center);
        panel.joysticks = Line(scene, "Joysticks", 48, "white", TextAlignment.Left);
        panel.keyText = Line(scene, "Key", 72, "cyan2", TextAlignment.Left);
        panel.inputText = Line(scene, "Input", 88, "cyan2", TextAlignment.Left);
        panel.joy1AxisText = Line(scene, "Joy1Axes", 112, "white", TextAlignment.Left);
        panel.joy2AxisText = Line(scene, "Joy2Axes", 128, "white", TextAlignment.Left);
        panel.joy3AxisText = Line(scene, "Joy3Axes", 144, "white", TextAlignment.Left);
        return scene;
    }

    /// <summary>
    /// Places one 240 by 8 text at x 8; callers choose y so that lines do not overlap. A colour
    /// name missing from the palette gives white.
    /// </summary>
    static UiText Line(Scene scene, string name, float y, string colour, TextAlignment align)
    {
        UiText t = scene.CreateObject(name).AddComponent<UiText>();
        t.pixelPosition = new Vector2(8, y);
        t.size = new Vector2(240, 8);
        t.alignment = align;
        t.color = Art.MasterPalette.TryGet(colour, out Color32 c) ? c : Color32.white;
        return t;
    }
}
