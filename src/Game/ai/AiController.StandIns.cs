namespace JusticeRoad.Game;

/// <summary>The team mates' own moves that the engage, combo, counters and reactions call; they
/// come with the team mates' plans. Each refuses at once and runs its failure continuation; with
/// none, the decision loop decides again once the fighter stands idle.</summary>
public partial class AiController
{
    Action onTovinLightningKick = null!;

    void MakeStandInHandlers()
    {
        onTovinLightningKick = UseTovinLightningKick;
    }

}
