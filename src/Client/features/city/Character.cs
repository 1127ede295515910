namespace Zorvikar.Client.Features.City;

/// <summary>The character component of a carrier's or a citizen's model.</summary>
public class Character : BaseCharacter
{
}
