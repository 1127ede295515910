namespace Zorvikar.Client.Features.Marches;

/// <summary>The kind of bonus a stat grants, which colours its badge.</summary>
public enum BuffCategory
{
    Support = 0,
    Damage = 1,
    Defence = 2,
}
