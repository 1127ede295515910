/*
 * Supplies the alliance window's information page with its blueprint and passes the built panel
 * the request component, the context and the current player's alliance uid, or 0 when there is no
 * current player.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>The information page of the alliance window.</summary>
public sealed class AllianceInformationState : AlliancePageState<AllianceInformationPanel>
{
    protected override Blueprint<AllianceInformationPanel> PageBlueprint => AllianceInformationPanel.Blueprint;

    protected override void SetUpPage(AllianceInformationPanel made)
    {
        made.SetDetailsRequestComponent(detailsRequestComponent);
        made.SetContext(context);
        made.SetAlliance(Player.GetCurrentPlayer()?.GetAllianceUid() ?? 0);
    }
}
