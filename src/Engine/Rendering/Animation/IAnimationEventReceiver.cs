namespace Zorvikar.Engine.Rendering.Animation;

/// <summary>A component on an animator's object that takes the animation events no handler was registered for by name.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(AnimationEvent animationEvent);
}
