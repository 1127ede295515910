namespace Zorvikar.Client.Ui.Framework;

/// <summary>A content panel with pages of its own, asked first when the player goes back.</summary>
public interface IMultiContentPanel : IContentPanel
{
    /// <summary>Whether there is a page to go back to.</summary>
    bool HasBack();

    /// <summary>True when the panel took the back step itself (it returned to its previous page).</summary>
    bool Back();
}
