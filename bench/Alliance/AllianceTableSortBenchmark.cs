/*
 * Times a table widget's column sorts against sorting a bare list of numbers. Setup starts an
 * engine, builds a table by hand and fills it with seeded rows, copying each row's power into the
 * list as well. Both benchmarks work in place on that shared state and nothing restores it between
 * invocations, so each one starts from the order the previous one left.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Bench.Alliance;

/// <summary>
/// The alliance table's sort over 500 rows of five cells: each column sorted ascending, then descending, with the
/// rows re-shaded after each sort (ten sorts an invocation, reported per invocation). The text columns use the
/// culture-aware default comparer, members and power the typed one. The floor sorts the same 500 rows' typed power
/// values in a plain list both ways ten times, with no row moved, compared or shaded.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class AllianceTableSortBenchmark
{
    public const int Rows = 500;
    /// <summary>
    /// Sets the cells per row and the passes of both benchmarks, 5 x 2 = 10 sorts each. Setup
    /// addresses cells 0 to 4 by number, so a smaller value would leave some of them without a
    /// label.
    /// </summary>
    private const int Columns = 5;
    private readonly List<long> floorValues = new(Rows);
    private TestEngine engine = null!;
    private GUITable table = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start(configure: s => s with { QuietConsole = true });
        RectTransform root = UiObjects.Create("Table", null);
        table = root.SceneObject.AddComponent<GUITable>();
        table.headerButtons = [.. Enumerable.Range(0, Columns).Select(i => (GUITableHeaderEntry)SimpleHeaderEntry.Build(UiObjects.Create("Headers", root), "H" + i, 100f))];
        table.contentTransform = UiObjects.Create("Rows", root);
        // Members are shown as "9/50", which compared as text would land after "10/50", so this
        // column and power are given number comparers.
        table.SetCellComparer(2, new GUITableNumberComparer(2));
        table.SetCellComparer(4, new GUITableNumberComparer(4));
        // The fixed seed gives every run the same rows, as long as the draws below keep their
        // order.
        var random = new Random(7);
        for (int i = 0; i < Rows; i++)
        {
            RectTransform node = UiObjects.Create("Row " + i, table.contentTransform);
            GUITableEntry row = node.SceneObject.AddComponent<GUITableEntry>();
            row.textElements = [.. Enumerable.Range(0, Columns).Select(c => UiObjects.Create<Label>("Cell " + c, node))];
            var data = new GUITableCellData(Columns);
            long members = random.Next(1, 51), power = random.Next(1, 5_000_000);
            data.SetCellData(2, members);
            data.SetCellData(4, power);
            row.SetEntryData(data);
            // Language has two values and status three, so those sorts meet many ties, while the
            // row number keeps each name unique.
            row.SetCellText(0, random.Next(2) == 0 ? "English" : "Deutsch");
            row.SetCellText(1, "[T" + random.Next(100, 999).ToString(CultureInfo.InvariantCulture) + "] Alliance " + i.ToString(CultureInfo.InvariantCulture));
            row.SetCellText(2, members.ToString(CultureInfo.InvariantCulture) + "/50");
            row.SetCellText(3, random.Next(3) switch { 0 => "Open", 1 => "Closed", _ => "Invite only" });
            row.SetCellText(4, power.ToString(CultureInfo.InvariantCulture));
            row.textElements[0]!.Color = Color.White;
            table.AddEntry(row);
            floorValues.Add(power);
        }

        engine.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark(Description = "GUITable: each of 5 columns sorted both ways, rows re-shaded")]
    public void SortEveryColumnBothWays()
    {
        for (int column = 0; column < Columns; column++)
        {
            table.SortColumn(column, true);
            Shade();
            table.SortColumn(column, false);
            Shade();
        }
    }

    [Benchmark(Baseline = true, Description = "floor: 500 typed values sorted both ways ten times")]
    public void SortPlainValues()
    {
        for (int i = 0; i < Columns; i++)
        {
            floorValues.Sort();
            // Reversing hands the second sort a descending list, so each pass sorts twice.
            floorValues.Reverse();
            floorValues.Sort();
        }
    }

    private void Shade()
    {
        for (int i = 0; i < table.entries!.Count; i++)
        {
            // Shading goes by position, not by row, so it must be redone after each sort.
            table.entries[i].textElements![0]!.Color = i % 2 == 0 ? Color.White : Color.Black;
        }
    }
}
