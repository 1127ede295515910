/*
 * Describes a scout march with a title, an explanatory text and a row for travel time. Build sets
 * the two texts for good and creates the time row without caption or value. SetStagingMarch
 * supplies both, using the caption key and duration text of MarchConfirmSharedStats, so the two
 * blocks word travel time alike.
 */
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Marches;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The scout page's information block: what a scout is, and its travel time to the target.</summary>
public sealed class MarchConfirmScoutInformation : Component
{
    public const string DescriptionText = "march_scout_description_text";

    public static readonly Blueprint<MarchConfirmScoutInformation> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Scout Information", Build);

    public Label? headerText;

    public Label? descriptionText;

    public MarchStatComponent? timeLabel;

    /// <summary>Fills the time row from the march: its duration, or "--" for a march that is neither instant nor under way in time.</summary>
    public void SetStagingMarch(StagingMarch stagingMarch)
    {
        // With no time row, a destroyed one, or a staging march that holds no march yet, nothing
        // is written and the row keeps what it showed before.
        if (timeLabel == null || timeLabel.IsDestroyed || stagingMarch.GetMarch() is not { } march)
        {
            return;
        }

        timeLabel.SetHeaderText(MarchParts.Text(MarchConfirmSharedStats.TimeText));
        MarchUIUtils.DefaultMarchDurationLayout(timeLabel, MarchConfirmSharedStats.DurationText(march));
    }

    private static MarchConfirmScoutInformation Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        WindowParts.Column(root, 12f);
        root.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        MarchConfirmScoutInformation information = root.AddComponent<MarchConfirmScoutInformation>();
        information.headerText = WindowParts.Title(rect, MarchParts.Text(MarchLocalization.ScoutTitle), theme);
        information.descriptionText = WindowParts.Message(rect, MarchParts.Text(DescriptionText), TextAnchor.UpperLeft, theme: theme);
        information.timeLabel = MarchStatComponent.Blueprint.Instantiate(root);
        information.timeLabel.SceneObject.SetActive(true);
        // This block has no panel context of its own to hand on, hence the null. Neutral leaves
        // the comparison's background switched off, as travel time is not weighed against a figure
        // of the target.
        information.timeLabel.Init(null, PositivityType.Neutral);
        information.timeLabel.SetIcon(MarchLabelState.Time);
        return information;
    }
}
