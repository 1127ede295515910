namespace Zorvikar.Client.Features.City;

/// <summary>An object of the city that acknowledges a tap with a short visual.</summary>
public interface IPokeable
{
    void Poke();
}
