using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>The objectives window's pages as the tutorial's objective actions find them.</summary>
internal static class ObjectivesPages
{
    /// <summary>
    /// Runs <paramref name="then"/> with the page of type <typeparamref name="T"/>: at once when it is current, else after
    /// switching the window to <paramref name="tab"/>, in the first frame on which the page is current. The handle stops the wait.
    /// </summary>
    public static Routine? ShowThen<T>(ObjectivesPanel panel, ObjectivesTabType tab, Action<T> then)
        where T : PanelState
    {
        if (panel.GetCurrentState() is T shown)
        {
            then(shown);
            return null;
        }

        panel.Init(tab);
        return TutorialCadence.Await(() => panel.GetCurrentState() is T, () => then((T)panel.GetCurrentState()!));
    }

    /// <summary>
    /// Makes the chapters page's container show the chapter <paramref name="objectiveSubtype"/>, re-initialising it
    /// when it shows another; false, with the error logged, when it cannot.
    /// </summary>
    public static bool ShowChapter(ObjectivesChaptersState state, string objectiveSubtype, out ObjectiveChaptersContainer? container)
    {
        container = state.objectivesOperationsContainer;
        if (container == null)
        {
            LogUtils.LogError("objectives chapters container was null in tutorial!");
            return false;
        }

        if (container.CurrentObjective is { } shown && shown.Subtype == objectiveSubtype)
        {
            return true;
        }

        if (MoldManager.Get() is not { } molds)
        {
            LogUtils.LogError("Mold manager was null during tutorial step");
            return false;
        }

        if (molds.GetMold<ObjectiveMold>(objectiveSubtype) is not { } mold)
        {
            LogUtils.LogError("Mold was null during tutorial step");
            return false;
        }

        container.Init(state.Context, mold);
        if (container.CurrentObjective == null)
        {
            LogUtils.LogError("Current objective was null during tutorial!");
            return false;
        }

        return true;
    }
}
