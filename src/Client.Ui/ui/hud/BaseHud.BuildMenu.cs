using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Ui.Contracts.City;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Ui.Hud;

public partial class BaseHud
{
    /// <summary>Raised when the build menu opens, with the structure it preselects (null for none).</summary>
    public event Action<StructureMold?>? BuildMenuOpened;

    /// <summary>Opens the city's build menu (see <see cref="IBuildMenu"/>), preselecting <paramref name="structure"/> when one is given.</summary>
    public void OpenBuildMenu(StructureMold? structure)
    {
        BuildMenuOpened?.Invoke(structure);
        WindowFactory.Instance?.GetEntry<IBuildMenu>()?.Open(structure);
    }
}
