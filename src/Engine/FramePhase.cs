namespace Zorvikar.Engine;

/// <summary>The points of a frame, in the order they run; later layers hook into them with <see cref="EngineLoop.AddFrameHook"/>.</summary>
/// <remarks>
/// Each phase has built-in work; hooks with a negative order run before it, the others after it, in ascending order.
/// </remarks>
public enum FramePhase
{
    /// <summary>The backend's input and screen size are read; pause and focus changes are reported.</summary>
    Input,

    /// <summary>Zero or more fixed steps: FixedUpdate of components, hooks, then routines waiting for a fixed step.</summary>
    FixedUpdate,

    /// <summary>No built-in work: the event system dispatches pointer, drag, scroll, select, submit and move here.</summary>
    EventSystem,

    /// <summary>Start of newly enabled components, then Update of every running component.</summary>
    Update,

    /// <summary>Scene operations, due timed calls, then routines waiting for a frame, seconds or a condition.</summary>
    Routines,

    /// <summary>No built-in work: tweens advance here.</summary>
    Tweens,

    /// <summary>LateUpdate of every running component.</summary>
    LateUpdate,

    /// <summary>No built-in work: dirty layouts are rebuilt here (canvas update).</summary>
    Layout,

    /// <summary>The backend begins a frame and render hooks draw through the drawing interface; then it is presented.</summary>
    Render,

    /// <summary>Routines waiting for the end of the frame.</summary>
    EndOfFrame,

    /// <summary>Destroys requested during the frame are carried out.</summary>
    Destroy,
}
