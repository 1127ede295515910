using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The factories' pool: one window per content panel, made on first request and kept with its last change of visibility.</summary>
public sealed class GameWindowPoolLazy : GameWindowPool
{
    private readonly Dictionary<int, GameWindowState> windowPool = [];

    public override ContentWindow CreateWindow(WindowCreateDelegate createDelegate, ContentPanel? content)
    {
        CheckContent(content);
        if (windowPool.TryGetValue(content!.InstanceId, out GameWindowState? state) && !state.window.IsDestroyed)
        {
            return state.window;
        }

        ContentWindow window = createDelegate();
        Set(content, window);
        return window;
    }

    public void Set(ContentPanel contentPanel, ContentWindow window) => Set(contentPanel.InstanceId, window);

    /// <summary>The window joins the pool (this pool becomes its pool) as hidden since time 0.</summary>
    public void Set(int uniqueId, ContentWindow window)
    {
        window.SetWindowPool(this);
        windowPool[uniqueId] = new GameWindowState(window);
    }

    public override void OnWindowActivated(ContentWindow window) => Mark(window, true);

    public override void OnWindowDeactivated(ContentWindow window) => Mark(window, false);

    public override bool OnWindowRemoved(ContentWindow window)
    {
        int id = GetInstanceId(window);
        if (id == EngineObject.NoInstanceId)
        {
            LogUtils.LogError("Unable to get instance id");
            return false;
        }

        return windowPool.Remove(id);
    }

    public override int Count() => windowPool.Count;

    public override ContentWindow? Get(int uniqueId) => windowPool.TryGetValue(uniqueId, out GameWindowState? state) ? state.window : null;

    /// <summary>Hidden windows whose last change is strictly before the time, in pool order, at most <paramref name="limit"/> (below 1: all); null when none.</summary>
    public List<GameWindowState>? GetInactiveWindowStates(int limit, double inactiveTime)
    {
        List<GameWindowState>? found = null;
        foreach (GameWindowState state in windowPool.Values)
        {
            if (!state.active && state.lastActiveTime < inactiveTime)
            {
                (found ??= []).Add(state);
                if (limit >= 1 && found.Count >= limit)
                {
                    break;
                }
            }
        }

        return found;
    }

    private void Mark(ContentWindow window, bool active)
    {
        int id = GetInstanceId(window);
        if (id == EngineObject.NoInstanceId)
        {
            LogUtils.LogError("Unable to get instance id");
            return;
        }

        if (windowPool.TryGetValue(id, out GameWindowState? state))
        {
            state.active = active;
            state.lastActiveTime = Time.UnscaledTime;
        }
    }
}
