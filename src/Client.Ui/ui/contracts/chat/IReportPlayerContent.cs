using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Ui.Contracts.Chat;

/// <summary>The report window's content, which the profile popup's report button readies for the player shown.</summary>
public interface IReportPlayerContent
{
    void Init(Player? player);
}
