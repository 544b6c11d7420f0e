using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game;

public static partial class FrontEndBuilder
{
    // The rows follow the labels' line spacing, the one the non-English fonts take too.
    const float optionsLabelX = 40, optionsValueX = 160, optionsTop = 52, optionsSpacing = 1.39f,
        optionsRow = UiText.fontLineHeight * optionsSpacing;

    static void Options(Scene scene, GameObject panel, FrontEndArt? pictures)
    {
        OptionsPanel options = panel.AddComponent<OptionsPanel>();
        options.title = Centred(scene, panel, "Title", 24, 8, "yellow2");
        options.menu = Text(scene, panel, "Menu", optionsLabelX, optionsTop, 120, optionsRow * OptionsPanel.itemCount);
        options.menu.lineSpacing = optionsSpacing;
        options.level = OptionValue(scene, panel, "Level", 0);
        options.hurt = OptionValue(scene, panel, "Hurt", 1);
        options.multiBoss = OptionValue(scene, panel, "MultiBoss", 2);
        options.life = OptionValue(scene, panel, "Life", 3);
        options.playerLevel = OptionValue(scene, panel, "PlayerLevel", 4);
        options.creditNum = OptionValue(scene, panel, "Credit", 5);
        options.cursorPoses = Rows(optionsTop, OptionsPanel.itemCount, optionsRow, optionsLabelX - 12);
        options.cursor = MenuCursor(scene, panel, pictures, options.cursorPoses[0]);
        options.lifePassword.AddRange(LifeCode.Load());
    }

    static UiText OptionValue(Scene scene, GameObject panel, string name, int row) =>
        Text(scene, panel, name, optionsValueX, optionsTop + row * optionsRow, 80, 8, TextAlignment.Left, "cyan2");
}
