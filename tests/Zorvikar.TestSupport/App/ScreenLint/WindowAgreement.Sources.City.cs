using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Improvements;

namespace Zorvikar.App.Tests.ScreenLint;

public static partial class WindowAgreement
{
    private const string StructureWindow = "StructurePanel";

    // Where the figures of the city's structures, troops, research, carriers and rewards come from.
    private static IReadOnlyList<FigureSource> CitySources =>
    [
        // A structure's upgrade page: its level out of the data set's last, the next level's costs, time and the
        // server's instant price of it, what the next level changes, and the running upgrade's end on the server.
        new(StructureWindow, "Overlay/Level", "the server's level of the structure and the data set's last level of its kind",
            (f, s) => ShownStructure(f, s) is { } held ? ExpectedFigure.Of(StructureLevel(held), s.World.Definitions.MaxLevel("structure", StructureKind(held))) : null),
        new(StructureWindow, "Levels/Current Level", "the server's level of the structure", (f, s) => ShownStructure(f, s) is { } held ? ExpectedFigure.Of(StructureLevel(held)) : null),
        new(StructureWindow, "Levels/Next Level", "the level after the server's level of the structure, below the data set's last",
            (f, s) => ShownStructure(f, s) is { } held
                ? (StructureLevel(held) < s.World.Definitions.MaxLevel("structure", StructureKind(held)) ? ExpectedFigure.Of(StructureLevel(held) + 1) : ExpectedFigure.NotShown("the structure is at the data set's last level"))
                : null),
        new(StructureWindow, "Structure Cost Container(Clone)/Costs/Cost Row(Clone)/Cost(Clone)/Cost/Quantity", "the data set's cost in the row's currency of the level after the server's",
            (f, s) => ShownStructure(f, s) is { } held && f.Row<CostComponent>()?.cost is { } cost
                ? NextLevelCost(s, held, cost.TargetSubtype) : null),
        new(StructureWindow, "Structure Cost Container(Clone)/Buttons/Upgrade Button/Lower Row/Text", "the data set's seconds of the level after the server's, which the server's upgrade takes",
            (f, s) => ShownStructure(f, s) is { } held ? ExpectedFigure.CountingDown(s.World.Definitions.Seconds("structure", StructureKind(held), StructureLevel(held) + 1)) : null),
        new(StructureWindow, "Structure Cost Container(Clone)/Buttons/Instant Button/Lower Row/Text", "the server's premium price of the next level at once: its time past the player's allowance and what the player lacks of its costs",
            (f, s) => ShownStructure(f, s) is { } held ? ExpectedFigure.Of(InstantUpgradePrice(s, held)) : null),
        new(StructureWindow, "Upgrade In Progress(Clone)/Time Remaining", "the server's end of the structure's upgrade against the server's clock",
            (f, s) => ShownStructure(f, s) is { } held && ServerCopy.Number(held["upgrade_ts"]) is var end && end > s.Now ? ExpectedFigure.CountingDown(end - s.Now) : null),
        new(StructureWindow, "Stats/Improvement(Clone)/Current", "the row's figure of the server's level of the structure in the data set, in the page's order of rows",
            (f, s) => ShownStructure(f, s) is { } held ? Improvement(f, s, held, next: false) : null),
        new(StructureWindow, "Stats/Improvement(Clone)/Next", "the row's figure of the level after the server's in the data set, in the page's order of rows",
            (f, s) => ShownStructure(f, s) is { } held ? Improvement(f, s, held, next: true) : null),
    ];
}
