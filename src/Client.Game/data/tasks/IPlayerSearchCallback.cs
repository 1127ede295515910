using Zorvikar.Client.Data.Documents.Players;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Receives the outcome of a player search.</summary>
public interface IPlayerSearchCallback
{
    void SearchSuccess(PlayerMold[] players);

    void SearchFail();
}
