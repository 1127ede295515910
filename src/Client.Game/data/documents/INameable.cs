namespace Zorvikar.Client.Data.Documents;

/// <summary>A document or object with a name to show (a text key or the name itself, as each class says).</summary>
public interface INameable
{
    string? GetName();
}
