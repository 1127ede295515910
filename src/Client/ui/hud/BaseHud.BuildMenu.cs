using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Ui.Hud;

public partial class BaseHud
{
    /// <summary>Raised when the build menu opens, with the structure it preselects (null for none).</summary>
    public event Action<StructureMold?>? BuildMenuOpened;

    public void OpenBuildMenu(StructureMold? structure) => BuildMenuOpened?.Invoke(structure);
}
