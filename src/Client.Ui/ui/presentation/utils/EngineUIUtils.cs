using System.Numerics;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>Countdown redraw periods, canvas scale, screen points, taps outside a panel and safe button listeners.</summary>
public static partial class EngineUIUtils
{
    public const int MillisecondsInSecond = 1000;

    private const int MillisecondsInMinute = 60 * MillisecondsInSecond;
    private const int MillisecondsInHour = 60 * MillisecondsInMinute;

    // Receives a rect's world corners without allocating per call.
    private static readonly Vector3[] fourCornersArray = new Vector3[4];

    /// <summary>How often, in milliseconds, a countdown showing that many units must be redrawn.</summary>
    public static int GetTimeDisplayUpdateRateMS(TimeSpan remaining, TimeDisplayValueCount count)
    {
        switch (count)
        {
            case TimeDisplayValueCount.Single:
                return remaining.TotalMinutes < 2 ? MillisecondsInSecond : remaining.TotalHours < 2 ? MillisecondsInMinute : MillisecondsInHour;
            case TimeDisplayValueCount.Dual:
                return remaining.TotalHours < 2 ? MillisecondsInSecond : remaining.TotalDays < 2 ? MillisecondsInMinute : MillisecondsInHour;
            default:
                return remaining.TotalDays < 2 ? MillisecondsInSecond : MillisecondsInMinute;
        }
    }

    /// <summary>The shared wait of the countdown's redraw period.</summary>
    public static WaitForSeconds GetTimeDisplayYieldInstruction(TimeSpan remaining, TimeDisplayValueCount count) =>
        GetTimeDisplayUpdateRateMS(remaining, count) switch
        {
            MillisecondsInSecond => EngineUtils.WaitOneSecond,
            MillisecondsInMinute => EngineUtils.WaitOneMinute,
            _ => EngineUtils.WaitOneHour,
        };

    /// <summary>The scale factor of the current scene's canvas; 1 without one.</summary>
    public static float GetCanvasScale() =>
        GameManager.GetSceneManagerHelper()?.GetScene() is CoreCanvasScene scene && scene.GetCanvas() is { } canvas ? canvas.ScaleFactor : 1f;

    /// <summary>The screen point as a local point of the rectangle, seen through the UI camera (the canvas's own without a camera manager).</summary>
    public static Vector2 ScreenToLocalPosition(RectTransform rect, Vector2 screenPoint)
    {
        var camera = CameraManager.Instance is { } manager ? manager.UICamera : CanvasCamera(rect);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local);
        return local;
    }

    /// <summary>True when the point lies outside the rectangle as the UI camera sees it; false without a camera manager.</summary>
    public static bool CheckOutsideBounds(RectTransform? panelRect, Vector2 screenPoint)
    {
        if (CameraManager.Instance is not { } manager)
        {
            return false;
        }

        if (panelRect is null)
        {
            LogUtils.LogError("panelRectTransform is null");
            return false;
        }

        return !RectTransformUtility.RectangleContainsScreenPoint(panelRect, screenPoint, manager.UICamera);
    }

    /// <summary>Whether the first touch that ended this frame ended outside the active panel; mouse clicks do not count.</summary>
    public static bool CheckClickedOutside(SceneObject panel, RectTransform panelRect)
    {
        if (!panel.ActiveSelf)
        {
            return false;
        }

        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase == TouchPhase.Ended)
            {
                // Touches count from the window's top edge, screen points from its bottom edge.
                return CheckOutsideBounds(panelRect, new Vector2(touch.Position.X, Screen.Height - touch.Position.Y));
            }
        }

        return false;
    }

    /// <summary>Moves a 3D object, on the chosen axes, so that it shows under the centre of a UI rectangle.</summary>
    /// <remarks>An overlay canvas, seen through no camera, has the screen for its world.</remarks>
    public static void AlignWorldTransformToUITransform(RectTransform uiRect, Engine.Transform target, Camera targetCamera, bool alignX, bool alignY)
    {
        ICanvasCamera? uiCamera = CameraManager.Instance?.UICamera;
        var rect = uiRect.Rect;
        var centre = uiRect.TransformPoint(new Vector3(rect.X + rect.Width / 2, rect.Y + rect.Height / 2, 0));
        var screen = RectTransformUtility.WorldToScreenPoint(uiCamera, centre);
        var viewport = uiCamera is null
            ? new Vector2(screen.X / Screen.Width, screen.Y / Screen.Height)
            : new Vector2(screen.X / uiCamera.PixelWidth, screen.Y / uiCamera.PixelHeight);
        var ray = targetCamera.ScreenPointToRay(new Vector2(viewport.X * targetCamera.PixelWidth, viewport.Y * targetCamera.PixelHeight));
        float distance = MathF.Abs(targetCamera.Transform.Position.Z - target.Position.Z) - targetCamera.NearClipPlane;
        var point = ray.GetPoint(distance);
        var position = target.Position;
        target.Position = new Vector3(alignX ? point.X : position.X, alignY ? point.Y : position.Y, position.Z);
    }

    public static void SafeAddButtonListener(FlexibleUIButton? button, Action action)
    {
        if (button is null)
        {
            LogUtils.LogError("FlexibleUIButton does not exist");
            return;
        }

        SafeAddButtonListener(button.GetButton(), action);
    }

    /// <summary>Registers the click action exactly once, however often this is called.</summary>
    public static void SafeAddButtonListener(Button? button, Action action)
    {
        if (button is null)
        {
            LogUtils.LogError("Button does not exist");
            return;
        }

        button.OnClick.RemoveListener(action);
        button.OnClick.AddListener(action);
    }

    private static ICanvasCamera? CanvasCamera(RectTransform rect) => rect.SceneObject.GetComponentInParent<Canvas>()?.EventCamera;
}
