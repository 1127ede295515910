/*
 * Builds the assignments page as a horizontal group with one column for each mission category.
 * BuildColumn makes the nodes of a column and returns them bundled in an AssignmentColumn, which
 * the container stores by category. No mission rows are made here: the container receives the row
 * blueprint and instantiates it under each column's rows parent when it refreshes. The locked and
 * empty notices are created hidden for the container to switch on later.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Campaign;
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

public partial class ObjectiveAssignmentsContainer
{
    public const string lockedText = "assignments_locked_text";
    public const string emptyText = "assignments_empty_text";
    public const string refreshText = "assignments_refresh_text";

    // The placeholder look of the seven difficulties, easy to deadly.
    private static readonly Color[] DifficultyColours =
    [
        new(0.35f, 0.7f, 0.4f), new(0.55f, 0.75f, 0.3f), new(0.85f, 0.8f, 0.25f), new(0.95f, 0.6f, 0.2f),
        new(0.9f, 0.4f, 0.2f), new(0.85f, 0.25f, 0.25f), new(0.6f, 0.15f, 0.35f),
    ];

    /// <summary>The three columns side by side, each its header, refresh area (or lock) and a scrolling list of rows.</summary>
    public static readonly Blueprint<ObjectiveAssignmentsContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Objective Assignments Container", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform().Stretch();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12f;
        row.ChildControlWidth = row.ChildControlHeight = true;
        // Forced expansion makes the columns share the full width and height of the page, even
        // when their lists are empty.
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = true;
        ObjectiveAssignmentsContainer container = root.AddComponent<ObjectiveAssignmentsContainer>();
        // RefreshContent skips every mission when this is unset, so the page would stay without
        // rows.
        container.assignmentsComponentBlueprint = AssignmentsComponent.Blueprint;
        // The loop takes its categories from the enum, while the container works from fixed lists.
        // A category added to the enum also needs an entry in Categories, in missionDictionary and
        // in the refresh panel's refreshItems, because the last two are indexed directly and throw
        // on a missing key.
        foreach (MissionCategoryType category in Enum.GetValues<MissionCategoryType>())
        {
            container.SetColumn(category, BuildColumn(rect, category, theme));
        }

        return container;
    });

    private static AssignmentColumn BuildColumn(RectTransform parent, MissionCategoryType category, UiTheme theme)
    {
        string name = category.ToString();
        RectTransform column = ObjectivePages.Column(UiObjects.Create(name + " Column", parent).SceneObject, 8f);
        column.SceneObject.AddComponent<Image>().Color = theme.Palette.Backdrop;

        // The header stays empty until the container's Awake writes the translated category name.
        Label header = WindowParts.Text("Header Text", column, string.Empty, theme.TitleStyle(), TextAnchor.MiddleCenter);
        AssignmentParts.Fixed(header.SceneObject, -1f, 48f);

        RectTransform refreshArea = WindowParts.Row("Refresh Area", column, 12f, TextAnchor.MiddleCenter);
        AssignmentParts.Fixed(refreshArea.SceneObject, -1f, 64f);
        Label time = WindowParts.Text("Refresh Time Text", refreshArea, string.Empty, theme.OptionStyle(), TextAnchor.MiddleCenter);
        FlexibleUIButton refresh = FlexibleUIButton.Build(UiObjects.Create("Refresh Button", refreshArea).SceneObject, ButtonSkinType.Primary, ButtonScaleType.Small, theme);
        refresh.SetText(LanguageContext.GetScriptText(refreshText, "Refresh"));

        Label locked = WindowParts.Text("Locked Object", column, LanguageContext.GetScriptText(lockedText, "Locked") ?? lockedText, theme.OptionStyle(), TextAnchor.MiddleCenter);
        // The lock notice is as high as the refresh area, 64, so showing one in place of the other
        // leaves the list where it is.
        AssignmentParts.Fixed(locked.SceneObject, -1f, 64f);
        locked.SceneObject.SetActive(false);

        Label empty = WindowParts.Text("Empty Object", column, LanguageContext.GetScriptText(emptyText, "No missions") ?? emptyText, theme.BodyStyle(), TextAnchor.MiddleCenter);
        AssignmentParts.Fixed(empty.SceneObject, -1f, 48f);
        // RefreshContent decides after each rebuild whether this notice shows.
        empty.SceneObject.SetActive(false);

        // The returned transform is the parent for the mission rows, which the container finds
        // again through GetMissionContainer.
        RectTransform rows = ObjectivePages.List(column, name + " Components Container");
        return new AssignmentColumn
        {
            rowsParent = rows,
            headerText = header,
            refreshTimeText = time,
            refreshButton = refresh,
            refreshArea = refreshArea.SceneObject,
            lockedObject = locked.SceneObject,
            emptyObject = empty.SceneObject,
        };
    }
}
