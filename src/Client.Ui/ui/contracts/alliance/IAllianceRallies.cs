namespace Zorvikar.Client.Ui.Contracts.Alliance;

/// <summary>The alliance's rally list, which the chat's rally notices open.</summary>
public interface IAllianceRallies
{
    /// <summary>Opens the rally list of <paramref name="alliance"/> as a window, without animation; nothing without the list's content.</summary>
    void Open(Data.Model.Alliances.Alliance? alliance);
}
