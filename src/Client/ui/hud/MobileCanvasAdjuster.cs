using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud;

/// <summary>
/// Fits the scene's canvas to the screen's safe area. On the desktop the whole window is the safe area, so the insets
/// are zero and undoing them leaves a rect as it is.
/// </summary>
public sealed class MobileCanvasAdjuster : Component
{
    private static MobileCanvasAdjuster? instance;
    private static Action<MobileCanvasAdjuster>? waiting;

    public static MobileCanvasAdjuster? Instance => EngineObject.IsAlive(instance) ? instance : null;

    /// <summary>The left and right safe-area insets in canvas units.</summary>
    public float LeftInset => 0f;

    public float RightInset => 0f;

    /// <summary>Runs the callback now when the adjuster exists, else once when it initialises.</summary>
    public static void OnCanvasAdjusterInit(Action<MobileCanvasAdjuster> callback)
    {
        if (Instance is { } adjuster)
        {
            callback(adjuster);
            return;
        }

        waiting += callback;
    }

    /// <summary>Pushes the rect back out by the left and right insets so that it covers the full screen width.</summary>
    public void UndoSafeAreaOffsets(RectTransform rect)
    {
        rect.OffsetMin = rect.OffsetMin with { X = rect.OffsetMin.X - LeftInset };
        rect.OffsetMax = rect.OffsetMax with { X = rect.OffsetMax.X + RightInset };
    }

    protected override void Awake()
    {
        instance = this;
        Action<MobileCanvasAdjuster>? callbacks = waiting;
        waiting = null;
        callbacks?.Invoke(this);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
