using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Ui.Hud;

/// <summary>The alliance's rally list, which the chat's rally notices open.</summary>
public interface IAllianceRallies
{
    /// <summary>Opens the rally list of <paramref name="alliance"/> as a window, without animation; nothing without the list's content.</summary>
    void Open(Alliance? alliance);
}
