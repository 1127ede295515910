using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// The page that ten intents share: troops against the march's capacity, the march's statistics and the confirm
/// button, laid out by the page's setup and run by a fresh container on every showing.
/// </summary>
public abstract partial class MarchTroopPanelState : MarchPanelState
{
    private MarchTroopPanelContainer? troopPanelContainer;

    protected MarchTroopPanelState(State state)
        : base(state)
    {
    }

    /// <summary>The container of the current showing; none while the page is not shown.</summary>
    public MarchTroopPanelContainer? TroopPanelContainer => IsAlive(troopPanelContainer) ? troopPanelContainer : null;

    public abstract string GetHeaderText();

    public virtual SetupFunc GetContainerSetup() => MarchTroopPanelContainer.DefaultSetup;

    public override void UpdateUI(bool animate)
    {
        if (SpawnStateContainer() is not { } frame || stagingMarch == null)
        {
            return;
        }

        LogUtils.Log("OnAllMarchBlueprintsLoaded");
        troopPanelContainer = frame.SceneObject.AddComponent<MarchTroopPanelContainer>();
        troopPanelContainer.Init(context, this, GetContainerSetup());
    }

    public override void OnStagingMarchUpdated(StagingMarch stagingMarch) => TroopPanelContainer?.OnStagingMarchUpdated(stagingMarch);

    public void SetInteractable(bool interactable) => TroopPanelContainer?.SetInteractable(interactable);

    public List<MarchTroopComponent>? GetMarchTroopComponents() => TroopPanelContainer?.GetMarchTroopComponents();

    public MarchConfirmSharedButtonContainer? GetMarchConfirmSharedButtonContainer() => TroopPanelContainer?.GetMarchConfirmSharedButtonContainer();

    public override void OnPanelWindowDeactivate()
    {
        base.OnPanelWindowDeactivate();
        DestroyComponents();
    }

    public override void OnPanelRefresh()
    {
        base.OnPanelRefresh();
        if (TroopPanelContainer is { } container)
        {
            container.OnPanelRefresh();
            return;
        }

        UpdateUI(false);
    }

    public override void DestroyComponents()
    {
        base.DestroyComponents();
        troopPanelContainer = null;
    }

    protected override void SetHeader(bool animate) => SetWindowHeader(GetHeaderText());

    /// <summary>The key's text with the target's cell, or the destination's cell without a target.</summary>
    protected string TargetHeader(string key) =>
        stagingMarch?.GetTarget() is { } target
            ? StringUtils.SafeFormat(Text(key), Ui.Presentation.Text.TextUtils.FormatCoordinates(target.GetX(), target.GetY()))
            : CoordinatesHeader(key);

    protected string CoordinatesHeader(string key) =>
        StringUtils.SafeFormat(Text(key), stagingMarch == null ? string.Empty : Ui.Presentation.Text.TextUtils.FormatCoordinates(stagingMarch.destination.x, stagingMarch.destination.y));
}
