using System.Collections;
using System.Numerics;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// A structure type's levels laid out column by column: the level numbers, then the type's stats, each level lined by a
/// divider over a band shaded every second row, the structure's own level marked; scrolled to that level once shown.
/// </summary>
public sealed partial class StructureInformationContainer : Component
{
    private readonly List<SceneObject> columnTransforms = [];
    private bool scrolled;

    public Transform? backgroundTransform;

    public Transform? tableTransform;

    public Transform? dividerTransform;

    public Blueprint? dividerBlueprint;

    public Blueprint<Engine.Ui.Graphics.Image>? backgroundRowBlueprint;

    public Blueprint? columnBlueprint;

    public Blueprint<StructureInformationColumnText>? columnTextBlueprint;

    public Blueprint<StructureInformationColumnFlag>? columnFlagBlueprint;

    public ScrollRect? scrollView { get; private set; }

    public int localLevel { get; private set; }

    public StructureMold? localMold { get; private set; }

    public IReadOnlyList<SceneObject> ColumnTransforms => columnTransforms;

    /// <summary>
    /// The level column first, then the type's columns; nothing at all for a type without columns. The bunker and the
    /// radar tower leave out the level columns that only their row table explains.
    /// </summary>
    public static List<IInfoColumn> GetColumns(StructureMold structureMold)
    {
        List<IInfoColumn> typed = [.. StructureInformationTable.ColumnsOf(structureMold.GetStructureType()).Where(column => column is not RescueLevelColumn and not RadarLevelColumn)];
        return typed.Count == 0 ? [] : [new IndexColumn(), .. typed];
    }

    /// <summary>The normalised scroll position that brings the level's row into view: the top for level 1 and below.</summary>
    public static Vector2 ScrollPositionOf(int level, int levelCount) =>
        level > 1 ? new Vector2(0f, 1f - (level / (float)(levelCount - 1))) : new Vector2(1f, 1f);

    public void SetStructureMold(StructureMold structureMold, int level, ScrollRect? scroll)
    {
        scrollView = scroll;
        localMold = structureMold;
        localLevel = level;
        AddLines(structureMold.levels?.Length ?? 0);
        foreach (IInfoColumn column in GetColumns(structureMold))
        {
            AddColumn(column, columnTransforms.Count == 0);
        }
    }

    protected override void Update()
    {
        if (!scrolled)
        {
            scrolled = true;
            StartRoutine(ScrollToLevel());
        }
    }

    // One divider above each level row and one under the last, a band behind each row, every second one shaded.
    private void AddLines(int levelCount)
    {
        for (int i = 0; ; i++)
        {
            dividerBlueprint?.Instantiate(dividerTransform?.SceneObject).SetActive(true);
            if (i >= levelCount - 1)
            {
                break;
            }

            if (backgroundRowBlueprint?.Instantiate(backgroundTransform?.SceneObject) is { } band)
            {
                band.Enabled = i % 2 == 1;
                band.SceneObject.SetActive(true);
            }
        }
    }

    private void AddColumn(IInfoColumn column, bool levelNumbers)
    {
        if (columnBlueprint?.Instantiate(tableTransform?.SceneObject) is not { } made)
        {
            return;
        }

        made.SetActive(true);
        columnTransforms.Add(made);
        if (column is IBooleanStructureInfoColumn flags)
        {
            foreach (bool flag in flags.GetRows(localMold!))
            {
                AddFlag(made, flag);
            }

            return;
        }

        if (column is not ITextStructureInfoColumn texts)
        {
            return;
        }

        int row = 0;
        foreach (string? text in texts.GetRows(localMold!))
        {
            row++;
            if (columnTextBlueprint?.Instantiate(made) is not { } cell)
            {
                continue;
            }

            cell.SceneObject.SetActive(true);
            if (cell.text != null)
            {
                cell.text.Text = text ?? string.Empty;
            }

            bool current = levelNumbers && row == localLevel;
            if ((!levelNumbers || current) && cell.text != null)
            {
                cell.text.Color = Color.White;
            }

            cell.progressIcon?.SceneObject.SetActive(current);
        }
    }

    private void AddFlag(SceneObject column, bool flag)
    {
        if (columnFlagBlueprint?.Instantiate(column) is not { } cell)
        {
            return;
        }

        cell.SceneObject.SetActive(true);
        cell.text?.SceneObject.SetActive(!flag);
        cell.image?.SceneObject.SetActive(flag);
    }

    private IEnumerator ScrollToLevel()
    {
        yield return WaitForEndOfFrame.Instance;
        if (scrollView != null && localMold != null)
        {
            scrollView.NormalizedPosition = ScrollPositionOf(localLevel, localMold.levels?.Length ?? 0);
        }
    }
}
