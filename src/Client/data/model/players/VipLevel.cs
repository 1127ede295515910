/*
 * Adds no state to GameData: the mold goes straight to the base constructor, and a null mold casts
 * to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>The runtime form of a "vip_level" document.</summary>
public class VipLevel : GameData
{
    public VipLevel(VipLevelMold mold)
        : base(mold)
    {
    }

    public static explicit operator VipLevel?(VipLevelMold? mold) => mold == null ? null : new VipLevel(mold);
}
