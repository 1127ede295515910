using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Pacts;

/// <summary>The pacts tab of another alliance's profile: its table is built on every entry and dropped when the tab is left.</summary>
public sealed class AllianceProfilePactsState : AllianceProfilePageState<AllianceProfilePactsPanel>
{
    protected override Blueprint<AllianceProfilePactsPanel> PageBlueprint => AllianceProfilePactsPanel.Blueprint;
}
