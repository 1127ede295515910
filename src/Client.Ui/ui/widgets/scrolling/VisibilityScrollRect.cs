using System.Collections;
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Scrolling;

/// <summary>
/// A scroll view that keeps a record of which direct children of its content overlap the viewport and raises one
/// event for each child that enters or leaves it, so long lists give real rows only to the placeholders in view.
/// </summary>
/// <remarks>
/// The set holds sibling indices: a list that inserts, removes or reorders children clears or adjusts it
/// (<see cref="RemoveContentChild"/>, <see cref="ClearVisibleContents"/>) and asks for an update.
/// </remarks>
public partial class VisibilityScrollRect : ScrollRect
{
    /// <summary>The children form one run in sibling order, so an update may scan outwards from the last visible run.</summary>
    public bool isSimpleList;

    /// <summary>While true the visible set and its events are frozen.</summary>
    public bool pauseVisibilityUpdates;

    public UiEvent<SceneObject> onEnterView { get; } = new();

    public UiEvent<SceneObject> onExitView { get; } = new();

    /// <summary>Raised after a requested update has run.</summary>
    public event Action? onRequestedUpdate;

    private readonly List<int> visibleChildIndices = new();
    private readonly List<int> remainderIndicesToRemove = new();
    private readonly List<int> exitedChildIndices = new();
    private readonly List<int> enteredChildIndices = new();
    private Rect m_ViewRectBounds;

    public int VisibleContentCount => visibleChildIndices.Count;

    public int GetNumVisibleIndices() => visibleChildIndices.Count;

    /// <summary>The sibling index of the <paramref name="i"/>-th child to have entered the view.</summary>
    public int GetVisibleContentIndex(int i) => visibleChildIndices[i];

    public ChildVisibleResult isContentChildVisible(Engine.Transform? childTransform)
    {
        if (childTransform is null)
        {
            return ChildVisibleResult.Invalid;
        }

        if (Content is null || !ReferenceEquals(childTransform.Parent, Content))
        {
            return ChildVisibleResult.NotChild;
        }

        return Membership(childTransform.SiblingIndex);
    }

    public ChildVisibleResult isContentChildVisible(int index)
    {
        if (Content is null || index < 0 || index >= Content.ChildCount || Content.GetChild(index).SceneObject.IsDestroyed)
        {
            return ChildVisibleResult.NotChild;
        }

        return Membership(index);
    }

    /// <summary>Forgets a child about to be taken away, without an exit event; true when it was in view.</summary>
    public bool RemoveContentChild(SceneObject childObject) => visibleChildIndices.Remove(childObject.Transform.SiblingIndex);

    /// <summary>Forgets every child in view, without events.</summary>
    public void ClearVisibleContents() => visibleChildIndices.Clear();

    /// <summary>
    /// Updates the visible set after the end of the next frame, once what the caller changed has been laid out,
    /// optionally forgetting the set and lifting the pause first.
    /// </summary>
    public void RequestVisibleContentUpdate(bool clearVisibleContents, bool clearPauseVisibilityUpdates)
    {
        if (clearVisibleContents)
        {
            ClearVisibleContents();
        }

        if (clearPauseVisibilityUpdates)
        {
            pauseVisibilityUpdates = false;
        }

        StartRoutine(DelayedUpdate());
    }

    /// <summary>Works out which children entered and left the view, then tells the listeners: exits first, then entries.</summary>
    public void UpdateVisibleContent()
    {
        if (pauseVisibilityUpdates || Content is null)
        {
            return;
        }

        exitedChildIndices.Clear();
        enteredChildIndices.Clear();
        worldToView = ViewRect.WorldToLocalMatrix;
        if (isSimpleList && visibleChildIndices.Count > 0)
        {
            UpdateVisibleSetInList();
        }
        else
        {
            UpdateVisibleSet();
        }

        Raise(exitedChildIndices, onExitView);
        Raise(enteredChildIndices, onEnterView);
    }

    protected override void UpdateBounds()
    {
        base.UpdateBounds();
        m_ViewRectBounds = ViewRect.Rect;
    }

    // The engine's late step calls this only when the view, the content or its position changed since the last
    // change, before the scrollbars follow and the value-changed event is raised.
    protected override void OnViewChanged()
    {
        base.OnViewChanged();
        UpdateVisibleContent();
    }

    private IEnumerator DelayedUpdate()
    {
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        UpdateVisibleContent();
        onRequestedUpdate?.Invoke();
    }

    private ChildVisibleResult Membership(int index) =>
        visibleChildIndices.Contains(index) ? ChildVisibleResult.Visible : ChildVisibleResult.NotVisible;

    private void Raise(List<int> indices, UiEvent<SceneObject> viewEvent)
    {
        foreach (int index in indices)
        {
            try
            {
                if (index >= Content!.ChildCount)
                {
                    EngineConsole.LogError($"Visibility index {index} is beyond the content's {Content.ChildCount} children");
                    continue;
                }

                var child = Content.GetChild(index).SceneObject;
                if (!child.IsDestroyed)
                {
                    viewEvent.Invoke(child);
                }
            }
            catch (Exception e)
            {
                EngineConsole.LogException(e, "a visibility scroll view");
            }
        }
    }
}
