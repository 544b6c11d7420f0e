/*
 * Carries out one action chosen by a switch, on the target object or on the current stage. RunAll
 * runs a list in order within the same call, and Invoke or CheckMissions can lead back into RunAll
 * through the target's component, so lists can nest.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>One scene event a trigger, mission or invoker runs: an action on a named object of
/// the stage.</summary>
public sealed class SceneEvent
{
    public SceneAction action;
    public GameObject? target;
    public int value;

    public static void RunAll(List<SceneEvent> events)
    {
        for (int i = 0; i < events.Count; i++) events[i].Run();
    }

    public void Run()
    {
        switch (action)
        {
            // A target that is null or already destroyed turns the event into a no-op.
            case SceneAction.SwitchOn: if (target.IsAlive()) target!.SetActive(true); break;
            case SceneAction.SwitchOff: if (target.IsAlive()) target!.SetActive(false); break;
            case SceneAction.Activate: Activate(); break;
            case SceneAction.DelayActivate: target?.GetComponent<CharacterSymbol>()?.DelayActivate(value); break;
            case SceneAction.StageEvent: GameController.inst?.currentStage?.OnStageEvent(value); break;
            case SceneAction.Invoke: target?.GetComponent<Invoker>()?.InvokeFunc(); break;
            case SceneAction.CheckMissions: target?.GetComponent<MissionTrigger>()?.CheckMissions(); break;
            case SceneAction.ShakeStage: GameController.inst?.currentStage?.Shake(); break;
        }
    }

    void Activate()
    {
        if (!target.IsAlive()) return;
        // The character marker goes first; a projectile marker is tried only when the target has
        // none.
        if (target!.GetComponent<CharacterSymbol>() is { } character) character.Activate();
        else target.GetComponent<ProjectileSymbol>()?.Activate();
    }
}
