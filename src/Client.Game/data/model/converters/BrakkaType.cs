namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>The brakka, the giant creatures of the world map and the story.</summary>
public enum BrakkaType
{
    Vaskor = 0,
    Ombrul = 1,
}
