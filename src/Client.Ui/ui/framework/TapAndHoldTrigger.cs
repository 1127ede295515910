using System.Collections;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// A finger held on the widget: a press starts the interaction, which lasts while the mouse or any finger stays inside
/// <see cref="targetRect"/> and ends at the end of the first frame without one.
/// </summary>
public sealed class TapAndHoldTrigger : InteractionTrigger, IPointerDownHandler
{
    private Routine? checkCadence;

    public RectTransform? targetRect { get; set; }

    protected override void Awake()
    {
        base.Awake();
        Input.SimulateMouseWithTouches = true;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteracting)
        {
            return;
        }

        var camera = eventData.PressEventCamera;
        if (!HasTouchInBounds(camera))
        {
            return;
        }

        Begin();
        LogUtils.Log("Starting CheckRoutine");
        StopRoutine(checkCadence);
        checkCadence = StartRoutine(CheckRoutine(camera));
    }

    private IEnumerator CheckRoutine(ICanvasCamera? camera)
    {
        while (true)
        {
            yield return null;
            if (!HasTouchInBounds(camera))
            {
                LogUtils.Log("No Touches in Bounds");
                checkCadence = null;
                EndDeferred();
                CancelWait();
                yield break;
            }
        }
    }

    private bool HasTouchInBounds(ICanvasCamera? camera)
    {
        if (targetRect is null)
        {
            return false;
        }

        if (Input.GetMouseButton(0) && Contains(camera, Input.MousePosition))
        {
            return true;
        }

        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);

            // A lifted finger no longer holds anything.
            if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled) && Contains(camera, touch.Position))
            {
                LogUtils.Log("Has In Bounds Touch");
                return true;
            }
        }

        return false;
    }

    /// <summary>Input positions are window pixels from the top; the canvas reads screen points from the bottom.</summary>
    private bool Contains(ICanvasCamera? camera, System.Numerics.Vector2 window) =>
        RectTransformUtility.RectangleContainsScreenPoint(targetRect!, new(window.X, Screen.Height - window.Y), camera);
}
