/*
 * Hands out the window transitions from context-local slots, filling a slot when it is first asked
 * for. Kinds with a delay choice have two slots, because that choice is fixed when the instance is
 * built. The slide and scale instances keep only their construction options and take the panel as
 * an argument, so one instance can serve many windows.
 */
using Zorvikar.Client.Framework.Context;
namespace Zorvikar.Client.Ui.Framework.Transitions;

/// <summary>The game's window transitions, each made on its first request and shared from then on.</summary>
public static class ZorvikWindowTransitions
{
    /// <summary>
    /// Seconds for the scale and slide openings; a delayed open holds its callback back for this
    /// long.
    /// </summary>
    public const float AnimateInDuration = 0.5f;
    /// <summary>
    /// Seconds for the scale and slide closings and for the content fade; the header fade has its
    /// own length of 0.5.
    /// </summary>
    public const float AnimateOutDuration = 0.45f;

    private static readonly ContextLocal<SlideInTopTransition?> slideInTopTransition = new();
    private static readonly ContextLocal<SlideInTopTransition?> slideInTopTransitionNoDelay = new();
    /// <summary>
    /// Each of the two slots settles its own fadeOut: a first delayed request with false leaves the
    /// no-delay instance free to be made with true.
    /// </summary>
    private static readonly ContextLocal<SlideInBottomTransition?> slideInBottomTransition = new();
    private static readonly ContextLocal<SlideInBottomTransition?> slideInBottomTransitionNoDelay = new();
    private static readonly ContextLocal<SlideInLeftTransition?> slideInLeftTransition = new();
    private static readonly ContextLocal<SlideInLeftTransition?> slideInLeftTransitionNoDelay = new();
    private static readonly ContextLocal<SlideInRightTransition?> slideInRightTransition = new();
    private static readonly ContextLocal<SlideInRightTransition?> slideInRightTransitionNoDelay = new();
    private static readonly ContextLocal<ScaleInTransition?> scaleInTransition = new();
    private static readonly ContextLocal<ScaleInTransition?> scaleInTransitionNoDelay = new();
    private static readonly ContextLocal<BouncyModeTransition?> bouncyTransition = new();
    private static readonly ContextLocal<CustomOverlayWindowTransition?> customOverlayTransition = new();

    /// <summary>The fade-out choice of the request that made the instance stays in force.</summary>
    public static SlideInBottomTransition GetSlideInBottomTransition(bool delayLoad, bool fadeOut) => delayLoad
        ? slideInBottomTransition.Value ??= new SlideInBottomTransition(false, fadeOut)
        : slideInBottomTransitionNoDelay.Value ??= new SlideInBottomTransition(true, fadeOut);

    /// <summary>
    /// The flag is turned round on its way to the constructor: delayLoad true gives NoDelay false,
    /// so the callback waits for the slide, and delayLoad false gives NoDelay true. The left, right
    /// and scale getters follow the same rule.
    /// </summary>
    public static SlideInTopTransition GetSlideInTopTransition(bool delayLoad) => delayLoad
        ? slideInTopTransition.Value ??= new SlideInTopTransition(false)
        : slideInTopTransitionNoDelay.Value ??= new SlideInTopTransition(true);

    public static SlideInLeftTransition GetSlideInLeftTransition(bool delayLoad) => delayLoad
        ? slideInLeftTransition.Value ??= new SlideInLeftTransition(false)
        : slideInLeftTransitionNoDelay.Value ??= new SlideInLeftTransition(true);

    public static SlideInRightTransition GetSlideInRightTransition(bool delayLoad) => delayLoad
        ? slideInRightTransition.Value ??= new SlideInRightTransition(false)
        : slideInRightTransitionNoDelay.Value ??= new SlideInRightTransition(true);

    public static ScaleInTransition GetScaleInTransition(bool delayLoad) => delayLoad
        ? scaleInTransition.Value ??= new ScaleInTransition(false)
        : scaleInTransitionNoDelay.Value ??= new ScaleInTransition(true);

    /// <summary>
    /// There is no delay choice here, so one slot is enough.
    /// </summary>
    public static BouncyModeTransition GetBouncyTransition() => bouncyTransition.Value ??= new BouncyModeTransition();

    public static CustomOverlayWindowTransition GetCustomOverlayTransition() => customOverlayTransition.Value ??= new CustomOverlayWindowTransition();
}
