namespace Zorvikar.Client.Data.Documents;

/// <summary>Marks a document that is the category of other documents (item, research and skill categories).</summary>
public interface ICategory : IJsonDocument
{
}
