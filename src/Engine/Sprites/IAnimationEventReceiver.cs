namespace JusticeRoad.Engine;

/// <summary>Implemented by components that take the clip events of their object's animator.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(in AnimationEvent e);
}
