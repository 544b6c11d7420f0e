namespace JusticeRoad.Game;

/// <summary>What one scene event does to its target.</summary>
public enum SceneAction
{
    SwitchOn = 0,
    SwitchOff = 1,
    /// <summary>A character or projectile marker's activation.</summary>
    Activate = 2,
    /// <summary>A character marker's activation after <see cref="SceneEvent.value"/> fixed steps.</summary>
    DelayActivate = 3,
    /// <summary>The stage's cut scene of index <see cref="SceneEvent.value"/>.</summary>
    StageEvent = 4,
    Invoke = 5,
    CheckMissions = 6,
    ShakeStage = 7,
}
