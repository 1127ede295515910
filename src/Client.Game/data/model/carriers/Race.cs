/*
 * Copies a race's name and NPC-only flag from its mold and serves the name through INameable;
 * casting a null mold gives null, not an empty race.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The runtime form of a "race" document.</summary>
public class Race : GameData, INameable
{
    public Race(RaceMold mold)
        : base(mold)
    {
        Name = mold.name;
        NpcOnly = mold.npc_only;
    }

    public string? Name { get; set; }

    public bool NpcOnly { get; set; }

    public static explicit operator Race?(RaceMold? mold) => mold == null ? null : new Race(mold);

    public string? GetName() => Name;
}
