namespace JusticeRoad.Game;

/// <summary>The palette a wave gives a fighter it spawns: the two characters that match an evolved
/// player in gold or green take their special swaps, the others the row's override or a random
/// entry of the wave's palettes. An empty list leaves the fighter's own palette.</summary>
public static class EnemyPalette
{
    public static void Apply(AvatarController f, Enemy row, SpriteMaterial?[] palettes)
    {
        Team? team = CharacterManager.inst?.team;
        ArtManager? look = ArtManager.inst;
        bool isPoolStage = IsPoolStage();
        if (f.uiName == CharacterType.Velka && team != null && look != null && team.IsContainCharacter(CharacterType.VelkaEvo))
        {
            bool isStory = GameController.inst?.config?.gameMode == GameMode.Story;
            SpriteMaterial? drawn = isStory ? Random(palettes) : null;
            if (!isStory || (drawn != null && drawn.name.Contains("Pink", StringComparison.Ordinal)))
                f.ChangePalette(PaletteSwaps.For(isPoolStage && isStory ? look.poolGoldPalette : look.goldPalette, f), true);
            else if (Random(palettes) is { } second) f.ChangePalette(PaletteSwaps.For(second, f), false);
            return;
        }
        if (f.uiName == CharacterType.Ferrant && team != null && look != null)
        {
            SpriteMaterial swap = team.IsContainCharacter(CharacterType.OndrisaEvo)
                ? isPoolStage ? look.poolGreenPalette : look.greenPalette
                : isPoolStage ? look.poolRedPalette : look.redPalette;
            f.ChangePalette(PaletteSwaps.For(swap, f), true);
            return;
        }
        SpriteMaterial? m = row.overridePalette ?? Random(palettes);
        if (m != null) f.ChangePalette(PaletteSwaps.For(m, f), false);
    }

    /// <summary>The pool stage, whose swimmers wear the pool variants.</summary>
    public static bool IsPoolStage() => StageManager.inst is { currentRound: Area.Bay, currentStage: 1 };

    static SpriteMaterial? Random(SpriteMaterial?[] palettes) =>
        palettes.Length == 0 ? null : palettes[Engine.App.random.Range(0, palettes.Length)];
}
