using System.Collections;
using System.Numerics;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// The heads-up display's toast area: banners slide in at the bottom, push the older ones up and fade out one after
/// the other, at a pace set by how many are shown. Toasts that arrive too close together wait their turn; toasts during
/// a tutorial are dropped, and a change of view clears everything.
/// </summary>
public sealed class ToastAreaPanel : Component
{
    private HudStateManager? subscribedManager;

    public Blueprint<SimpleToast> simpleToastBlueprint { get; set; } = SimpleToast.ToastBlueprint;

    public float toastSpacing { get; set; } = 12f;

    public float slideInTimeSeconds { get; set; } = 0.5f;

    public float fadeInTimeSeconds { get; set; } = 0.4f;

    public float fadeOutTimeSeconds { get; set; } = 0.3f;

    public float addBufferTimeSeconds { get; set; } = 0.5f;

    public int maximumToastDisplay { get; set; } = 3;

    public RectTransform? toastContainer { get; private set; }

    /// <summary>The banners on screen, oldest first.</summary>
    public List<SimpleToast> displayQueue { get; } = [];

    public float lastToastDisplayed { get; private set; } = float.NegativeInfinity;

    /// <summary>The contents waiting for their turn, oldest first; null when nothing has waited since the last reset.</summary>
    public List<IToastContent>? queue { get; private set; }

    /// <summary>The heads-up display's toast area; null, with an error, without a heads-up display.</summary>
    public static ToastAreaPanel? GetPanel() => BaseHud.GetToastPanel();

    public void AddNewSimpleToast(string text, Action? onToastClickAction) => AddToast(new ToastButtonContent(text, onToastClickAction), false);

    public void AddToast(IToastContent content, bool ignoreQueue)
    {
        if (CurrentTutorial.Get()?.IsTutorialActive() == true)
        {
            if (displayQueue.Count > 0)
            {
                RestartRemoval();
            }

            return;
        }

        float now = (float)Time.ScaledTime;
        if (!ignoreQueue && now < lastToastDisplayed + addBufferTimeSeconds)
        {
            (queue ??= []).Add(content);
            return;
        }

        // Content that waited goes first, so nothing is both shown and left waiting and arrival order is kept.
        if (!ignoreQueue && queue is { Count: > 0 })
        {
            queue.Add(content);
            content = queue[0];
            queue.RemoveAt(0);
        }

        lastToastDisplayed = now;
        MoveShownUp();
        SimpleToast toast = MakeToast();
        toast.Init(content);
        AnimateIn(toast);
        displayQueue.Add(toast);
        RestartRemoval();
    }

    /// <summary>Stops every routine, destroys the banners on screen and forgets the waiting ones.</summary>
    public void Reset()
    {
        StopAllRoutines();
        foreach (SimpleToast toast in displayQueue)
        {
            DestroyToast(toast);
        }

        displayQueue.Clear();
        queue?.Clear();
        queue = null;
    }

    protected override void OnEnable()
    {
        subscribedManager = HudStateManager.Instance;
        if (subscribedManager is not null)
        {
            subscribedManager.OnStateChanged += OnViewStateChanged;
        }
    }

    protected override void OnDisable()
    {
        Tweens.Kill(Transform);
        Reset();
        if (subscribedManager is not null)
        {
            subscribedManager.OnStateChanged -= OnViewStateChanged;
            subscribedManager = null;
        }
    }

    private void OnViewStateChanged(HudState state) => Reset();

    private void MoveShownUp()
    {
        while (displayQueue.Count > maximumToastDisplay)
        {
            DestroyToast(displayQueue[0]);
            displayQueue.RemoveAt(0);
        }

        int count = displayQueue.Count;
        for (int i = 0; i < count; i++)
        {
            SimpleToast toast = displayQueue[i];
            if (toast.IsDestroyed)
            {
                continue;
            }

            Tweens.Kill(toast.Transform);
            toast.MoveY((count - i) * (HeightOf(toast) + toastSpacing), slideInTimeSeconds).SetLink(toast.SceneObject);
        }

        if (count > 0 && count == maximumToastDisplay)
        {
            FadeOut(displayQueue[0]);
        }
    }

    private SimpleToast MakeToast()
    {
        Transform parent = EnsureContainer() ?? Transform;
        SimpleToast toast = simpleToastBlueprint.Instantiate(parent.SceneObject);
        return toast;
    }

    private void AnimateIn(SimpleToast toast)
    {
        toast.SceneObject.SetActive(true);
        if (toast.CanvasGroup is { } group)
        {
            group.Alpha = 0f;
        }

        Vector3 at = toast.Transform.LocalPosition;
        toast.Transform.LocalPosition = at with { Y = -(HeightOf(toast) + toastSpacing) };
        toast.MoveY(0f, slideInTimeSeconds).With().Fade(1f, fadeInTimeSeconds).SetLink(toast.SceneObject);
    }

    private void RestartRemoval()
    {
        StopAllRoutines();
        StartRoutine(RemoveShown());
    }

    private IEnumerator RemoveShown()
    {
        while (displayQueue.Count > 0)
        {
            float wait = queue is { Count: > 0 }
                ? Math.Max(0f, lastToastDisplayed + addBufferTimeSeconds - (float)Time.ScaledTime)
                : displayQueue.Count >= 3 ? 1f : displayQueue.Count == 2 ? 1.5f : 1.75f;
            if (wait > 0f)
            {
                yield return new WaitForSeconds(wait);
            }

            SimpleToast oldest = displayQueue[0];
            if (oldest.IsDestroyed)
            {
                displayQueue.RemoveAt(0);
            }
            else if (queue is { Count: > 0 })
            {
                IToastContent next = queue[0];
                queue.RemoveAt(0);
                // Showing restarts this routine, so this run ends here.
                AddToast(next, true);
                yield break;
            }
            else
            {
                displayQueue.RemoveAt(0);
                FadeOut(oldest);
            }
        }
    }

    private void FadeOut(SimpleToast toast)
    {
        if (toast.IsDestroyed)
        {
            return;
        }

        toast.Fade(0f, fadeOutTimeSeconds).SetLink(toast.SceneObject).OnComplete(() =>
        {
            displayQueue.Remove(toast);
            DestroyToast(toast);
        });
    }

    private static void DestroyToast(SimpleToast toast)
    {
        if (!toast.IsDestroyed)
        {
            Tweens.Kill(toast.Transform);
            Destroy(toast.SceneObject);
        }
    }

    private Transform? EnsureContainer()
    {
        if (toastContainer is { IsDestroyed: false })
        {
            return toastContainer;
        }

        if (CoreCanvasScene.Get()?.GetTutorialTransform() is not { IsDestroyed: false } layer)
        {
            return null;
        }

        // The area may have been placed this frame, before any layout: bring the canvases up to date so that its
        // position is where it will be drawn, not where its parent stood before it was sized.
        Canvas.ForceUpdateCanvases();
        var node = new SceneObject("Toast Container", layer.SceneObject);
        RectTransform container = node.EnsureRectTransform();
        if (Transform is RectTransform own)
        {
            container.Pivot = own.Pivot;
            container.OffsetMin = own.OffsetMin;
            container.OffsetMax = own.OffsetMax;
        }

        container.Position = Transform.Position;
        // A dialogue opened on the critical layer (over a window) would cover a toast left in the tutorial layer: the
        // toasts keep a canvas of their own, sorted just above every layer, and take their own taps.
        node.Layer = layer.SceneObject.Layer;
        Canvas sorted = node.AddComponent<Canvas>();
        sorted.OverrideSorting = true;
        sorted.SortingOrder = ToastSortingOrder;
        node.AddComponent<GraphicRaycaster>();
        toastContainer = container;
        return container;
    }

    /// <summary>The toasts' canvas order: above the critical layer, where dialogues over windows stand.</summary>
    public const int ToastSortingOrder = (int)SceneCanvasGroupLayer.Critical + 1;

    private static float HeightOf(SimpleToast toast)
    {
        var rect = (RectTransform)toast.Transform;
        return rect.Rect.Height > 0f ? rect.Rect.Height : rect.SizeDelta.Y;
    }
}
