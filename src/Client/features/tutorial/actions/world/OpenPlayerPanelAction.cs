/*
 * Gets the profile window from the factory, picks its page before showing it as an activity, then
 * leaves completion to contentWait, which Unset stops.
 */
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>Opens the player's own profile window at its last page as a new activity and completes once it stands open.</summary>
public sealed class OpenPlayerPanelAction : TutorialAction
{
    private readonly PanelContentWait contentWait = new();
    private OwnProfilePanel? profilePanel;

    public OpenPlayerPanelAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        // A missing factory, a missing window and a missing content panel all end in this one
        // skip, though its text names only the panel.
        if (WindowFactory.Instance?.GetOwnPlayerProfilePanel() is not { } window || window.GetContentPanel<OwnProfilePanel>() is not { } panel)
        {
            SkipWithError("Own profile panel was null after calling window factory!");
            return;
        }

        profilePanel = panel;
        panel.OpenLastState();
        ActivityManager.NewActivity(window, true);
        contentWait.Start(panel, Complete);
    }

    public override void Unset() => contentWait.Stop();
}
