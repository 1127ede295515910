/*
 * Runs two waits around one press: the first polls for the own profile panel and leads to Point,
 * the second starts on the press and completes the step when neither the panel nor its current
 * state is loading. Point checks the substep and the panel's tabs, then keeps the skills tab for
 * the press to click. Both waits share currentCadence, so Unset stops whichever is running.
 */
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Carriers.Profiles;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the skills tab of the open own profile window; the press opens that tab, and the step completes once
/// its page has loaded.
/// </summary>
public sealed class SelectPlayerProfileTabAction : AbstractPressButtonTutorialAction
{
    /// <summary>
    /// The one tab name Point accepts; a step naming another tab skips with that name in the error.
    /// </summary>
    public const string SkillsTab = "skills";

    private OwnProfilePanel? profilePanel;
    private FlexibleUITab? specifiedTab;
    private Routine? currentCadence;

    public SelectPlayerProfileTabAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (SharedTutorialUtils.GetActivePanel<OwnProfilePanel>() is null)
        {
            LogUtils.LogError("Own profile panel was not active, awaiting panel show");
        }

        currentCadence = TutorialCadence.Await(() => SharedTutorialUtils.GetActivePanel<OwnProfilePanel>() is not null, Point);
    }

    public override void Unset()
    {
        StopListeningForPresses();
        currentCadence = Cadencer.Stop(currentCadence);
        RemoveIndicator();
    }

    public override void OnIndicatorPressed()
    {
        // Stops further presses while the page loads, since a second one would start another wait
        // over the first.
        StopListeningForPresses();
        // A tab that is gone, or has no button, isn't clicked, but the load wait below still runs
        // and can complete the step.
        if (EngineObject.IsAlive(specifiedTab))
        {
            specifiedTab!.GetButton()?.OnClick.Invoke();
        }

        // The patterns hold the step back only for something known to be loading: a loading panel
        // waits, a loaded panel with a loading page waits, and both loaded completes. A null panel
        // or a null page counts as not loading, so neither blocks the step.
        currentCadence = TutorialCadence.Await(
            () => profilePanel is not { IsLoadingAssets: true } && profilePanel?.CurrentState is not { IsLoadingAssets: true },
            () =>
            {
                currentCadence = null;
                Complete();
            });
    }

    private void Point()
    {
        currentCadence = null;
        // Looked up again because the wait's condition passes on no panel, and kept for the load
        // wait after the press.
        profilePanel = SharedTutorialUtils.GetActivePanel<OwnProfilePanel>();
        if (profilePanel == null)
        {
            SkipWithError("Profile Panel instance was null for this substep");
            return;
        }

        if (step is not ClientTutorialSelectPlayerProfileTabSubstep substep)
        {
            SkipWithError("Tutorial substep was null or had the incorrect type!");
            return;
        }

        if (substep.GetTab() is not { } name)
        {
            SkipWithError("Tab recieved from mold was null for SelectPlayerProfileTab");
            return;
        }

        // The name is checked before the tabs are touched, so wrong step data is reported as such
        // even when the panel also lacks its tabs.
        if (name != SkillsTab)
        {
            SkipWithError("Unrecognised tab specified for Own Profile Panel: [" + name + "]");
            return;
        }

        if (profilePanel.tabContainer is not { } tabs)
        {
            SkipWithError("Player profile panel tab container was null");
            return;
        }

        // The container can exist without its tab collection, so both are checked before a tab is
        // asked for.
        if (tabs.tabs == null)
        {
            SkipWithError("Player profile panel tab container is null");
            return;
        }

        if (profilePanel.GetTab(PlayerProfileTabType.Skills) is not { } skills)
        {
            SkipWithError("Skill Tab for player profile panel was null!");
            return;
        }

        // Set before listening starts, so that a press finds its tab.
        specifiedTab = skills;
        ListenForPresses();
        ShowIndicator(skills);
    }
}
