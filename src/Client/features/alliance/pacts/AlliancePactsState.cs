using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Alliance.Pacts;

/// <summary>The pacts page of the member's alliance window: a pact list built on each entry and dropped on exit; the window keeps its header.</summary>
public sealed class AlliancePactsState : RebuiltPageState<AlliancePactPanel>
{
    public AllianceDetailsRequestComponent? detailsRequestComponent { get; set; }

    /// <summary>The page under the window's pages, served by its details component.</summary>
    public static AlliancePactsState Create(RectTransform pages, AllianceDetailsRequestComponent? details)
    {
        AlliancePactsState state = Zorvikar.Client.Ui.Framework.WindowParts.Page<AlliancePactsState>(pages, "Pacts State");
        state.detailsRequestComponent = details;
        return state;
    }

    protected override Blueprint<AlliancePactPanel> PageBlueprint => AlliancePactPanel.Blueprint;

    protected override void SetUpPage(AlliancePactPanel made)
    {
        made.detailsRequestComponent = detailsRequestComponent;
        made.Init();
    }
}
