/*
 * Hands its priority to the base class and runs the stored callback on Execute; the constructor
 * rejects null, so Execute needs no check.
 */
namespace Zorvikar.Client.Core.FrameActions;

/// <summary>A frame action that calls a callback.</summary>
public class SimpleFrameAction : BaseFrameAction
{
    private readonly Action action;

    public SimpleFrameAction(Action action, int priority)
        : base(priority)
    {
        ArgumentNullException.ThrowIfNull(action);
        this.action = action;
    }

    public override void Execute() => action();

    public override string GetName() => $"SimpleFrameAction [{action}]";
}
