namespace Zorvikar.Client.Data.Documents;

/// <summary>A document or object that belongs to a category.</summary>
public interface ICategorisable : IJsonDocument
{
    ICategory? GetCategory();
}
