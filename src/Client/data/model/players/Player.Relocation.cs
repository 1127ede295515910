namespace Zorvikar.Client.Data.Model.Players;

public partial class Player
{
    /// <summary>The realm the player's home city has moved to; commands waiting for the uid hear it.</summary>
    public void SetRealmUid(long realmUid) => realmUID.SetUniqueId(realmUid);
}
