using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign.Assignments;

/// <summary>One category's column of the assignments page: its header, rows, refresh area and the locked and empty looks.</summary>
public sealed class AssignmentColumn
{
    public RectTransform? rowsParent { get; init; }

    public Label? headerText { get; init; }

    public Label? refreshTimeText { get; init; }

    public FlexibleUIButton? refreshButton { get; init; }

    public SceneObject? refreshArea { get; init; }

    public SceneObject? lockedObject { get; init; }

    public SceneObject? emptyObject { get; init; }

    public bool locked { get; private set; }

    /// <summary>A locked column shows its lock in place of its refresh area, and never its empty look.</summary>
    public void SetLocked(bool value)
    {
        locked = value;
        lockedObject?.SetActive(value);
        refreshArea?.SetActive(!value);
        if (value)
        {
            emptyObject?.SetActive(false);
        }
    }
}
