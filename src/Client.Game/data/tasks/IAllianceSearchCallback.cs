using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Receives the outcome of an alliance search.</summary>
public interface IAllianceSearchCallback
{
    void SearchSuccess(List<Alliance> alliances);

    void SearchFail();
}
