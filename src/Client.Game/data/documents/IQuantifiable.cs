namespace Zorvikar.Client.Data.Documents;

/// <summary>A document or object that carries a count; counted references set it on their private copy.</summary>
public interface IQuantifiable
{
    long GetQuantity();

    void SetQuantity(long quantity);
}
