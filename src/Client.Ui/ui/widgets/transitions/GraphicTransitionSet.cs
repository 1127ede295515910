using System.Collections;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>
/// Shows the state of a selectable on a list of graphics, each with its own transition. Pointer and selection changes
/// are applied at once; property changes fade. A temporary state returns to the real one after each entry's fade time.
/// </summary>
public abstract class GraphicTransitionSet<T> : Component
    where T : EventSelectable
{
    private T? m_Selectable;
    private T? subscribed;

    public T? selectable
    {
        get => m_Selectable;
        set
        {
            m_Selectable = value;
            if (SceneObject.ActiveInHierarchy)
            {
                Subscribe();
            }
        }
    }

    public SelectableGraphicTransition[]? graphicsTransitions { get; set; }

    public void OnSelectionStateChanged(EventSelectable.SelectionState state, bool isTempOverride) => DoStateTransition(state, true, isTempOverride);

    public void OnSetProperty()
    {
        if (m_Selectable is not null)
        {
            DoStateTransition(m_Selectable.GetCurrentSelectionState(), false, false);
        }
    }

    /// <summary>Puts every entry of <see cref="graphicsTransitions"/> back to its neutral look at once.</summary>
    public void InstantClearState()
    {
        if (graphicsTransitions is null)
        {
            return;
        }

        foreach (SelectableGraphicTransition entry in graphicsTransitions)
        {
            switch (entry.transition)
            {
                case EventSelectable.Transition.Animation:
                    UIGraphicTransitionUtils.TriggerAnimation(entry.transition, entry.animator, entry.animationTriggers, entry.animationTriggers.NormalTrigger);
                    break;
                case EventSelectable.Transition.SpriteSwap:
                    UIGraphicTransitionUtils.DoSpriteSwap(entry.targetGraphic, null, 0f);
                    break;
                case EventSelectable.Transition.ColorTint:
                    UIGraphicTransitionUtils.StartColorTween(entry.targetGraphic, entry.colors.FadeDuration, Color.White, true);
                    break;
            }
        }
    }

    public virtual void DoStateTransition(EventSelectable.SelectionState state, bool instant, bool isTempOverride)
    {
        if (!SceneObject.ActiveInHierarchy || graphicsTransitions is null)
        {
            return;
        }

        Apply(graphicsTransitions, state, instant, isTempOverride);
    }

    /// <summary>Waits <paramref name="fadeTime"/> real seconds, counting the frame it starts in, then asks for the real state.</summary>
    public IEnumerator DelayedReturnToState(float fadeTime)
    {
        float elapsed = 0f;
        while (elapsed < fadeTime)
        {
            elapsed += Time.UnscaledDeltaTime;
            yield return null;
        }

        m_Selectable?.GetCurrentSelectionState();
    }

    protected override void Awake()
    {
        base.Awake();
        Subscribe();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_Selectable is null)
        {
            LogUtils.LogError("Selectable is null [name=" + SceneObject.Name + "]");
            return;
        }

        Subscribe();
        DoStateTransition(m_Selectable.GetCurrentSelectionState(), true, false);
    }

    protected override void OnDisable()
    {
        InstantClearState();
        base.OnDisable();
    }

    protected virtual void OnSubscribe(T target)
    {
    }

    protected virtual void OnUnsubscribe(T target)
    {
    }

    protected void Apply(SelectableGraphicTransition[]? transitions, EventSelectable.SelectionState state, bool instant, bool isTempOverride)
    {
        if (transitions is null)
        {
            return;
        }

        foreach (SelectableGraphicTransition entry in transitions)
        {
            switch (entry.transition)
            {
                case EventSelectable.Transition.Animation:
                    UIGraphicTransitionUtils.TriggerAnimation(entry.transition, entry.animator, entry.animationTriggers, entry.TriggerOf(state));
                    break;
                case EventSelectable.Transition.SpriteSwap:
                    var (sprite, rotation) = entry.extendedSpriteState.For(state);
                    UIGraphicTransitionUtils.DoSpriteSwap(entry.targetGraphic, sprite, rotation);
                    break;
                case EventSelectable.Transition.ColorTint:
                    UIGraphicTransitionUtils.StartColorTween(entry.targetGraphic, entry.colors.FadeDuration, Scaled(entry.ColorOf(state), entry.colors.ColorMultiplier), instant);
                    break;
            }

            // Every entry returns on its own, whatever its kind: the first return restores the real state for all of them.
            if (isTempOverride)
            {
                StartRoutine(DelayedReturnToState(entry.colors.FadeDuration));
            }
        }
    }

    /// <summary>The colour with the multiplier applied to all four components, alpha included.</summary>
    internal static Color Scaled(Color color, float multiplier) =>
        new(color.R * multiplier, color.G * multiplier, color.B * multiplier, color.A * multiplier);

    // Subscribes once to the selectable set now, leaving one set before; a set built in code gets its selectable after creation.
    private void Subscribe()
    {
        if (ReferenceEquals(subscribed, m_Selectable))
        {
            return;
        }

        if (subscribed is not null)
        {
            subscribed.SelectionStateChanged -= OnSelectionStateChanged;
            subscribed.PropertySet -= OnSetProperty;
            OnUnsubscribe(subscribed);
        }

        subscribed = m_Selectable;
        if (subscribed is not null)
        {
            subscribed.SelectionStateChanged += OnSelectionStateChanged;
            subscribed.PropertySet += OnSetProperty;
            OnSubscribe(subscribed);
        }
    }
}
