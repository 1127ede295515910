using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>The members page of the alliance window, which sets the window's header to the member count itself.</summary>
public sealed class AllianceMembersState : AlliancePageState<AllianceMembersPanel>
{
    protected override Blueprint<AllianceMembersPanel> PageBlueprint => AllianceMembersPanel.Blueprint;

    protected override (string? Key, string Fallback) Header => (null, string.Empty);

    protected override void SetUpPage(AllianceMembersPanel made)
    {
        made.SetContext(context);
        made.Init(detailsRequestComponent, Player.GetCurrentPlayer()?.GetAllianceUid() ?? 0);
    }
}
