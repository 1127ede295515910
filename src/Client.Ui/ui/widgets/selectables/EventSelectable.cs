using System.Runtime.CompilerServices;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>
/// A control that can be hovered, pressed, selected, disabled and reached by navigation, and draws nothing itself:
/// it reports its state through <see cref="SelectionStateChanged"/> and its look-affecting properties through
/// <see cref="PropertySet"/>, for transition sets to show.
/// </summary>
public partial class EventSelectable : UiBehaviour,
    IMoveHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public enum SelectionState
    {
        Normal = 0,
        Highlighted = 1,
        Pressed = 2,
        Selected = 3,
        Disabled = 4,
    }

    public enum Transition
    {
        None = 0,
        ColorTint = 1,
        SpriteSwap = 2,
        Animation = 3,
    }

    // One registry per engine, so that engines running side by side (tests) never see each other's selectables.
    private static readonly ConditionalWeakTable<EngineLoop, Registry> Registries = new();

    private Navigation m_Navigation = Navigation.defaultNavigation;
    private bool m_Interactable = true;
    private bool m_GroupsAllowInteraction = true;
    private bool m_WillRemove;
    private SelectionState prevState = SelectionState.Normal;

    /// <summary>Raised with the computed state whenever it differs from the last one reported.</summary>
    public event Action<SelectionState, bool>? SelectionStateChanged;

    /// <summary>Raised when interactable, navigation, canvas-group permission or animated properties change.</summary>
    public event Action? PropertySet;

    /// <summary>The registered selectables, the registry purged first.</summary>
    public static EventSelectable[] allSelectablesArray
    {
        get
        {
            if (Current is not { } registry)
            {
                return [];
            }

            registry.PurgeIfDirty();
            return registry.Entries.AsSpan(0, registry.Count).ToArray();
        }
    }

    /// <summary>The registry count as it stands: disabled entries not yet purged are still counted.</summary>
    public static int allSelectableCount => Current?.Count ?? 0;

    public static List<EventSelectable> allSelectables => [.. allSelectablesArray];

    public Navigation navigation
    {
        get => m_Navigation;
        set
        {
            if (m_Navigation == value)
            {
                return;
            }

            m_Navigation = value;
            PropertySet?.Invoke();
        }
    }

    public bool interactable
    {
        get => m_Interactable;
        set
        {
            if (m_Interactable == value)
            {
                return;
            }

            m_Interactable = value;
            if (!value && EventSystem.Current is { } events && ReferenceEquals(events.CurrentSelected, SceneObject))
            {
                events.SetSelectedObject(null);
            }

            PropertySet?.Invoke();
        }
    }

    public bool isPointerInside { get; protected set; }

    public bool isPointerDown { get; protected set; }

    public bool hasSelection { get; protected set; }

    private static Registry? Current => EngineLoop.Current is { } engine ? Registries.GetValue(engine, static _ => new Registry()) : null;

    /// <summary>Copies up to the array's length of registered selectables into <paramref name="selectables"/>, without allocating.</summary>
    public static int AllSelectablesNoAlloc(EventSelectable[] selectables)
    {
        if (Current is not { } registry)
        {
            return 0;
        }

        registry.PurgeIfDirty();
        int count = Math.Min(selectables.Length, registry.Count);
        Array.Copy(registry.Entries, selectables, count);
        return count;
    }

    public bool IsInteractable() => m_GroupsAllowInteraction && m_Interactable;

    public bool IsHighlighted() => IsActive() && IsInteractable() && isPointerInside && !isPointerDown && !hasSelection;

    public bool IsPressed() => IsActive() && IsInteractable() && isPointerDown;

    /// <summary>Computes the state, reports it when it changed, and returns it.</summary>
    public SelectionState GetCurrentSelectionState()
    {
        SelectionState state = ComputeState();
        SetSelectionState(state, false);
        return state;
    }

    public void SetSelectionState(SelectionState state, bool isTempOverride)
    {
        if (state != prevState)
        {
            SelectionStateChanged?.Invoke(state, isTempOverride);
        }

        prevState = state;
    }

    /// <summary>Shows <paramref name="state"/> for the transition sets' fade durations, after which they ask for the real state.</summary>
    public void TempOverrideSelectionState(SelectionState state) => SetSelectionState(state, true);

    /// <summary>Re-evaluates the state; a non-interactable selectable ignores pointer and selection changes.</summary>
    public void EvaluateAndTransitionToSelectionState()
    {
        if (!IsActive() || !IsInteractable())
        {
            return;
        }

        GetCurrentSelectionState();
    }

    /// <summary>Forgets the pointer and selection flags without reporting anything.</summary>
    public virtual void InstantClearState()
    {
        isPointerInside = false;
        isPointerDown = false;
        hasSelection = false;
    }

    public virtual void Select()
    {
        if (EventSystem.Current is { AlreadySelecting: false } events)
        {
            events.SetSelectedObject(SceneObject);
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }

        if (IsInteractable() && m_Navigation.mode != Navigation.Mode.None && EventSystem.Current is { } events)
        {
            events.SetSelectedObject(SceneObject, eventData);
        }

        isPointerDown = true;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }

        isPointerDown = false;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        isPointerInside = true;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        hasSelection = true;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        hasSelection = false;
        EvaluateAndTransitionToSelectionState();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Registry registry = Registries.GetValue(Engine, static _ => new Registry());
        registry.PurgeIfDirty();
        m_WillRemove = false;
        registry.Add(this);
        isPointerDown = false;
        UpdateGroupsAllowInteraction();
    }

    protected override void OnDisable()
    {
        // The entry stays until the next query purges it, so that disabling costs nothing but a mark.
        m_WillRemove = true;
        if (Registries.TryGetValue(Engine, out var registry))
        {
            registry.IsDirty = true;
        }

        InstantClearState();
        base.OnDisable();
    }

    protected override void OnCanvasGroupChanged()
    {
        base.OnCanvasGroupChanged();
        UpdateGroupsAllowInteraction();
    }

    protected override void OnTransformParentChanged()
    {
        base.OnTransformParentChanged();
        UpdateGroupsAllowInteraction();
    }

    protected override void OnDidApplyAnimationProperties()
    {
        base.OnDidApplyAnimationProperties();
        PropertySet?.Invoke();
    }

    // A non-interactable selectable reports Disabled before pointer-inside: with a mouse, a button disabled by its own
    // click stays under the pointer and would otherwise keep its highlighted look. Held under the pointer stays Highlighted.
    private SelectionState ComputeState()
    {
        if (!IsInteractable())
        {
            return SelectionState.Disabled;
        }

        if (isPointerInside)
        {
            return SelectionState.Highlighted;
        }

        if (hasSelection)
        {
            return SelectionState.Selected;
        }

        return isPointerDown ? SelectionState.Pressed : SelectionState.Normal;
    }

    private void UpdateGroupsAllowInteraction()
    {
        bool allow = CanvasGroup.IsInteractable(Transform);
        if (allow == m_GroupsAllowInteraction)
        {
            return;
        }

        m_GroupsAllowInteraction = allow;
        PropertySet?.Invoke();
    }

    private sealed class Registry
    {
        public EventSelectable[] Entries = new EventSelectable[10];

        public int Count;

        public bool IsDirty;

        public void Add(EventSelectable selectable)
        {
            if (Count == Entries.Length)
            {
                Array.Resize(ref Entries, Entries.Length * 2);
            }

            Entries[Count++] = selectable;
        }

        // Walks from the last entry down, overwriting each removed entry by the last one: order is not kept.
        public void PurgeIfDirty()
        {
            if (!IsDirty)
            {
                return;
            }

            for (int i = Count - 1; i >= 0; i--)
            {
                EventSelectable entry = Entries[i];
                if (entry.IsDestroyed || entry.m_WillRemove)
                {
                    Entries[i] = Entries[Count - 1];
                    Entries[--Count] = null!;
                }
            }

            IsDirty = false;
        }
    }
}
