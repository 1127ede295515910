namespace Zorvikar.Client.Data.Documents;

/// <summary>The typed side of a creator.</summary>
public interface IMoldCreator<out T>
    where T : JsonGameMold
{
    T Create();

    Type GetMoldClassType();

    string GetMoldType();
}
