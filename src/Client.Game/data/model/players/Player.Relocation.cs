using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Tasks;

namespace Zorvikar.Client.Data.Model.Players;

public partial class Player
{
    /// <summary>The realm's uid object: without a uid until the home city is first placed.</summary>
    public UniqueIdObject RealmUidObject => realmUID;

    /// <summary>The realm the player's home city has moved to; commands waiting for the uid hear it.</summary>
    public void SetRealmUid(long realmUid) => realmUID.SetUniqueId(realmUid);

    /// <summary>The private locations the server placed around the city, in place of those held.</summary>
    public void SetPrivateLocations(List<PrivateLocation> locations) => privateLocations = locations;
}
