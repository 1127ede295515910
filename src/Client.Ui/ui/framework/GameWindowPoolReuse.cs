/*
 * Reuses hidden windows for new content, building one only when none is waiting. Shown windows sit
 * in activePool under their content panel's instance id, hidden ones in inactivePool without a
 * key. CreateWindow picks or builds a window, but it counts as shown only after OnWindowActivated;
 * OnWindowDeactivated moves it back. Both read the id from the window's content panel, so that
 * panel must be attached and not destroyed at each call.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// A pool of interchangeable windows: a hidden one is handed out for any new content. It sets itself as the pool
/// of the windows it hands out, so the presenter tells it when they are shown and hidden.
/// </summary>
public sealed class GameWindowPoolReuse : GameWindowPool
{
    private readonly Dictionary<int, ContentWindow> activePool = [];
    private readonly List<ContentWindow> inactivePool = [];

    public override ContentWindow CreateWindow(WindowCreateDelegate createDelegate, ContentPanel? content)
    {
        CheckContent(content);
        if (activePool.TryGetValue(content!.InstanceId, out ContentWindow? active))
        {
            LogUtils.LogWarning("Window is already active, this is probably intentional");
            return active;
        }

        ContentWindow window;
        if (inactivePool.Count > 0)
        {
            // Taken from the front while hidden windows are appended at the back: if A was hidden
            // before B, A goes out first.
            window = inactivePool[0];
            inactivePool.RemoveAt(0);
        }
        else
        {
            window = createDelegate();
            inactivePool.Add(window);
        }

        window.SetWindowPool(this);
        return window;
    }

    public override void OnWindowActivated(ContentWindow window)
    {
        int id = GetInstanceId(window);
        if (id < 0)
        {
            LogUtils.LogError("Unable to get instance id");
            return;
        }

        // Finds nothing for a reused window, which CreateWindow already took out; a newly built
        // one leaves the list here.
        inactivePool.Remove(window);
        if (!activePool.TryAdd(id, window))
        {
            LogUtils.LogWarning("Window was already in the correct pool");
        }
    }

    public override void OnWindowDeactivated(ContentWindow window)
    {
        int id = GetInstanceId(window);
        if (id < 0)
        {
            LogUtils.LogError("Unable to get instance id");
            return;
        }

        activePool.Remove(id);
        if (inactivePool.Contains(window))
        {
            LogUtils.LogWarning("Window was already in the correct pool");
            return;
        }

        inactivePool.Add(window);
    }

    public override bool OnWindowRemoved(ContentWindow window)
    {
        int id = GetInstanceId(window);
        if (id == EngineObject.NoInstanceId)
        {
            LogUtils.LogError("Unable to get instance id");
            return false;
        }

        bool removed = activePool.Remove(id);
        // The list removal comes first so that || cannot skip it when the id was found in
        // activePool.
        return inactivePool.Remove(window) || removed;
    }

    public override int Count() => activePool.Count + inactivePool.Count;

    /// <summary>
    /// Finds shown windows only; an id whose window is hidden gives null.
    /// </summary>
    public override ContentWindow? Get(int uniqueId) => activePool.GetValueOrDefault(uniqueId);
}
