namespace JusticeRoad.Game;

/// <summary>The palette a wave gives a fighter it spawns: the two characters that match an evolved
/// player in gold or green take their special swaps, the others the row's override or a random
/// entry of the wave's palettes. An empty list leaves the fighter's own palette.</summary>
public static class EnemyPalette
{
    public static void Apply(AvatarController f, Enemy row, SpriteMaterial?[] palettes)
    {
        Team? team = CharacterManager.inst?.team;
        bool isPoolStage = StageManager.inst is { currentRound: Area.Bay, currentStage: 1 };
        if (f.uiName == CharacterType.Velka && team != null && team.IsContainCharacter(CharacterType.VelkaEvo))
        {
            bool isStory = GameController.inst?.config?.gameMode == GameMode.Story;
            SpriteMaterial? drawn = isStory ? Random(palettes) : null;
            if (!isStory || (drawn != null && drawn.name.Contains("Pink", StringComparison.Ordinal)))
                f.ChangePalette(PaletteSwaps.For(PaletteSwaps.Named(isPoolStage && isStory ? "Pool" : "Gold"), f), true);
            else if (Random(palettes) is { } second) f.ChangePalette(PaletteSwaps.For(second, f), false);
            return;
        }
        if (f.uiName == CharacterType.Ferrant && team != null)
        {
            string swap = team.IsContainCharacter(CharacterType.OndrisaEvo) ? "Green" : "Red";
            f.ChangePalette(PaletteSwaps.For(PaletteSwaps.Named(isPoolStage ? "Pool" : swap), f), true);
            return;
        }
        SpriteMaterial? m = row.overridePalette ?? Random(palettes);
        if (m != null) f.ChangePalette(PaletteSwaps.For(m, f), false);
    }

    static SpriteMaterial? Random(SpriteMaterial?[] palettes) =>
        palettes.Length == 0 ? null : palettes[Engine.App.random.Range(0, palettes.Length)];
}
