using System.Runtime.CompilerServices;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;
using static Zorvikar.Engine.Ui.SetPropertyUtility;

namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>
/// Base of the stock widgets: something that can be hovered, pressed, selected and disabled, reached by arrow-key
/// navigation, and that shows its state on a target graphic through its transition.
/// </summary>
/// <remarks>
/// The state is Disabled when not interactable (itself or through a canvas group above), else Pressed while the
/// primary button is held on it, else Selected while it is the event system's selection, else Highlighted while
/// the pointer is over it, else Normal. Subclasses react through <see cref="DoStateTransition"/> and the handlers.
/// </remarks>
public partial class Selectable : UiBehaviour,
    IMoveHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private static readonly ConditionalWeakTable<EngineLoop, List<Selectable>> Registries = new();

    private Navigation navigation = Navigation.Default;
    private Transition transition = Transition.ColorTint;
    private ColorBlock colors = ColorBlock.Default;
    private SpriteState spriteState;
    private AnimationTriggers animationTriggers = AnimationTriggers.Default;
    private Graphic? targetGraphic;
    private bool interactable = true;
    private bool groupsAllowInteraction = true;

    /// <summary>The enabled selectables of the calling context's engine, in the order they were enabled.</summary>
    public static IReadOnlyList<Selectable> AllSelectables =>
        EngineLoop.Current is { } engine && Registries.TryGetValue(engine, out var list) ? list : [];

    /// <summary>Raised with the state's trigger name by an animation transition, for an animator to play.</summary>
    public event Action<Selectable, string>? AnimationTriggered;

    public Navigation Navigation
    {
        get => navigation;
        set
        {
            if (SetProperty(ref navigation, value))
            {
                OnSetProperty();
            }
        }
    }

    public Transition Transition
    {
        get => transition;
        set
        {
            if (SetProperty(ref transition, value))
            {
                OnSetProperty();
            }
        }
    }

    public ColorBlock Colors
    {
        get => colors;
        set
        {
            if (SetProperty(ref colors, value))
            {
                OnSetProperty();
            }
        }
    }

    public SpriteState SpriteState
    {
        get => spriteState;
        set
        {
            if (SetProperty(ref spriteState, value))
            {
                OnSetProperty();
            }
        }
    }

    public AnimationTriggers AnimationTriggers
    {
        get => animationTriggers;
        set
        {
            if (SetProperty(ref animationTriggers, value))
            {
                OnSetProperty();
            }
        }
    }

    /// <summary>The graphic the transition acts on.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (!ReferenceEquals(targetGraphic, value))
            {
                targetGraphic = value;
                OnSetProperty();
            }
        }
    }

    /// <summary>The target graphic as an image (what a sprite swap changes).</summary>
    public Image? Image
    {
        get => targetGraphic as Image;
        set => TargetGraphic = value;
    }

    /// <summary>Whether the widget reacts to input; a widget made non-interactable loses the selection.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
            {
                return;
            }

            interactable = value;
            if (!value && EventSystem.Current is { } events && ReferenceEquals(events.CurrentSelected, SceneObject))
            {
                events.SetSelectedObject(null);
            }

            OnSetProperty();
        }
    }

    public bool IsPointerInside { get; protected set; }

    public bool IsPointerDown { get; protected set; }

    public bool HasSelection { get; protected set; }

    /// <summary>The state the widget shows now.</summary>
    public SelectionState CurrentSelectionState
    {
        get
        {
            if (!IsInteractable())
            {
                return SelectionState.Disabled;
            }

            if (IsPointerDown)
            {
                return SelectionState.Pressed;
            }

            if (HasSelection)
            {
                return SelectionState.Selected;
            }

            return IsPointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>True when the widget and every canvas group above it allow interaction.</summary>
    public virtual bool IsInteractable() => groupsAllowInteraction && interactable;

    /// <summary>Makes the widget the event system's selection (not while a selection change is running).</summary>
    public virtual void Select()
    {
        if (EventSystem.Current is not { AlreadySelecting: false } events)
        {
            return;
        }

        events.SetSelectedObject(SceneObject);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }

        if (IsInteractable() && navigation.Mode != NavigationMode.None && eventData.EventSystem is { } events)
        {
            events.SetSelectedObject(SceneObject, eventData);
        }

        IsPointerDown = true;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }

        IsPointerDown = false;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        HasSelection = true;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        HasSelection = false;
        EvaluateAndTransitionToSelectionState();
    }

    /// <summary>Shows <paramref name="state"/> through the transition; at once when <paramref name="instant"/>.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (!IsAttached || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        switch (transition)
        {
            case Transition.ColorTint:
                StartColorTween(Tint(colors.ColorOf(state), colors.ColorMultiplier), instant);
                break;
            case Transition.SpriteSwap:
                DoSpriteSwap(spriteState.SpriteOf(state));
                break;
            case Transition.Animation:
                AnimationTriggered?.Invoke(this, animationTriggers.TriggerOf(state));
                break;
        }
    }

    /// <summary>Shows the current state again, unless the widget is inactive or not interactable (then the disabled look stays).</summary>
    protected void EvaluateAndTransitionToSelectionState()
    {
        if (!IsActive() || !IsInteractable())
        {
            return;
        }

        DoStateTransition(CurrentSelectionState, false);
    }

    /// <summary>Forgets the pointer and selection flags and shows the normal look at once.</summary>
    protected virtual void InstantClearState()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        HasSelection = false;
        switch (transition)
        {
            case Transition.ColorTint:
                StartColorTween(Color.White, true);
                break;
            case Transition.SpriteSwap:
                DoSpriteSwap(null);
                break;
            case Transition.Animation:
                AnimationTriggered?.Invoke(this, animationTriggers.NormalTrigger);
                break;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var registry = Registries.GetValue(Engine, static _ => []);
        if (!registry.Contains(this))
        {
            registry.Add(this);
        }

        HasSelection = EventSystem.Current is { } events && ReferenceEquals(events.CurrentSelected, SceneObject);
        IsPointerDown = false;
        UpdateGroupsAllowInteraction();
        DoStateTransition(CurrentSelectionState, true);
    }

    protected override void OnDisable()
    {
        if (Registries.TryGetValue(Engine, out var registry))
        {
            registry.Remove(this);
        }

        InstantClearState();
        base.OnDisable();
    }

    protected override void OnCanvasGroupChanged()
    {
        base.OnCanvasGroupChanged();
        if (UpdateGroupsAllowInteraction())
        {
            OnSetProperty();
        }
    }

    protected override void OnTransformParentChanged()
    {
        base.OnTransformParentChanged();
        if (UpdateGroupsAllowInteraction())
        {
            OnSetProperty();
        }
    }

    protected override void OnDidApplyAnimationProperties()
    {
        base.OnDidApplyAnimationProperties();
        OnSetProperty();
    }

    private void OnSetProperty()
    {
        if (IsAttached && IsActive())
        {
            DoStateTransition(CurrentSelectionState, false);
        }
    }

    private bool UpdateGroupsAllowInteraction()
    {
        bool allow = CanvasGroup.IsInteractable(Transform);
        if (allow == groupsAllowInteraction)
        {
            return false;
        }

        groupsAllowInteraction = allow;
        return true;
    }

    // A vertex colour cannot be brighter than white, so the multiplied tint stops there.
    private static Color Tint(Color color, float multiplier) => new(
        MathF.Min(1f, color.R * multiplier),
        MathF.Min(1f, color.G * multiplier),
        MathF.Min(1f, color.B * multiplier),
        MathF.Min(1f, color.A * multiplier));

    private void StartColorTween(Color target, bool instant)
    {
        targetGraphic?.CrossFadeColor(target, instant ? 0f : colors.FadeDuration, ignoreTimeScale: true, useAlpha: true);
    }

    private void DoSpriteSwap(Graphics.Sprite? sprite)
    {
        if (Image is { } image)
        {
            image.OverrideSprite = sprite;
        }
    }
}
