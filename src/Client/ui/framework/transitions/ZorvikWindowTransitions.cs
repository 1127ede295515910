/*
 * Hands out window transitions from static fields, one getter per kind of motion. The slide and
 * scale getters choose between two instances by delayLoad, while the bouncy and custom overlay
 * getters have one each. A getter fills its field through ??= on first use and returns that same
 * object afterwards, so callers share whatever state a transition holds.
 */
namespace Zorvikar.Client.Ui.Framework.Transitions;

/// <summary>The game's window transitions, each made on its first request and shared from then on.</summary>
public static class ZorvikWindowTransitions
{
    public const float AnimateInDuration = 0.5f;
    public const float AnimateOutDuration = 0.45f;

    /// <summary>
    /// Null means not yet requested; nothing resets these fields, so an instance, once made, is
    /// kept for later windows too.
    /// </summary>
    private static SlideInTopTransition? slideInTopTransition;
    private static SlideInTopTransition? slideInTopTransitionNoDelay;
    private static SlideInBottomTransition? slideInBottomTransition;
    private static SlideInBottomTransition? slideInBottomTransitionNoDelay;
    private static SlideInLeftTransition? slideInLeftTransition;
    private static SlideInLeftTransition? slideInLeftTransitionNoDelay;
    private static SlideInRightTransition? slideInRightTransition;
    private static SlideInRightTransition? slideInRightTransitionNoDelay;
    private static ScaleInTransition? scaleInTransition;
    private static ScaleInTransition? scaleInTransitionNoDelay;
    private static BouncyModeTransition? bouncyTransition;
    private static CustomOverlayWindowTransition? customOverlayTransition;

    /// <summary>The fade-out choice of the request that made the instance stays in force.</summary>
    public static SlideInBottomTransition GetSlideInBottomTransition(bool delayLoad, bool fadeOut) => delayLoad
        ? slideInBottomTransition ??= new SlideInBottomTransition(false, fadeOut)
        : slideInBottomTransitionNoDelay ??= new SlideInBottomTransition(true, fadeOut);

    /// <summary>
    /// The constructor receives the opposite of delayLoad: true builds with false and keeps the
    /// result in slideInTopTransition, while false builds with true and keeps it in
    /// slideInTopTransitionNoDelay. Flag and field must stay paired, or callers get the other
    /// variant.
    /// </summary>
    public static SlideInTopTransition GetSlideInTopTransition(bool delayLoad) => delayLoad
        ? slideInTopTransition ??= new SlideInTopTransition(false)
        : slideInTopTransitionNoDelay ??= new SlideInTopTransition(true);

    public static SlideInLeftTransition GetSlideInLeftTransition(bool delayLoad) => delayLoad
        ? slideInLeftTransition ??= new SlideInLeftTransition(false)
        : slideInLeftTransitionNoDelay ??= new SlideInLeftTransition(true);

    public static SlideInRightTransition GetSlideInRightTransition(bool delayLoad) => delayLoad
        ? slideInRightTransition ??= new SlideInRightTransition(false)
        : slideInRightTransitionNoDelay ??= new SlideInRightTransition(true);

    public static ScaleInTransition GetScaleInTransition(bool delayLoad) => delayLoad
        ? scaleInTransition ??= new ScaleInTransition(false)
        : scaleInTransitionNoDelay ??= new ScaleInTransition(true);

    /// <summary>
    /// There is no delayLoad choice here, so one field serves every caller.
    /// </summary>
    public static BouncyModeTransition GetBouncyTransition() => bouncyTransition ??= new BouncyModeTransition();

    public static CustomOverlayWindowTransition GetCustomOverlayTransition() => customOverlayTransition ??= new CustomOverlayWindowTransition();
}
