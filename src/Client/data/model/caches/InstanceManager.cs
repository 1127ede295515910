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

    protected override LocationCache CreateLocationCache() => new ZorvikLocationCache();
}
