/*
 * Carries an owner's id, home city id, name and icon as one immutable value, given directly or
 * read from a Player.
 */
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The owner of troops that join a list of unit groups.</summary>
public readonly struct UnitGroupOwnerData
{
    public UnitGroupOwnerData(long owner, long cityOriginUid, string? ownerName, int ownerIcon)
    {
        this.owner = owner;
        this.cityOriginUid = cityOriginUid;
        this.ownerName = ownerName;
        this.ownerIcon = ownerIcon;
    }

    /// <summary>
    /// A player without a home gets city id 0. The values are read once, so a later change of name
    /// or icon does not show here.
    /// </summary>
    public UnitGroupOwnerData(Player player)
        : this(player.UniqueId, player.GetHome()?.UniqueIdObject.UniqueId ?? 0, player.Name, player.PlayerIcon)
    {
    }

    public readonly long owner;

    public readonly long cityOriginUid;

    public readonly string? ownerName;

    public readonly int ownerIcon;
}
