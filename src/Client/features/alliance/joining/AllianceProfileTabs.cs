/*
 * Turns tab clicks into calls on the profile panel, which then calls back SetTabType to mark the
 * tab.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>The profile's tab row: each tab shows its page of the profile window the factory holds.</summary>
public sealed class AllianceProfileTabs : Component
{
    public FlexibleTabContainer? flexibleTabContainer { get; set; }

    /// <summary>
    /// The enum's number is the tab index, so Pacts enables tab 2.
    /// </summary>
    public void SetTabType(AllianceJoinTabType tab) => flexibleTabContainer?.SetEnabledTab((int)tab);

    public void OnProfileClick()
    {
        if (Profile() is { } profile)
        {
            // Passes the panel's own uid again, so the alliance stays the same.
            profile.ShowJoinAlliance(profile.AllianceUid);
        }
    }

    public void OnMembersClick() => Profile()?.ShowAllianceProfileMembers();

    public void OnPactsClick() => Profile()?.ShowAllianceProfilePacts();

    public void OnRecordsClick() => Profile()?.ShowAllianceRecords();

    /// <summary>
    /// Gives null when the window or its expected content is missing, and the click then does
    /// nothing.
    /// </summary>
    private static AllianceProfilePanel? Profile() => WindowFactory.Instance?.GetAllianceProfileWindow()?.contentPanel as AllianceProfilePanel;
}
