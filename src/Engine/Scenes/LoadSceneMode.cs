namespace Zorvikar.Engine.Scenes;

/// <summary>Whether a scene load replaces the loaded scenes or adds to them.</summary>
public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene (persistent objects survive) and makes the new scene active.</summary>
    Single,

    /// <summary>Adds the scene to the loaded ones; the active scene stays.</summary>
    Additive,
}
