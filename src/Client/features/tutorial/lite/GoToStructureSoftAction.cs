using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Closes the windows and otherwise waits: it has no completion of its own and ends when its guide ends, or a
/// dispatch after the window stack changes (the closing it makes itself included, when a window was open).
/// </summary>
public sealed class GoToStructureSoftAction(SoftTutorialAction? parent, StructureType structureType) : OverlaySoftAction(parent)
{
    private ActivityManager? listenedStack;

    public StructureType structureType { get; } = structureType;

    public override void Start()
    {
        listenedStack = ActivityManager.GetActivityManager();
        listenedStack.ActivityStackChanged += OnActivityStackChanged;
        ActivityManager.Close(false);
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        if (listenedStack != null)
        {
            listenedStack.ActivityStackChanged -= OnActivityStackChanged;
            listenedStack = null;
        }
    }

    private void OnActivityStackChanged(IActivity activity) => CancelDelayed();
}
