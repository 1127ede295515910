namespace Zorvikar.Engine.Assets;

/// <summary>How the locations of several keys combine.</summary>
public enum MergeMode
{
    /// <summary>Locations that any key names.</summary>
    Union,

    /// <summary>Locations that every key names (a primary key and labels narrow each other).</summary>
    Intersection,
}
