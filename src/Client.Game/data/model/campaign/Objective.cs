/*
 * Builds an objective from its mold: the constructor copies the name and current level, then
 * InitChain fills the category and the levels; a null mold converts to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;

namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>The runtime form of an "objective" document.</summary>
public partial class Objective : GameData
{
    public Objective(ObjectiveMold mold)
        : base(mold)
    {
        Name = mold.name;
        Level = mold.level;
        InitChain(mold);
    }

    public string? Name { get; set; }

    public int Level { get; set; }

    public static explicit operator Objective?(ObjectiveMold? mold) => mold == null ? null : new Objective(mold);
}
