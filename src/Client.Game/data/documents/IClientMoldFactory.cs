namespace Zorvikar.Client.Data.Documents;

/// <summary>Makes client documents whose class depends on their subtype (client actions, tutorial documents).</summary>
public interface IClientMoldFactory
{
    JsonGameMold? CreateClientMold(string? type, string? subtype);
}
