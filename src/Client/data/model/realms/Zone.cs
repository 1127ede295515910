/*
 * Passes its mold to GameData and adds no properties of its own; a null mold casts to null without
 * running the constructor.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>The runtime form of a "zone" document.</summary>
public class Zone : GameData
{
    public Zone(ZoneMold mold)
        : base(mold)
    {
    }

    public static explicit operator Zone?(ZoneMold? mold) => mold == null ? null : new Zone(mold);
}
