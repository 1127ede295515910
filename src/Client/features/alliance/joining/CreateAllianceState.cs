using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>The creation of an alliance as a page of the no-alliance window; a page left with animation is kept until replaced.</summary>
public sealed class CreateAllianceState : RebuiltPageState<CreateAlliancePanel>
{
    public const string createAlliance = "create_alliance";

    public CreateAlliancePanel? CreateAlliancePanelInstance => PageInstance;

    protected override Blueprint<CreateAlliancePanel> PageBlueprint => CreateAlliancePanel.Blueprint;

    protected override (string? Key, string Fallback) Header => (createAlliance, "Create alliance");

    protected override bool UpperCaseHeader => true;

    protected override bool KeepOnAnimatedExit => true;

    protected override void SetUpPage(CreateAlliancePanel made) => made.Init(context);
}
