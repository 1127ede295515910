/*
 * Turns the current layout number into active, positioned scene objects, without creating or
 * destroying any once the pools exist. MakePools fills the four lists and has to run before
 * PoolWalls, which walks the same lists on each rebuild, activates the entries a layout uses and
 * hides the tail. The gatehouse and the 5-tile walls get their places here, the other pieces from
 * WallsLayouts. Positions are absolute, so a rebuild does not depend on the layout shown before
 * it.
 */
using System.Numerics;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City.Walls;

// The pools of wall pieces and the placement of each layout.
public sealed partial class Walls
{
    /// <summary>
    /// The sizes include the template and match the largest need in WallsLayouts, such as the
    /// eleven 21-tile walls of layout 9. A layout that asks for more loses the surplus without an
    /// error, because placement stops at the end of the pool.
    /// </summary>
    public const int CornerOutPoolSize = 5;
    public const int Wall5PoolSize = 2;
    public const int Wall16PoolSize = 2;
    public const int Wall21PoolSize = 11;

    /// <summary>Shows the pieces of the current layout where it puts them and hides the rest; outside 1 … 9 the whole ring is hidden.</summary>
    public void PoolWalls()
    {
        if (WallsLayouts.Get(wallsLayout) is not { } layout)
        {
            OffsetGatehouse(false);
            HideAll(cornerOutList);
            HideAll(wall5List);
            HideAll(wall16List);
            HideAll(wall21List);
            DisablePart(cornerIn);
            DisablePart(gatehouse);
            DisablePart(gatehouseDamaged);
            return;
        }

        // From layout 4 the gate line lies 210 units further out: -155 - 210 = -365. The gatehouse
        // spans x -55 to 55, and the 5-tile walls starting at -105 and 55 extend the line to -105
        // … 105.
        bool outer = wallsLayout >= 4;
        float zg = outer ? -365f : -155f;
        OffsetGatehouse(outer);
        EnablePart(gatehouse, new Vector3(-55f, 0f, zg), Vector3.Zero);
        DisablePart(gatehouseDamaged);
        Place(wall5List, 0, new WallsLayouts.Placement(-105f, zg, 0f));

        // In the third layout the inner corner and a 16-tile wall stand where the gate's second wall would.
        if (wallsLayout == 3)
        {
            HideFrom(wall5List, 1);
        }
        else
        {
            Place(wall5List, 1, new WallsLayouts.Placement(55f, zg, 0f));
            HideFrom(wall5List, 2);
        }

        if (layout.CornerIn is { } inner)
        {
            EnablePart(cornerIn, new Vector3(inner.X, 0f, inner.Z), new Vector3(0f, inner.Rotation, 0f));
        }
        else
        {
            DisablePart(cornerIn);
        }

        PlaceAll(cornerOutList, layout.CornersOut);
        PlaceAll(wall16List, layout.Walls16);
        PlaceAll(wall21List, layout.Walls21);
    }

    private void MakePools()
    {
        cornerOutList = MakePool(cornerOut, CornerOutPoolSize);
        wall5List = MakePool(wall5, Wall5PoolSize);
        wall16List = MakePool(wall16, Wall16PoolSize);
        wall21List = MakePool(wall21, Wall21PoolSize);
    }

    private List<SceneObject> MakePool(SceneObject? template, int size)
    {
        var pool = new List<SceneObject>(size);
        if (template is null)
        {
            return pool;
        }

        pool.Add(template);
        var blueprint = template.GetComponent<WallPiece>()?.pieceBlueprint;
        var parent = instancesParent ?? template.Parent;
        // The template is already entry 0, so a size of 5 makes four copies, with the suffixes 1
        // to 4. Without a blueprint the pool holds the template alone.
        for (int i = 1; i < size && blueprint is not null; i++)
        {
            var copy = blueprint.Instantiate(parent);
            copy.Name = template.Name + " " + i;
            copy.SetActive(false);
            pool.Add(copy);
        }

        return pool;
    }

    private static void PlaceAll(List<SceneObject> pool, WallsLayouts.Placement[] placements)
    {
        for (int i = 0; i < placements.Length && i < pool.Count; i++)
        {
            Place(pool, i, placements[i]);
        }

        HideFrom(pool, placements.Length);
    }

    private static void Place(List<SceneObject> pool, int index, WallsLayouts.Placement placement)
    {
        if (index < pool.Count)
        {
            EnablePart(pool[index], new Vector3(placement.X, 0f, placement.Z), new Vector3(0f, placement.Rotation, 0f));
        }
    }

    private static void HideFrom(List<SceneObject> pool, int first)
    {
        for (int i = first; i < pool.Count; i++)
        {
            pool[i].SetActive(false);
        }
    }

    private static void HideAll(List<SceneObject> pool) => HideFrom(pool, 0);
}
