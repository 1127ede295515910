using Zorvikar.Client.Core;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The game manager as the documents' caches see it: the instance manager it keeps for the process.</summary>
public static class GameManagerInstances
{
    private static readonly GameManagerPart<IInstanceManager> Instances = new();

    extension(IGameManager manager)
    {
        /// <summary>The owner of the caches built from the documents, or none.</summary>
        public IInstanceManager? GetInstanceManager() => manager.GetPart(Instances);

        public void SetInstanceManager(IInstanceManager? instances) => manager.SetPart(Instances, instances);
    }
}
