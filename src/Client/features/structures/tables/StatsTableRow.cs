using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

/// <summary>One row of a stats table: its cells in column order, the row's shade by its place among its siblings.</summary>
public partial class StatsTableRow : Component
{
    public List<StatsTableCell> cells = [];

    public Blueprint<StatsTableCell>? tableCellBlueprint { get; set; }

    public Blueprint<StatsTableCell>? tableCellInfoBlueprint { get; set; }

    public Transform? tableCellContainer { get; set; }

    public List<StatsTableCell> GetCells() => cells;

    /// <summary>Fills the row: cells the template holds are used in order, the rest made; odd places get style 1, even ones 0.</summary>
    public void Init(IReadOnlyList<StatsTableCell.StatTableCellContent?> rowCells, bool isInfoCell)
    {
        for (int i = 0; i < rowCells.Count; i++)
        {
            if (rowCells[i] is not { } content || tableCellContainer == null)
            {
                continue;
            }

            StatsTableCell? cell = i < tableCellContainer.ChildCount ? tableCellContainer.GetChild(i).SceneObject.GetComponent<StatsTableCell>() : null;
            if (cell == null && (isInfoCell ? tableCellInfoBlueprint : tableCellBlueprint) is { } blueprint)
            {
                cell = blueprint.Instantiate(tableCellContainer.SceneObject);
                cell.SceneObject.SetActive(true);
            }

            if (cell != null)
            {
                cell.InitCell(content);
                cells.Add(cell);
            }
        }

        SetRowStyle(SceneObject.SiblingIndex % 2 == 0 ? 1 : 0);
    }

    public void SetRowStyle(int style)
    {
        foreach (StatsTableCell cell in cells)
        {
            cell.SetRowStyle(style);
        }
    }
}
