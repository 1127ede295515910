using System.Runtime.CompilerServices;

namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>
/// Scroll views waiting to hear that the frame's layout has run: their content's final size is known only after
/// the toolkit's layout pass, so they refresh their bounds and scrollbars in a layout hook that runs after it.
/// </summary>
internal sealed class PostLayoutQueue
{
    /// <summary>Order of the hook in the layout phase: after the toolkit's own layout and mesh rebuild.</summary>
    public const int HookOrder = 100;

    private static readonly ConditionalWeakTable<EngineLoop, PostLayoutQueue> Queues = new();

    private readonly List<ScrollRect> queued = [];
    private readonly List<ScrollRect> running = [];

    private PostLayoutQueue(EngineLoop engine)
    {
        engine.AddFrameHook(FramePhase.Layout, Flush, HookOrder);
    }

    public static PostLayoutQueue For(EngineLoop engine)
    {
        // The toolkit's layout hook must exist first, so this one runs after it.
        _ = UiSystem.For(engine);
        return Queues.GetValue(engine, static e => new PostLayoutQueue(e));
    }

    public void Add(ScrollRect scrollRect)
    {
        if (!queued.Contains(scrollRect))
        {
            queued.Add(scrollRect);
        }
    }

    public void Remove(ScrollRect scrollRect) => queued.Remove(scrollRect);

    public void Flush()
    {
        if (queued.Count == 0)
        {
            return;
        }

        running.AddRange(queued);
        queued.Clear();
        foreach (var scrollRect in running)
        {
            if (!scrollRect.IsDestroyed && scrollRect.IsActiveAndEnabled)
            {
                try
                {
                    scrollRect.LayoutComplete();
                }
                catch (Exception e)
                {
                    EngineConsole.LogException(e, $"the layout of scroll view \"{scrollRect.Name}\"");
                }
            }
        }

        running.Clear();
    }
}
