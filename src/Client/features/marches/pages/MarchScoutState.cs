using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// The scout page: no troops to choose; what a scout is and its travel time beside the scout it sends, and the
/// confirm button.
/// </summary>
public sealed class MarchScoutState : MarchPanelState
{
    public const string HeaderText = "march_scout_header_text";

    public MarchScoutState()
        : base(State.Scout)
    {
    }

    /// <summary>What a scout is and its travel time, of the current showing.</summary>
    public MarchConfirmScoutInformation? scoutInformation { get; private set; }

    /// <summary>The block that holds the scout, its header hidden: the page's header already names it.</summary>
    public StandardVerticalContainer? standardContainer { get; private set; }

    public MarchConfirmScoutComponent? scoutComponent { get; private set; }

    public MarchConfirmButtonContainer? confirmContainer { get; private set; }

    public override void UpdateUI(bool animate)
    {
        if (SpawnStateContainer() is not { contentTransform: { } content } frame || stagingMarch == null)
        {
            return;
        }

        scoutInformation = MarchConfirmScoutInformation.Blueprint.Instantiate(content.SceneObject);
        scoutInformation.SceneObject.SetActive(true);
        scoutInformation.timeLabel?.SetContext(context);
        scoutInformation.SetStagingMarch(stagingMarch);
        standardContainer = StandardVerticalContainer.Blueprint.Instantiate(content.SceneObject);
        standardContainer.SceneObject.SetActive(true);
        standardContainer.SetContext(context);
        standardContainer.headerTransform?.SceneObject.SetActive(false);
        scoutComponent = MarchConfirmScoutComponent.Blueprint.Instantiate(standardContainer.content!.SceneObject);
        scoutComponent.SceneObject.SetActive(true);
        confirmContainer = MarchConfirmButtonContainer.ConfirmBlueprint.Instantiate(frame.SceneObject);
        confirmContainer.SceneObject.SetActive(true);
        confirmContainer.confirmButton?.OnClick.AddListener(confirmContainer.OnConfirmClick);
        confirmContainer.Init(context, stagingMarch);
    }

    public override void OnStagingMarchUpdated(StagingMarch stagingMarch)
    {
        if (scoutInformation != null && !scoutInformation.IsDestroyed)
        {
            scoutInformation.SetStagingMarch(stagingMarch);
        }
    }

    public override void DestroyComponents()
    {
        base.DestroyComponents();
        scoutInformation = null;
        standardContainer = null;
        scoutComponent = null;
        confirmContainer = null;
    }

    protected override void SetHeader(bool animate) => SetWindowHeader(Text(HeaderText));
}
