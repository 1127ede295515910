using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Features.City.Placement;

/// <summary>One piece's step while several pieces move together: from its previous tile to its new one.</summary>
public readonly record struct StructureMoveInfo(StructureInstance structureInstance, GridCell previous, GridCell position);
