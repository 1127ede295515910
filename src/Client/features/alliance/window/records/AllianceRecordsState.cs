using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Window.Records;

/// <summary>The records page of the alliance window, built anew each time the window switches to it.</summary>
public sealed class AllianceRecordsState : AlliancePageState<AllianceRecordsPanel>
{
    protected override Blueprint<AllianceRecordsPanel> PageBlueprint => AllianceRecordsPanel.Blueprint;

    protected override void SetUpPage(AllianceRecordsPanel made)
    {
        made.SetContext(context);
        made.Init(detailsRequestComponent);
    }
}
