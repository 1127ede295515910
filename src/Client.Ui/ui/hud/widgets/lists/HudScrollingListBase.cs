using System.Collections;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Lists;

/// <summary>
/// A horizontal carousel of cards that pages itself, one card every few seconds, with a row of dots whose slider
/// fills while its card is on show, back and forward buttons, and free dragging that follows the nearest card.
/// </summary>
public partial class HudScrollingListBase : Component
{
    public Blueprint<ScrollingListComponent>? componentBlueprint;
    public RectTransform? componentContainer;
    public RectTransform? scrollIndicatorContainer;
    public Blueprint<HudScrollIndicatorComponent>? scrollIndicatorBlueprint;
    public ScrollRect? scrollRect;
    public SceneObject? buttonArea;
    public Button? backButton;
    public Button? forwardButton;
    public float scrollTime = 0.6f;
    public float scrollInterval = 4f;
    public Ease ease = Ease.OutExpo;
    public Tween? tweener;
    public Routine? cycleCadence;
    public int currentDisplayComponent;
    public float currentTargetScrollPosition;
    public List<ScrollingListComponent> listComponents = [];
    public List<HudScrollIndicatorComponent> scrollIndicators = [];

    /// <summary>Lays the cards out now and restarts paging, which runs only while the carousel is active and enabled.</summary>
    public void StartScrollingComponents()
    {
        LayoutRebuilder.ForceRebuildLayoutImmediate(componentContainer);
        if (cycleCadence != null)
        {
            StopRoutine(cycleCadence);
            cycleCadence = null;
        }

        if (IsActiveAndEnabled)
        {
            cycleCadence = StartRoutine(CycleComponents());
        }
    }

    /// <summary>Destroys every card and dot. A refill starts again from the first card.</summary>
    public void ClearScrollingComponents()
    {
        EngineUtils.ClearEngineComponentList(listComponents);
        EngineUtils.ClearEngineComponentList(scrollIndicators);
        // Left as it was, the index could point past the new last card, where a drag has no dot to stop.
        currentDisplayComponent = 0;
        CheckDisplayIndicatiors();
    }

    public void CreateScrollIndicator(int index)
    {
        if (scrollIndicatorBlueprint == null || scrollIndicatorContainer == null)
        {
            return;
        }

        HudScrollIndicatorComponent dot = EngineUtils.Instantiate<HudScrollIndicatorComponent>(scrollIndicatorBlueprint, scrollIndicatorContainer, true);
        dot.indicatorButton?.OnClick.AddListener(() => OnIndicatorClick(index));
        scrollIndicators.Add(dot);
        CheckDisplayIndicatiors();
    }

    /// <summary>The buttons and the dots show only while there is more than one dot.</summary>
    public void CheckDisplayIndicatiors()
    {
        bool several = scrollIndicators.Count > 1;
        buttonArea?.SetActive(several);
        scrollIndicatorContainer?.SceneObject.SetActive(several);
    }

    public void SetActiveScrollIndicator(int index, bool startSlider)
    {
        for (int i = 0; i < scrollIndicators.Count; i++)
        {
            HudScrollIndicatorComponent dot = scrollIndicators[i];
            dot.SetActiveColor(i == index);
            if (!startSlider)
            {
                continue;
            }

            if (i == index)
            {
                dot.StartSlider(scrollInterval + scrollTime);
            }
            else
            {
                dot.StopSlider();
            }
        }
    }

    /// <summary>
    /// The normalised horizontal position that shows card <paramref name="i"/>: its offset from the first card over the
    /// span from the first to the last. A single card has no span and sits at 0.
    /// </summary>
    public float GetEventScrollPosition(int i)
    {
        if (listComponents.Count == 0 || i < 0 || i >= listComponents.Count)
        {
            return 0f;
        }

        float first = X(listComponents[0]);
        float span = X(listComponents[^1]) - first;
        return span == 0f ? 0f : (X(listComponents[i]) - first) / span;
    }

    /// <summary>The card nearest the view's position; on equal distances the lower index; −1 without cards.</summary>
    public int GetClosestEvent()
    {
        if (listComponents.Count == 0)
        {
            return -1;
        }

        float position = scrollRect?.HorizontalNormalizedPosition ?? 0f;
        int closest = 0;
        float best = float.MaxValue;
        for (int i = 0; i < listComponents.Count; i++)
        {
            float distance = MathF.Abs(GetEventScrollPosition(i) - position);
            if (distance < best)
            {
                best = distance;
                closest = i;
            }
        }

        return closest;
    }

    public void OnIndicatorClick(int index)
    {
        currentDisplayComponent = index;
        SetActiveScrollIndicator(index, true);
        StartScrollingComponents();
    }

    public void SetCurrentDisplayComponent(int index) => currentDisplayComponent = index;

    public void OnClickBackButton()
    {
        if (listComponents.Count > 0)
        {
            OnIndicatorClick(currentDisplayComponent <= 0 ? listComponents.Count - 1 : currentDisplayComponent - 1);
        }
    }

    public void OnClickForwardButton()
    {
        if (listComponents.Count > 0)
        {
            OnIndicatorClick(currentDisplayComponent >= listComponents.Count - 1 ? 0 : currentDisplayComponent + 1);
        }
    }

    /// <summary>A drag takes over from paging: the page turn stops where it is.</summary>
    public void OnBeginDrag()
    {
        if (tweener is { IsActive: true })
        {
            tweener.Kill(false);
        }

        tweener = null;
        if (cycleCadence != null)
        {
            StopRoutine(cycleCadence);
            cycleCadence = null;
        }
    }

    /// <summary>While dragging, the dots follow the card nearest the view without filling.</summary>
    public void OnDrag()
    {
        if (currentDisplayComponent == -1 || listComponents.Count == 0)
        {
            return;
        }

        int previous = currentDisplayComponent;
        currentDisplayComponent = GetClosestEvent();
        if (previous != currentDisplayComponent && previous >= 0 && previous < scrollIndicators.Count)
        {
            scrollIndicators[previous].StopSlider();
        }

        SetActiveScrollIndicator(currentDisplayComponent, false);
    }

    public void OnEndDrag()
    {
        StartScrollingComponents();
        SetActiveScrollIndicator(currentDisplayComponent, true);
    }

    protected override void Awake()
    {
        backButton?.OnClick.AddListener(OnClickBackButton);
        forwardButton?.OnClick.AddListener(OnClickForwardButton);
    }

    /// <summary>Turns to the card on show, lets it stay, then moves on to the next, the first again after the last.</summary>
    private IEnumerator CycleComponents()
    {
        bool first = true;
        while (true)
        {
            if (!first)
            {
                currentDisplayComponent = currentDisplayComponent + 1 >= listComponents.Count ? 0 : currentDisplayComponent + 1;
            }

            first = false;
            if (listComponents.Count == 0)
            {
                yield break;
            }

            currentTargetScrollPosition = GetEventScrollPosition(currentDisplayComponent);
            SetActiveScrollIndicator(currentDisplayComponent, true);
            if (scrollRect != null)
            {
                ScrollRect view = scrollRect;
                tweener?.Kill(false);
                tweener = Tweens.To(() => view.HorizontalNormalizedPosition, v => view.HorizontalNormalizedPosition = v, currentTargetScrollPosition, scrollTime)
                    .SetEase(ease).SetTarget(view).SetLink(SceneObject);
            }

            yield return new WaitForSeconds(scrollTime + scrollInterval);
        }
    }

    private static float X(ScrollingListComponent card) => ((RectTransform)card.Transform).AnchoredPosition.X;
}
