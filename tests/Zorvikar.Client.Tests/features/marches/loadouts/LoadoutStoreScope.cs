using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Tests.Features.Campaign.Loadouts;

namespace Zorvikar.Client.Tests.Features.Marches.Loadouts;

/// <summary>The loadout manager writing into a test's own new folder; on disposal the manager forgets it and the folder goes.</summary>
internal sealed class LoadoutStoreScope : IDisposable
{
    public LoadoutStoreScope(string name)
    {
        Folder = Directory.CreateTempSubdirectory(name).FullName;
        LoadoutManager.Instance.SetGameInformationProvider(new LoadoutFolder(Folder));
    }

    public string Folder { get; }

    public void Dispose()
    {
        LoadoutManager.Reload(null);
        LoadoutManager.Instance.SetGameInformationProvider(null);
        Directory.Delete(Folder, true);
    }
}
