using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The game's instance manager: it chooses the game's location cache.</summary>
public class InstanceManager : CoreInstanceManager
{
    public InstanceManager(IMoldManager? moldManager, IMoldManager? clientMoldManager)
        : base(moldManager, clientMoldManager)
    {
    }

    /// <summary>The running game's instance manager; none without a game manager.</summary>
    public static new InstanceManager? Instance => GameClient.GetManager()?.GetInstanceManager() as InstanceManager;

    /// <summary>The shop as the catalogue class.</summary>
    public Shop? GetShop() => Shop as Shop;

    protected override LocationCache CreateLocationCache() => new ZorvikLocationCache();
}
