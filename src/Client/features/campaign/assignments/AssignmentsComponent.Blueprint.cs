/*
 * Builds one mission row and hands its nodes to the AssignmentsComponent on the root. The row is a
 * framed column of four lines: difficulty, name, facts, and a bottom line with the rewards and the
 * action area. The start button, claim button and timer are all created in that bottom line, and
 * the component later switches between them by the mission's state. Nodes are created in display
 * order because the layout groups place children in that order.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Assignments;

public partial class AssignmentsComponent
{
    public const float RowHeight = 200f;
    public const string completeText = "assignments_complete_text";

    /// <summary>The name and difficulty over the level and duration, the rewards, and the start, timer or claim area.</summary>
    public static readonly Blueprint<AssignmentsComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Assignments Component", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = AssignmentParts.FramedColumn(root, 6f, new RectOffset(12, 12, 8, 8));
        // A negative size makes Fixed leave that axis alone, so the height is pinned to 200 while
        // the width stays with the surrounding layout.
        AssignmentParts.Fixed(root, -1f, RowHeight);

        RectTransform top = WindowParts.Row("Top", rect, 8f, TextAnchor.MiddleLeft);
        Image difficulty = AssignmentParts.Chip("Difficulty Image", top, 24f, Color.White);
        Label difficultyText = WindowParts.Text("Difficulty Text", top, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        Label name = WindowParts.Text("Label", rect, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);

        RectTransform facts = WindowParts.Row("Facts", rect, 12f, TextAnchor.MiddleLeft);
        RectTransform levelCapsule = WindowParts.Row("Level Captule", facts, 4f, TextAnchor.MiddleLeft);
        Label level = WindowParts.Text("Level Text", levelCapsule, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        // The completed label stands in for the level capsule: it starts hidden, and Init and
        // SetComplete switch the two in opposite directions.
        Label complete = WindowParts.Text("Complete Captule", facts, LanguageContext.GetScriptText(completeText, "Complete") ?? completeText, theme.BodyStyle(), TextAnchor.MiddleLeft);
        complete.Color = theme.Palette.Success;
        complete.SceneObject.SetActive(false);
        Label duration = WindowParts.Text("Start Time Text", facts, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);

        RectTransform bottom = WindowParts.Row("Bottom", rect, 8f, TextAnchor.MiddleLeft);
        RectTransform rewards = WindowParts.Row("Rewards", bottom, 6f, TextAnchor.MiddleLeft);
        // The rewards take the width left over in the line, which pushes the button or timer to
        // its far end.
        rewards.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;

        FlexibleUIButton start = FlexibleUIButton.Build(UiObjects.Create("Start Button", bottom).SceneObject, ButtonSkinType.Primary, ButtonScaleType.Small, theme);
        start.SetText(LanguageContext.GetScriptText(assignmentsStartButtonText, "Start"));
        FlexibleUIButton claim = FlexibleUIButton.Build(UiObjects.Create("Claim Button", bottom).SceneObject, ButtonSkinType.Positive, ButtonScaleType.Small, theme);
        claim.SetText(LanguageContext.GetScriptText(assignmentsClaimButtonText, "Claim"));
        // Both buttons get the same size, so swapping start for claim does not shift the rewards
        // beside them.
        foreach (FlexibleUIButton action in new[] { start, claim })
        {
            AssignmentParts.Fixed(action.SceneObject, ObjectiveRows.ButtonWidth, 56f);
        }

        // Claim and the timer area start hidden, so a newly built row looks startable until Init
        // applies the mission's state.
        claim.SceneObject.SetActive(false);

        RectTransform timer = WindowParts.Column("Timer Area", bottom, 2f);
        AssignmentParts.Fixed(timer.SceneObject, 160f, -1f);
        Label timerText = WindowParts.Text("Timer Text", timer, string.Empty, theme.BodyStyle(), TextAnchor.MiddleCenter);
        RectTransform barNode = UiObjects.Create("Timer Bar", timer);
        AssignmentParts.Fixed(barNode.SceneObject, -1f, 16f);
        Slider bar = WindowParts.ReadOnlyBar(barNode, theme);
        timer.SceneObject.SetActive(false);

        AssignmentsComponent row = root.AddComponent<AssignmentsComponent>();
        row.labelText = name;
        row.difficultyImage = difficulty;
        row.difficultyText = difficultyText;
        row.levelCaptule = levelCapsule.SceneObject;
        row.levelText = level;
        row.completeCaptule = complete.SceneObject;
        row.startTimeText = duration;
        row.rewardsTransform = rewards;
        // Handed over as a blueprint rather than an instance, because the reward tiles are only
        // spawned when Init knows the mission's reward.
        row.rewardComponent = TooltipPanel.RewardBlueprint;
        // startButton has no setter and reads this member, so the start button has to be assigned
        // through it.
        row.button = start;
        row.claimButton = claim;
        row.timerArea = timer.SceneObject;
        row.timerText = timerText;
        row.timerBar = bar;
        return row;
    });
}
