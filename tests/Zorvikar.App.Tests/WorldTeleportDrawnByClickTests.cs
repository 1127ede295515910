/*
 * Teleports the home city four cells east through the map's ring and the teleport window, and
 * watches at every poll where the city is drawn. DrawnHomes reads the active city objects from the
 * map's object pools, and the wait after the final click both checks that there is never more than
 * one and decides when the move is finished.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Features.WorldMap.Teleport;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.App.Tests;

/// <summary>A teleport by mouse on the world map draws the home city at one cell at a time: the old one goes before the new one shows.</summary>
public sealed class WorldTeleportDrawnByClickTests : IDisposable
{
    private readonly ProgramOnLocalServer program = new("world-teleport-drawn");

    public void Dispose() => program.Dispose();

    [Fact]
    public void TheHomeCityIsNeverDrawnAtBothCellsAndEndsAtTheTarget()
    {
        WorldRingClicks.OpenWorld(program);
        Zorvikar.Client.Data.Model.Cities.City home = Player.GetCurrentHome()!;
        // Both cells are taken as values before the click, so they stay put when the home's own
        // coordinates change.
        var from = new RealmVector(home.X, home.Y);
        var target = new RealmVector(home.X + 4, home.Y);
        program.Engine.Click(WorldRingClicks.TapAndFind(program, target, WorldTileActionType.Teleport));
        program.StepUntil(() => Window() is { IsButtonEnabled: true } panel && program.Engine.WhyNotClickable(panel.button!) == null, "the teleport window's button");

        program.Engine.Click(Window()!.button!);
        var seen = new List<string>();
        // The condition doubles as the check: each poll records the drawn cells and fails at once
        // on a second one. No city drawn for a moment is allowed and recorded as an empty entry.
        program.StepUntil(() =>
        {
            List<RealmVector> drawn = DrawnHomes(home.GetUniqueId());
            seen.Add(string.Join(" ", drawn.Select(at => at.x + "," + at.y)));
            Assert.True(drawn.Count <= 1, "the home drawn at " + seen[^1] + " after " + string.Join(" | ", seen.Distinct()));
            return drawn.Count == 1 && drawn[0].Equals(target) && !home.Teleporting && !ActivityManager.HasActivity();
        }, () => "the home drawn at the target alone; drawn " + string.Join(" | ", seen.Distinct()));

        // Proves that watching began while the old cell was still drawn, so the handover itself
        // was observed.
        Assert.Contains(seen, at => at == from.x + "," + from.y);
        // Settled: nothing is drawn again at the old cell.
        program.StepFor(5.0);
        Assert.Equal([target], DrawnHomes(home.GetUniqueId()));
    }

    /// <summary>
    /// Returns one entry per active object, without removing duplicates, so two objects on the same
    /// cell also count as two.
    /// </summary>
    private static List<RealmVector> DrawnHomes(long cityUid) =>
        [.. CoreWorldMapController.Instance!.GetWorldMapObjectPoolManager().GetObjectPools()
            .SelectMany(pool => pool.GetActiveObjects())
            .OfType<WorldMapCityObject>()
            .Where(city => city.GetCity()?.GetUniqueId() == cityUid && city.SceneObject.ActiveInHierarchy)
            .Select(city => new RealmVector(city.GetX(), city.GetY()))];

    // The window once it stands still: while it animates in, it takes no clicks.
    private static TeleportPanel? Window() =>
        ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow window && window.GetAnimationState() == PanelAnimState.Idle
            ? window.GetContentPanel<TeleportPanel>()
            : null;
}
