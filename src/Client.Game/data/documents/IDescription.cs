namespace Zorvikar.Client.Data.Documents;

/// <summary>A document or object with a description to show.</summary>
public interface IDescription
{
    /// <summary>The description text; empty when there is none to look up, none when the language has no text for it.</summary>
    string? GetDescription();
}
