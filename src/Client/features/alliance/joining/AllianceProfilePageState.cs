using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>A tab of another alliance's profile whose page is built on every entry, for the alliance it was last given, and dropped when the tab is left.</summary>
public abstract class AllianceProfilePageState<T> : AlliancePageState<T>
    where T : ZorvikContentSubComponent, IAllianceProfilePage
{
    public long allianceUid { get; private set; }

    public void Init(IPanelContext? panelContext, long uid)
    {
        Init(panelContext);
        allianceUid = uid;
    }

    protected override void SetUpPage(T made)
    {
        made.SetContext(context);
        made.Init(detailsRequestComponent, allianceUid);
    }
}
