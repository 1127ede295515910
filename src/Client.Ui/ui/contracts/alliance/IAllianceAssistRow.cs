namespace Zorvikar.Client.Ui.Contracts.Alliance;

/// <summary>
/// A help request's row in the alliance's help lists, kept up to date when the player helps the request from outside
/// the list, as the item pop-up's donate form does.
/// </summary>
public interface IAllianceAssistRow
{
    /// <summary>Shows how far the request now is, and takes the row off once the request is full.</summary>
    void UpdateAssistProgress();

    /// <summary>Shows the row as answered a moment, then takes it off.</summary>
    void StartClearComponent();
}
