using System.Runtime.CompilerServices;

namespace Zorvikar.Engine.Ui.Events;

/// <summary>
/// Turns the engine's input into UI events once a frame, in the frame's event-system phase: the mouse is ray-cast to
/// the top-most graphic and gets pointer down, up, click, enter, exit, drag and scroll events; the selected object
/// gets update-selected, navigation moves (arrow keys) and submit ("Submit" button). One enabled event system per
/// engine is current; others wait.
/// </summary>
public sealed partial class EventSystem : UiBehaviour
{
    private static readonly ConditionalWeakTable<EngineLoop, List<EventSystem>> Systems = new();

    private SceneObject? currentSelected;
    private BaseEventData? baseEventData;
    private FrameHook? hook;

    /// <summary>The current event system of the calling context's engine, or null when none is enabled.</summary>
    public static EventSystem? Current => EngineLoop.Current is { } engine ? For(engine) : null;

    /// <summary>The current event system of <paramref name="engine"/>, or null when none is enabled.</summary>
    public static EventSystem? For(EngineLoop engine) =>
        Systems.TryGetValue(engine, out var list) && list.Count > 0 ? list[0] : null;

    /// <summary>Screen units a press must move before it becomes a drag.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    /// <summary>Whether arrow keys and the submit button reach the selected object.</summary>
    public bool SendNavigationEvents { get; set; } = true;

    /// <summary>The object selected when navigation starts with nothing selected.</summary>
    public SceneObject? FirstSelected { get; set; }

    /// <summary>The object that receives navigation, submit and update-selected events; null when none is.</summary>
    public SceneObject? CurrentSelected => currentSelected is { IsDestroyed: false } ? currentSelected : null;

    /// <summary>True while a selection change is being delivered; a change asked for meanwhile is refused.</summary>
    public bool AlreadySelecting { get; private set; }

    /// <summary>
    /// Makes <paramref name="selected"/> the selected object (null: none): the old one gets deselect, the new one
    /// select. Refused, with an error, while another selection change is being delivered.
    /// </summary>
    public void SetSelectedObject(SceneObject? selected, BaseEventData? eventData = null)
    {
        if (AlreadySelecting)
        {
            EngineConsole.LogError($"Attempting to select \"{selected?.Name}\" while already selecting an object.");
            return;
        }

        eventData ??= BaseEvent();
        AlreadySelecting = true;
        try
        {
            var previous = CurrentSelected;
            if (ReferenceEquals(previous, selected))
            {
                return;
            }

            ExecuteEvents.Execute(previous, eventData, ExecuteEvents.Deselect);
            currentSelected = selected;
            ExecuteEvents.Execute(selected, eventData, ExecuteEvents.Select);
        }
        finally
        {
            AlreadySelecting = false;
        }
    }

    /// <summary>True when the mouse is over an object of a canvas that takes raycasts.</summary>
    public bool IsPointerOverObject() => LeftPointer.PointerEnter is { IsDestroyed: false };

    /// <summary>A reusable event with no pointer data, reset for each use.</summary>
    internal BaseEventData BaseEvent()
    {
        baseEventData ??= new BaseEventData(this);
        baseEventData.Reset();
        return baseEventData;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var list = Systems.GetValue(Engine, static _ => []);
        if (!list.Contains(this))
        {
            list.Add(this);
        }

        hook ??= Engine.AddFrameHook(FramePhase.EventSystem, Process);
    }

    protected override void OnDisable()
    {
        if (Systems.TryGetValue(Engine, out var list))
        {
            list.Remove(this);
        }

        hook?.Dispose();
        hook = null;
        ReleasePointers();
        base.OnDisable();
    }

    private void Process()
    {
        if (!ReferenceEquals(For(Engine), this))
        {
            return;
        }

        bool used = SendUpdateSelected();
        ProcessMouse();
        if (SendNavigationEvents)
        {
            if (!used)
            {
                used = SendMove();
            }

            if (!used)
            {
                SendSubmit();
            }
        }
    }

    private bool SendUpdateSelected()
    {
        var selected = CurrentSelected;
        if (selected is null)
        {
            return false;
        }

        var data = BaseEvent();
        ExecuteEvents.Execute(selected, data, ExecuteEvents.UpdateSelected);
        return data.Used;
    }
}
