using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Pacts;

/// <summary>The pacts tab of another alliance's profile: its table is built on every entry and dropped when the tab is left.</summary>
public sealed class AllianceProfilePactsState : AlliancePageState<AllianceProfilePactsPanel>
{
    public long allianceUid { get; private set; }

    public void Init(IPanelContext? panelContext, long uid)
    {
        Init(panelContext);
        allianceUid = uid;
    }

    protected override Blueprint<AllianceProfilePactsPanel> PageBlueprint => AllianceProfilePactsPanel.Blueprint;

    protected override void SetUpPage(AllianceProfilePactsPanel made)
    {
        made.SetContext(context);
        made.Init(detailsRequestComponent, allianceUid);
    }
}
