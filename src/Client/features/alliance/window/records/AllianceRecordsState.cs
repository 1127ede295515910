using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Window.Records;

/// <summary>
/// The records page of the alliance window, or of another alliance's profile by its uid, built anew each time the
/// window switches to it.
/// </summary>
public sealed class AllianceRecordsState : AlliancePageState<AllianceRecordsPanel>
{
    /// <summary>The alliance shown when it is not the player's own; 0 for the player's.</summary>
    public long allianceUid { get; private set; }

    public void Init(Zorvikar.Client.Ui.Widgets.Panels.IPanelContext? newContext, long shownUid)
    {
        Init(newContext);
        allianceUid = shownUid;
    }

    protected override Blueprint<AllianceRecordsPanel> PageBlueprint => AllianceRecordsPanel.Blueprint;

    protected override void SetUpPage(AllianceRecordsPanel made)
    {
        made.SetContext(context);
        made.Init(detailsRequestComponent, allianceUid);
    }
}
