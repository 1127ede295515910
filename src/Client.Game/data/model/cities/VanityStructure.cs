using System.Text;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>
/// One kind of decoration in a city: how many of it may be placed and, in one coordinates text, where the
/// placed ones stand. Placements are never kept as objects; the text is parsed when asked.
/// </summary>
public class VanityStructure : GameData, INameable, ICloneable, IRewardable
{
    public const string MoldType = "vanity_structure";

    private string? coordinates;

    public VanityStructure(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public VanityStructure(VanityStructureMold mold)
        : base(mold)
    {
        Name = mold.name;
        Quantity = mold.quantity;
        Width = mold.width;
        Height = mold.height;
        coordinates = mold.coordinates;
    }

    public VanityStructure(VanityStructure other)
        : base(other.type, other.subtype)
    {
        Name = other.Name;
        Quantity = other.Quantity;
        coordinates = other.coordinates;
        Width = other.Width;
        Height = other.Height;
    }

    public string? Name { get; set; }

    /// <summary>How many of this kind may be placed in the city.</summary>
    public int Quantity { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }

    public string? Coordinates => coordinates;

    public static explicit operator VanityStructure?(VanityStructureMold? mold) => mold == null ? null : new VanityStructure(mold);

    /// <summary>In the current player's home city, how many more of that kind may be placed; 0 without such a kind.</summary>
    public static int GetRemainingVanityCount(string? subtype)
    {
        var vanity = ModelSession.GetCurrentPlayer()?.GetHomeCity()?.GetVanityStructure(subtype);
        return vanity == null ? 0 : vanity.Quantity - vanity.GetStructureCount();
    }

    public VanityStructure Clone() => new(this);

    object ICloneable.Clone() => Clone();

    public void SetCoordinates(int x, int y) => coordinates = VanityCoordinates.Format(x, y);

    public void SetCoordinates(int[] xs, int[] ys)
    {
        if (xs.Length != ys.Length)
        {
            FrameworkLogger.Error("X and Y must be of identical lengths.");
            return;
        }

        var builder = new StringBuilder();
        for (var i = 0; i < xs.Length; i++)
        {
            VanityCoordinates.Append(builder, xs[i], ys[i]);
        }

        coordinates = builder.ToString();
    }

    public void SetCoordinates(string? text) => coordinates = text;

    public void AppendCoordinates(int x, int y)
    {
        coordinates = string.IsNullOrEmpty(coordinates)
            ? VanityCoordinates.Format(x, y)
            : coordinates + VanityCoordinates.CoordinatesSeparator + VanityCoordinates.Format(x, y);
    }

    public void AppendCoordinates(GridCell position) => AppendCoordinates(position.x, position.y);

    /// <summary>Drops every placement at that cell; the rest keep their order.</summary>
    public void RemoveCoordinate(int x, int y)
    {
        var builder = new StringBuilder();
        foreach (var cell in ParseCoordinates(null) ?? [])
        {
            if (cell.x != x || cell.y != y)
            {
                VanityCoordinates.Append(builder, cell.x, cell.y);
            }
        }

        coordinates = builder.ToString();
    }

    /// <summary>The anchors in order, written into <paramref name="cells"/> (which the caller has emptied) or a new list; none without coordinates.</summary>
    public List<GridCell>? ParseCoordinates(List<GridCell>? cells)
    {
        if (coordinates == null)
        {
            return null;
        }

        cells ??= [];
        VanityCoordinates.Parse(coordinates, cells);
        return cells;
    }

    public bool HasVanity() => !string.IsNullOrEmpty(coordinates);

    public bool HasVanityAt(int x, int y) => ParseCoordinates(null)?.Contains(new GridCell(x, y)) == true;

    /// <summary>The number of placements written in the coordinates.</summary>
    public int GetStructureCount() => VanityCoordinates.CountPlacements(coordinates);

    /// <summary>Hands every placement to the city view's slot controller, so that the view places it.</summary>
    public void SceneInit()
    {
        var slotController = SharedPlayerUtils.GetPlayerController()?.GetSlotController();
        if (coordinates == null || slotController == null)
        {
            return;
        }

        foreach (var cell in ParseCoordinates(null)!)
        {
            slotController.HandleStructureState(new VanityStructureInstance(this, cell.x, cell.y), true);
        }
    }

    public string? GetName() => Name;

    public string? GetDescription() => ClientDescriptionLookup.GetDescription(MoldType, subtype);

    public long GetQuantity() => Quantity;

    public void SetQuantity(long quantity) => Quantity = unchecked((int)quantity);

    public SpriteRefClient? GetSprite() => (ClientMolds.Find(MoldType, subtype) as ISingleSpriteAsset)?.GetSprite();

    public int GetRarity() => -1;
}
