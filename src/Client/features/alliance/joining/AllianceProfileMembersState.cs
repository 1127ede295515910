using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>The profile's members tab: its table is built on every entry and dropped when the tab is left.</summary>
public sealed class AllianceProfileMembersState : AlliancePageState<AllianceProfileMembersPanel>
{
    public long allianceUid { get; private set; }

    public void Init(IPanelContext? panelContext, long uid)
    {
        Init(panelContext);
        allianceUid = uid;
    }

    protected override Blueprint<AllianceProfileMembersPanel> PageBlueprint => AllianceProfileMembersPanel.Blueprint;

    protected override void SetUpPage(AllianceProfileMembersPanel made)
    {
        made.SetContext(context);
        made.Init(detailsRequestComponent, allianceUid);
    }
}
