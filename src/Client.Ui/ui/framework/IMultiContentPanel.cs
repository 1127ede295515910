namespace Zorvikar.Client.Ui.Framework;

/// <summary>A content panel with pages of its own; its Back is true when it went back inside itself.</summary>
public interface IMultiContentPanel : IContentPanel
{
    bool HasBack();

    bool Back();
}
