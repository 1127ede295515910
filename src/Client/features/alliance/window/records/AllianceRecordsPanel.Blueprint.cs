/*
 * Builds the records page with its scrolling area already wired to the panel, so PopulateRecords
 * has a parent for the rows it makes.
 */
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Alliance.Window.Records;

public sealed partial class AllianceRecordsPanel
{
    /// <summary>The page: one scrolling column of the header rows, then the categories.</summary>
    public static readonly Blueprint<AllianceRecordsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Records Page", root =>
    {
        RectTransform column = AlliancePages.Column(root, 24, 8, 8f);
        AllianceRecordsPanel panel = root.AddComponent<AllianceRecordsPanel>();
        // Left null, this would make PopulateRecords log a warning and add no rows.
        panel.scrollView = AlliancePages.ScrollingRows(column, "Records", 200f);
        return panel;
    });
}
