/*
 * Checks CityPathFinder on small grids of CityNode objects, with box colliders as obstacles on one
 * layer. A path is listed from the destination back to the start, and it may skip cells once the
 * destination is in sight. The first tests cover the route itself, empty cells, ties and nodes off
 * the grid. The later ones search the same array repeatedly, changing colliders or nodes in
 * between, and compare the result with a search on a fresh copy of the array. That comparison is
 * what shows that nothing kept from an earlier search has gone stale.
 */
using System.Numerics;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.CityView.Characters;

public sealed class CityPathFinderTests : IDisposable
{
    private const int ObstacleLayer = 9;
    private const int Mask = 1 << ObstacleLayer;

    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose() => engine.Dispose();

    /// <summary>Nodes 10 units apart from the origin, x along world x and y along world z; listed cells stay empty.</summary>
    private static CityNode?[,] Grid(int width, int height, params (int X, int Y)[] empty)
    {
        var grid = new CityNode?[width, height];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                // World position and cell differ by a factor of ten: cell (2, 1) stands at (20, 0,
                // 10). Box sizes in the tests are chosen against these positions.
                grid[x, y] = empty.Contains((x, y)) ? null : new CityNode(new Vector3(x * 10f, 0f, y * 10f), x, y);
            }
        }

        return grid;
    }

    /// <summary>
    /// Ends with a step so that the collider is in place before the next search. Boxes are centred
    /// on y 0 and 10 high, or one high in the far case, so lines between nodes at y 0 can hit them.
    /// </summary>
    private void Box(Vector3 centre, Vector3 size)
    {
        var node = new SceneObject("Obstacle") { Layer = ObstacleLayer };
        node.Transform.Position = centre;
        node.AddComponent<BoxCollider>().Size = size;
        engine.Step();
    }

    private static (int, int)[] Cells(List<CityNode> path) => path.Select(node => (node.arrayPosX, node.arrayPosY)).ToArray();

    [Fact]
    public void A_destination_seen_from_the_start_gives_the_destination_then_the_start()
    {
        var grid = Grid(3, 3);

        var path = CityPathFinder.GetPath(grid, grid[0, 0]!, grid[2, 2]!, Mask);

        Assert.Equal([grid[2, 2]!, grid[0, 0]!], path!);
    }

    [Fact]
    public void A_wall_is_walked_round_from_the_destination_back_to_the_start_each_leg_in_sight()
    {
        var grid = Grid(5, 5);
        // The wall spans x 18 to 22 and z -2 to 32. It swallows the middle column's nodes at z 0
        // to 30 and leaves only the one at z 40, so the route must go round the top.
        Box(new Vector3(20f, 0f, 15f), new Vector3(4f, 10f, 34f));

        var path = CityPathFinder.GetPath(grid, grid[0, 2]!, grid[4, 2]!, Mask)!;

        Assert.Same(grid[4, 2], path[0]);
        Assert.Same(grid[0, 2], path[^1]);
        // The list runs backwards, so path[i] is where a leg begins and path[i - 1] where it ends.
        // The exact cells are left open; only the ends and the clear sight along each leg are
        // fixed.
        for (var i = 1; i < path.Count; i++)
        {
            Assert.True(CityPathFinder.IsVisible(path[i].position, path[i - 1].position, Mask), $"{path[i]} cannot see {path[i - 1]}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Empty_cells_are_never_entered_so_a_way_only_through_them_is_no_way(bool tunnelCellsFilled)
    {
        // A thick wall across the grid's middle column with two narrow tunnels, at the first and the last row.
        var grid = tunnelCellsFilled ? Grid(5, 3, (2, 1)) : Grid(5, 3, (2, 0), (2, 1), (2, 2));
        // The three boxes span x 12 to 28 and leave gaps at z -1.5 to 1.5 and z 18.5 to 21.5. Rows
        // 0 and 2 run through those gaps, so cells (1, 0) and (3, 0) see each other; with (2, 0)
        // empty they are still not neighbours, and no path exists.
        Box(new Vector3(20f, 0f, 10f), new Vector3(16f, 10f, 17f));
        Box(new Vector3(20f, 0f, -10.75f), new Vector3(16f, 10f, 18.5f));
        Box(new Vector3(20f, 0f, 30.75f), new Vector3(16f, 10f, 18.5f));

        var path = CityPathFinder.GetPath(grid, grid[0, 1]!, grid[4, 1]!, Mask);

        if (tunnelCellsFilled)
        {
            Assert.Contains(Cells(path!), cell => cell is (2, 0) or (2, 2));
        }
        else
        {
            Assert.Null(path);
        }
    }

    [Fact]
    public void Equal_costs_go_to_the_node_opened_first()
    {
        var grid = Grid(5, 3, (2, 1));
        Box(new Vector3(20f, 0f, 10f), new Vector3(8f, 10f, 8f));

        var path = CityPathFinder.GetPath(grid, grid[0, 1]!, grid[4, 1]!, Mask)!;

        // Cells (1, 0) and (1, 2) are mirror images around the box and cost the same, so the
        // expected (1, 0) pins the tie-break. From there the line to (4, 1) passes below the box,
        // at z 2 to 4.7 where the box begins at z 6, so the path jumps straight to the
        // destination.
        Assert.Equal([(4, 1), (1, 0), (0, 1)], Cells(path));
    }

    [Fact]
    public void Searches_in_a_row_answer_as_the_first_whatever_the_one_before_left_behind()
    {
        var small = Grid(5, 3, (2, 1));
        var large = Grid(9, 7);
        Box(new Vector3(20f, 0f, 10f), new Vector3(8f, 10f, 8f));
        // Spans x 58 to 62 and z 5 to 55, closing column 6 of the large grid except for its first
        // and last rows. Both boxes stand in the same world, but the small grid ends at x 40.
        Box(new Vector3(60f, 0f, 30f), new Vector3(4f, 10f, 50f));
        var round = Cells(CityPathFinder.GetPath(large, large[4, 3]!, large[8, 3]!, Mask)!);
        var past = Cells(CityPathFinder.GetPath(small, small[0, 1]!, small[4, 1]!, Mask)!);

        // A larger grid after a smaller one, a search that finds no way, an off-grid start with none in sight.
        Assert.Null(CityPathFinder.GetPath(small, small[0, 1]!, new CityNode(new Vector3(20f, 0f, 10f)), Mask));
        Assert.Null(CityPathFinder.GetPath(large, new CityNode(new Vector3(60f, 0f, 30f)), large[0, 0]!, Mask));

        Assert.Equal(round, Cells(CityPathFinder.GetPath(large, large[4, 3]!, large[8, 3]!, Mask)!));
        Assert.Equal(past, Cells(CityPathFinder.GetPath(small, small[0, 1]!, small[4, 1]!, Mask)!));
        Assert.Equal([(4, 1), (1, 0), (0, 1)], past);
        Assert.True(round.Length > 2, "the second box stands between the ends of the larger search");
    }

    [Fact]
    public void One_list_taken_search_after_search_holds_each_path_alone_and_is_empty_when_there_is_no_way()
    {
        var grid = Grid(5, 5);
        Box(new Vector3(20f, 0f, 15f), new Vector3(4f, 10f, 34f));
        var round = Cells(CityPathFinder.GetPath(grid, grid[0, 2]!, grid[4, 2]!, Mask)!);
        // Filled beforehand with nodes that belong to no expected path, so a search that appended
        // instead of replacing would show up at once.
        var path = new List<CityNode> { grid[3, 3]!, grid[3, 4]! };

        Assert.True(CityPathFinder.GetPath(grid, grid[0, 2]!, grid[4, 2]!, Mask, path));
        Assert.Equal(round, Cells(path));
        Assert.True(round.Length > 2, "the wall stands between the ends");

        // Shorter than the path before it: two nodes in plain sight. Leftovers from the longer
        // path would make the list too long.
        Assert.True(CityPathFinder.GetPath(grid, grid[0, 0]!, grid[1, 1]!, Mask, path));
        Assert.Equal([grid[1, 1]!, grid[0, 0]!], path);

        // The destination sits inside the wall, so the search fails; the list must be emptied as
        // well, not left with the last path.
        Assert.False(CityPathFinder.GetPath(grid, grid[0, 2]!, new CityNode(new Vector3(20f, 0f, 20f)), Mask, path));
        Assert.Empty(path);
    }

    [Fact]
    public void An_off_grid_destination_is_reached_by_sight_alone()
    {
        var grid = Grid(3, 3);
        // A node made from a position alone belongs to no cell. It lies past the grid's last node
        // at (20, 0, 20), so it cannot be reached as a neighbour, only as the end of a clear line.
        var activity = new CityNode(new Vector3(25f, 0f, 25f));

        var path = CityPathFinder.GetPath(grid, grid[0, 0]!, activity, Mask);

        Assert.Equal([activity, grid[0, 0]!], path!);
    }

    [Fact]
    public void An_off_grid_start_enters_at_its_closest_visible_node_and_stays_at_the_paths_end()
    {
        var grid = Grid(3, 3);
        var start = new CityNode(new Vector3(12f, 0f, 13f));

        var path = CityPathFinder.GetPath(grid, start, grid[0, 0]!, Mask)!;

        // The (-1, -1) is the start itself, whose cell indices were not set. It stays last in the
        // list as the same object, after the grid node through which the path enters.
        Assert.Equal([(0, 0), (2, 2), (-1, -1)], Cells(path));
        Assert.Same(start, path[^1]);
    }

    [Fact]
    public void An_off_grid_start_whose_spiral_cells_are_all_hidden_gets_no_path_though_a_farther_node_is_in_sight()
    {
        // Cells 0 to 4 stand at x 10 to 50 inside the box, cells 5 to 10 are empty, and cell 11 is
        // placed at z 100, out of line with its index. The start at the origin is just outside the
        // box, which begins at x 5.
        var grid = new CityNode?[12, 1];
        for (var i = 0; i < 5; i++)
        {
            grid[i, 0] = new CityNode(new Vector3(10f + (10f * i), 0f, 0f), i, 0);
        }

        var far = grid[11, 0] = new CityNode(new Vector3(0f, 0f, 100f), 11, 0);
        Box(new Vector3(30f, 0f, 0f), new Vector3(50f, 10f, 10f));
        var start = new CityNode(Vector3.Zero);

        // Establishes that the far node really is in sight, so the two nulls below come from the
        // limited search for an entry node and not from an obstacle.
        Assert.True(CityPathFinder.IsVisible(start.position, far.position, Mask));
        Assert.Null(CityPathFinder.GetClosestVisibleCityNodeFromArray(grid, start.position, Mask));
        Assert.Null(CityPathFinder.GetPath(grid, start, far, Mask));
    }

    /// <summary>The same nodes in a new array, which no earlier search has seen.</summary>
    private static CityNode?[,] Copy(CityNode?[,] grid)
    {
        var copy = new CityNode?[grid.GetLength(0), grid.GetLength(1)];
        foreach (var node in grid)
        {
            // Reads the cell from the node, so the source grid must have no empty cells and its
            // nodes must carry their own indices. The nodes are shared, which lets a path from the
            // copy be compared with one from the original.
            copy[node!.arrayPosX, node.arrayPosY] = node;
        }

        return copy;
    }

    /// <summary>
    /// These strings steer the set-up and the switch in the test below, so a new entry needs a
    /// branch in both. The first five begin with an open way and shut it; the last four begin shut
    /// and open it.
    /// </summary>
    public static TheoryData<string> NeighbourLineChanges() =>
        ["added", "moved in", "moved onto the layer", "enabled", "resized", "moved out", "moved off the layer", "disabled", "destroyed"];

    [Theory]
    [MemberData(nameof(NeighbourLineChanges))]
    public void A_later_search_sees_a_change_of_the_colliders_between_neighbouring_nodes(string change)
    {
        // A wall shuts all but the top row at the middle column and hides the destination from the first two columns,
        // so the only way is the lines from the second column into the gap; the blocker shuts those lines.
        var grid = Grid(5, 3);
        // Spans z -2 to 17, so only the node at z 20 is free in the middle column. The blocker, at
        // x 14 to 16 and z 12 to 23, cuts both lines into it: the level one from (1, 2) at z 20
        // and the diagonal from (1, 1), which passes at z 14 to 16.
        Box(new Vector3(20f, 0f, 7.5f), new Vector3(4f, 10f, 19f));
        var blocked = change is "moved out" or "moved off the layer" or "disabled" or "destroyed";
        var blocker = new SceneObject("Blocker") { Layer = change is "moved onto the layer" ? 3 : ObstacleLayer };
        blocker.Transform.Position = change is "moved in" ? new Vector3(200f, 0f, 200f) : new Vector3(15f, 0f, 17.5f);
        var collider = blocker.AddComponent<BoxCollider>();
        // The tiny box sits at z 17.5, between the diagonal at z 15 and the level line at z 20, so
        // it touches neither until it is resized.
        collider.Size = change is "resized" ? new Vector3(0.01f) : new Vector3(2f, 10f, 11f);
        collider.Enabled = change is not ("added" or "enabled");
        engine.Step();

        var before = CityPathFinder.GetPath(grid, grid[0, 0]!, grid[4, 0]!, Mask);
        switch (change)
        {
            case "added" or "enabled":
                collider.Enabled = true;
                break;
            case "moved in":
                blocker.Transform.Position = new Vector3(15f, 0f, 17.5f);
                break;
            case "moved onto the layer":
                blocker.Layer = ObstacleLayer;
                break;
            case "resized":
                collider.Size = new Vector3(2f, 10f, 11f);
                break;
            case "moved out":
                blocker.Transform.Position = new Vector3(200f, 0f, 200f);
                break;
            case "moved off the layer":
                blocker.Layer = 3;
                break;
            case "disabled":
                collider.Enabled = false;
                break;
            case "destroyed":
                EngineObject.Destroy(blocker);
                break;
        }

        engine.Step();
        var after = CityPathFinder.GetPath(grid, grid[0, 0]!, grid[4, 0]!, Mask);

        // A path must be missing on exactly one side of the change. Checking both sides proves
        // that the change decided the outcome.
        Assert.Equal(blocked, before is null);
        Assert.Equal(!blocked, after is null);
        var unseen = Copy(grid);
        // The copy has no earlier search behind it, so its answer depends only on the colliders as
        // they stand now.
        Assert.Equal(CityPathFinder.GetPath(unseen, unseen[0, 0]!, unseen[4, 0]!, Mask), after);
    }

    [Theory]
    [InlineData("a box on the layers far from the grid", "none")]
    [InlineData("a box on another layer across a line", "none")]
    [InlineData("a box on the layers across a line", "some")]
    [InlineData("more changes on the layers than the engine remembers", "all")]
    public void A_later_search_casts_again_only_the_lines_that_come_near_a_change(string change, string castAgain)
    {
        // The wall leaves only the top row's gap, so the first search casts lines all over the grid.
        var grid = Grid(5, 3);
        Box(new Vector3(20f, 0f, 7.5f), new Vector3(4f, 10f, 19f));
        var far = new SceneObject("Far") { Layer = ObstacleLayer };
        far.Transform.Position = new Vector3(500f, 0f, 500f);
        far.AddComponent<BoxCollider>();
        engine.Step();
        // The counter is static and keeps running across tests, so only the difference around a
        // search means anything.
        var before = CityPathFinder.NeighbourLinesCast;
        CityPathFinder.GetPath(grid, grid[0, 0]!, grid[4, 0]!, Mask);
        var first = CityPathFinder.NeighbourLinesCast - before;

        switch (change)
        {
            case "a box on the layers far from the grid":
                Box(new Vector3(-500f, 0f, 500f), Vector3.One);
                break;
            case "a box on another layer across a line":
                var aside = new SceneObject("Aside") { Layer = 3 };
                aside.Transform.Position = new Vector3(5f, 0f, 0f);
                aside.AddComponent<BoxCollider>().Size = new Vector3(1f, 10f, 1f);
                engine.Step();
                break;
            case "a box on the layers across a line":
                // The box stands across the line between cells (0, 0) and (1, 0), at x 4.5 to 5.5.
                // The case above puts the same box on layer 3, which is not in the mask, and must
                // cost no new casts.
                Box(new Vector3(5f, 0f, 0f), new Vector3(1f, 10f, 1f));
                break;
            case "more changes on the layers than the engine remembers":
                // The far box never comes within 400 units of the grid. The full recast expected
                // here therefore comes from the number of changes, not from where they happened.
                for (var i = 0; i < 1000; i++)
                {
                    far.Transform.Position = new Vector3(500f, 0f, 500f + i);
                    Physics.ChangeStamp(Mask);
                }

                break;
        }

        before = CityPathFinder.NeighbourLinesCast;
        var after = CityPathFinder.GetPath(grid, grid[0, 0]!, grid[4, 0]!, Mask);
        var again = CityPathFinder.NeighbourLinesCast - before;

        // Guards the cases below: without a fair number of first casts, zero again or at most half
        // again would prove little.
        Assert.True(first > 10, $"the first search cast {first} lines");
        switch (castAgain)
        {
            case "none":
                Assert.Equal(0, again);
                break;
            case "some":
                Assert.InRange(again, 1, first / 2);
                break;
            default:
                Assert.Equal(first, again);
                break;
        }

        var unseen = Copy(grid);
        Assert.Equal(CityPathFinder.GetPath(unseen, unseen[0, 0]!, unseen[4, 0]!, Mask), after);
    }

    [Fact]
    public void A_later_search_sees_a_node_moved_out_from_behind_an_obstacle()
    {
        // A wall over the middle column's lower two nodes; its top node stands first behind a long box, then in the gap.
        var grid = Grid(3, 3);
        // Covers x 8 to 12 and z -2 to 14, which takes the middle column's nodes at z 0 and 10 out
        // of play. Only the top node can link the two sides.
        Box(new Vector3(10f, 0f, 6f), new Vector3(4f, 10f, 16f));
        Box(new Vector3(10f, 0f, 30f), new Vector3(30f, 10f, 2f));
        var gap = grid[1, 2]!;
        gap.position = new Vector3(10f, 0f, 40f);
        var before = CityPathFinder.GetPath(grid, grid[0, 0]!, grid[2, 0]!, Mask);

        // Only the node's position changes: no collider moves and the engine is not stepped. Sight
        // lines remembered from the first search must therefore also be dropped when a node has
        // moved.
        gap.position = new Vector3(10f, 0f, 20f);
        var after = CityPathFinder.GetPath(grid, grid[0, 0]!, grid[2, 0]!, Mask);

        Assert.Null(before);
        Assert.Contains(gap, after!);
        var unseen = Copy(grid);
        Assert.Equal(CityPathFinder.GetPath(unseen, unseen[0, 0]!, unseen[2, 0]!, Mask), after);
    }
}
