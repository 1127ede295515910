namespace Zorvikar.Client.Data.Documents;

/// <summary>An object that points at another document by subtype (a cost's or a requirement's target).</summary>
public interface IDataTarget
{
    string? GetTargetSubtype();
}
