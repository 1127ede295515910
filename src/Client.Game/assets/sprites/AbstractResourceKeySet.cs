namespace Zorvikar.Client.Assets.Sprites;

/// <summary>An authored table that turns a value of one type into a value of another, known by its name.</summary>
public abstract class AbstractResourceKeySet
{
    public abstract string Key { get; }

    public abstract object? GetValue(object key);
}
