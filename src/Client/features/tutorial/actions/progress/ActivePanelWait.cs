using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>The wait of the actions that need a window of one kind to be the active one.</summary>
internal static class ActivePanelWait
{
    /// <summary>
    /// Runs <paramref name="then"/> with the active panel of type <typeparamref name="T"/>: at once when it is active,
    /// else, after the warning, in the first frame in which it is; no time limit. The handle stops the wait.
    /// </summary>
    public static Routine? Then<T>(string warning, Action<T> then)
        where T : ContentPanel
    {
        if (SharedTutorialUtils.GetActivePanel<T>() is { } active)
        {
            then(active);
            return null;
        }

        LogUtils.LogWarning(warning);
        return TutorialCadence.Await(() => SharedTutorialUtils.GetActivePanel<T>() != null, () => then(SharedTutorialUtils.GetActivePanel<T>()!));
    }
}
