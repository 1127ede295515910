using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>The profile's members tab: its table is built on every entry and dropped when the tab is left.</summary>
public sealed class AllianceProfileMembersState : AllianceProfilePageState<AllianceProfileMembersPanel>
{
    protected override Blueprint<AllianceProfileMembersPanel> PageBlueprint => AllianceProfileMembersPanel.Blueprint;
}
