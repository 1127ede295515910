namespace Zorvikar.Engine;

/// <summary>A callback registered at a point of the frame; dispose it to remove it.</summary>
public sealed class FrameHook : IDisposable
{
    private readonly EngineLoop engine;

    internal FrameHook(EngineLoop engine, FramePhase phase, int order, Action? callback, Action<Rendering.IDrawContext>? draw)
    {
        this.engine = engine;
        Phase = phase;
        Order = order;
        Callback = callback;
        Draw = draw;
    }

    public FramePhase Phase { get; }

    /// <summary>Position among the phase's hooks; negative runs before the phase's built-in work.</summary>
    public int Order { get; }

    internal Action? Callback { get; }

    internal Action<Rendering.IDrawContext>? Draw { get; }

    internal long Sequence { get; init; }

    public bool IsRemoved { get; private set; }

    public void Dispose()
    {
        if (!IsRemoved)
        {
            IsRemoved = true;
            engine.RemoveFrameHook(this);
        }
    }
}
