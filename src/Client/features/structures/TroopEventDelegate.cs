using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Features.Structures;

/// <summary>A troop row's count of its unit changed.</summary>
public delegate void TroopEventDelegate(Unit unit, long value);
