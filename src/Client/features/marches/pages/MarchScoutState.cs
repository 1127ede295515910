using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The scout page: no troops to choose, only the scout's travel time and the confirm button.</summary>
public sealed class MarchScoutState : MarchPanelState
{
    public const string HeaderText = "march_scout_header_text";

    public MarchScoutState()
        : base(State.Scout)
    {
    }

    /// <summary>The scout's travel time of the current showing.</summary>
    public MarchStatComponent? timeLabel { get; private set; }

    public MarchConfirmSharedButtonContainer? confirmContainer { get; private set; }

    public override void UpdateUI(bool animate)
    {
        if (SpawnStateContainer() is not { contentTransform: { } content } frame || stagingMarch == null)
        {
            return;
        }

        RectTransform information = WindowParts.Column("Scout Information", content, 12f);
        information.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        timeLabel = MarchStatComponent.Blueprint.Instantiate(information.SceneObject);
        timeLabel.SceneObject.SetActive(true);
        timeLabel.Init(context, PositivityType.Neutral);
        timeLabel.SetIcon(MarchLabelState.Time);
        timeLabel.SetHeaderText(Text(MarchConfirmSharedStats.TimeText));
        confirmContainer = MarchConfirmSharedButtonContainer.Blueprint.Instantiate(frame.SceneObject);
        confirmContainer.SceneObject.SetActive(true);
        confirmContainer.confirmButton?.OnClick.AddListener(confirmContainer.OnConfirmClick);
        confirmContainer.Init(context, stagingMarch);
        OnStagingMarchUpdated(stagingMarch);
    }

    public override void OnStagingMarchUpdated(StagingMarch stagingMarch)
    {
        if (timeLabel != null && !timeLabel.IsDestroyed && stagingMarch.GetMarch() is { } march)
        {
            MarchUIUtils.DefaultMarchDurationLayout(timeLabel, MarchConfirmSharedStats.DurationText(march));
        }
    }

    public override void DestroyComponents()
    {
        base.DestroyComponents();
        timeLabel = null;
        confirmContainer = null;
    }

    protected override void SetHeader(bool animate) => SetWindowHeader(Text(HeaderText));
}
