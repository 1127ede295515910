namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>Which of the material manager's outline colours a character gets.</summary>
public enum OutlineColor
{
    Friendly = 0,
    Enemy = 1,
}
