using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Ui.Contracts.City;

/// <summary>The city's build menu, which the HUD opens for its build button and for every shortcut that asks it to build.</summary>
public interface IBuildMenu
{
    /// <summary>Opens the build window, on <paramref name="structure"/>'s page when one is given.</summary>
    void Open(StructureMold? structure);
}
