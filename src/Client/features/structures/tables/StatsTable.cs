/*
 * Builds and scrolls a grid whose column widths come from its header cells. SetUpHeaders has to
 * run before rows are added from plain data, because that AddRow reads the width rule of each
 * living header, turns the data into cell contents and hands them to the other AddRow, which makes
 * the row. SelectRow marks a row and stores its index, and SnapScrollRect later turns that index
 * into a scroll position. Fixed headers are found in the header container and outlive ResetTable,
 * while added headers and rows are tracked in lists and destroyed by it.
 */
using System.Collections;
using System.Numerics;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework.Layout;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// A scrollable level-by-level grid: a header line whose cells fix the column widths, rows of cells that copy them,
/// rows in two alternating shades and one selected row the view is brought to.
/// </summary>
public partial class StatsTable : Component
{
    public const string EmptyCellWarning = "Cell Data Empty for row ({0}) cell ({1})";

    private readonly List<StatsTableCell> fixedHeaders = [];
    private readonly List<StatsTableCell> headers = [];
    private readonly List<StatsTableRow> rows = [];

    public ScrollRect? scrollView { get; set; }

    public Blueprint<StatsTableCell>? tableHeaderBlueprint { get; set; }

    public Blueprint<StatsTableRow>? tableRowBlueprint { get; set; }

    public Transform? tableHeaderContainer { get; set; }

    public Transform? tableRowContainer { get; set; }

    public PredefinedLayoutGroup? layoutGroup { get; set; }

    /// <summary>
    /// Index into rows, counted from 0; −1 after selecting a row that this table does not list.
    /// </summary>
    public int selectedPosition { get; private set; }

    public List<StatsTableCell> GetHeaders() => headers;

    public List<StatsTableRow> GetRows() => rows;

    public IReadOnlyList<StatsTableCell> FixedHeaders => fixedHeaders;

    /// <summary>Fills the fixed header cells first, then adds a header cell for each content beyond them.</summary>
    public void SetUpHeaders(IReadOnlyList<StatsTableCell.StatTableCellContent?> headerContent)
    {
        InitFixedHeaders();
        for (int i = 0; i < headerContent.Count; i++)
        {
            if (headerContent[i] is not { } content)
            {
                continue;
            }

            if (GetCellAtIndex(i) is { } cell)
            {
                cell.InitHeader(content);
            }
            else
            {
                AddHeader(content);
            }
        }
    }

    /// <summary>
    /// Counts fixed headers first and added ones after them: with 2 fixed, index 3 is headers[1].
    /// Past the end it gives null, which SetUpHeaders takes as the sign to add a cell; a negative
    /// index throws.
    /// </summary>
    public StatsTableCell? GetCellAtIndex(int index) =>
        index < fixedHeaders.Count ? fixedHeaders[index] : index - fixedHeaders.Count < headers.Count ? headers[index - fixedHeaders.Count] : null;

    public StatsTableCell? AddHeader(StatsTableCell.StatTableCellContent content)
    {
        if (tableHeaderBlueprint == null || tableHeaderContainer == null)
        {
            return null;
        }

        StatsTableCell cell = tableHeaderBlueprint.Instantiate(tableHeaderContainer.SceneObject);
        cell.SceneObject.SetActive(true);
        cell.InitHeader(content);
        headers.Add(cell);
        return cell;
    }

    /// <summary>A row whose cells copy each header's width rule; a missing text is an empty cell, with a warning.</summary>
    public StatsTableRow? AddRow(IReadOnlyList<(string? text, Sprite? sprite)> rowData, bool isInfoCell)
    {
        // Headers that were destroyed or have no layout give no column, so rowData is matched to
        // the remaining layouts by position and entries beyond them are dropped.
        List<LayoutElement> layouts = [.. fixedHeaders.Concat(headers).Where(IsAlive).Select(cell => cell.cellLayout).OfType<LayoutElement>()];
        List<StatsTableCell.StatTableCellContent?> cells = [];
        for (int i = 0; i < layouts.Count; i++)
        {
            (string? text, Sprite? sprite) = (string.Empty, null);
            if (i < rowData.Count)
            {
                (text, sprite) = rowData[i];
            }
            else
            {
                LogUtils.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, EmptyCellWarning, tableRowContainer?.ChildCount ?? 0, i));
            }

            LayoutElement header = layouts[i];
            // Flexible width is tested first and sent negated, the form Init reads back: flexible
            // 1 becomes −1 and then flexible 1 again, while preferred 200 with flexible −1 stays
            // 200.
            float preferred = header.FlexibleWidth > 0f ? -header.FlexibleWidth : header.PreferredWidth > 0f ? header.PreferredWidth : 0f;
            cells.Add(new StatsTableCell.StatTableCellContent(text, sprite, header.MinWidth, preferred));
        }

        return AddRow(cells, isInfoCell);
    }

    public StatsTableRow? AddRow(IReadOnlyList<StatsTableCell.StatTableCellContent?> rowCells, bool isInfoCell)
    {
        if (tableRowBlueprint == null || tableRowContainer == null)
        {
            return null;
        }

        StatsTableRow row = tableRowBlueprint.Instantiate(tableRowContainer.SceneObject);
        row.SceneObject.SetActive(true);
        // Init picks the shade from the row's sibling index, so the row must already be in the
        // container.
        row.Init(rowCells, isInfoCell);
        rows.Add(row);
        return row;
    }

    public void SelectRow(StatsTableRow row)
    {
        row.SetRowStyle(2);
        selectedPosition = rows.IndexOf(row);
        // An inactive table only keeps the position; OnEnable starts the scroll once it is shown.
        if (SceneObject.ActiveInHierarchy)
        {
            Cadencer.Start(SnapScrollRect(selectedPosition));
        }
    }

    public void RecalculateLayout() => layoutGroup?.RecalculateLayout();

    public void ResetTable()
    {
        // The old rows leave at once, so that the new ones take their shades from their own places.
        for (int i = (tableRowContainer?.ChildCount ?? 0) - 1; i >= 0; i--)
        {
            // Going from the last child down keeps the indexes still to visit valid while children
            // are detached.
            tableRowContainer!.GetChild(i).SceneObject.SetParent(null, false);
        }

        ClearHeaders();
        ClearRows();
    }

    public void ClearHeaders() => Clear(headers);

    public void ClearRows() => Clear(rows);

    public void RemoveHeader(StatsTableCell cell) => Remove(headers, cell);

    public void RemoveRow(StatsTableRow row) => Remove(rows, row);

    /// <summary>The vertical scroll position that brings row <paramref name="position"/> into view: the top for the first two.</summary>
    public static Vector2 SnapPosition(int position, int rowCount) =>
        position > 1 && rowCount > 1 ? new Vector2(0f, 1f - (position / (float)(rowCount - 1))) : Vector2.One;

    public virtual IEnumerator SnapScrollRect(int position)
    {
        // Rows may still be added after SelectRow in the same frame, so the row count is read only
        // after the wait; the view may be gone by then, hence the check.
        yield return new WaitForEndOfFrame();
        if (IsAlive(scrollView))
        {
            // Row index 5 of 11 gives 1 − 5/10 = 0.5, and the last row gives 0, the bottom.
            scrollView.NormalizedPosition = SnapPosition(position, rows.Count);
        }
    }

    protected override void OnEnable()
    {
        if (rows.Count > 0)
        {
            Cadencer.Start(SnapScrollRect(selectedPosition));
        }
    }

    private void InitFixedHeaders()
    {
        // The scan takes each cell already in the container as fixed, so it has to come before
        // headers are added; once it has found some it is not repeated.
        if (fixedHeaders.Count > 0 || tableHeaderContainer == null)
        {
            return;
        }

        for (int i = 0; i < tableHeaderContainer.ChildCount; i++)
        {
            if (tableHeaderContainer.GetChild(i).SceneObject.GetComponent<StatsTableCell>() is { } cell)
            {
                fixedHeaders.Add(cell);
            }
        }
    }

    private static void Clear<T>(List<T> made)
        where T : Component
    {
        foreach (T item in made)
        {
            if (IsAlive(item))
            {
                Destroy(item.SceneObject);
            }
        }

        made.Clear();
    }

    private static void Remove<T>(List<T> made, T item)
        where T : Component
    {
        made.Remove(item);
        Destroy(item.SceneObject);
    }
}
