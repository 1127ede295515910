namespace Zorvikar.Client.Core.Scenes;

/// <summary>What a sub-scene load does besides loading.</summary>
[Flags]
public enum AdditiveGameSceneFlags
{
    None = 0,

    /// <summary>Unload the sub-scene remembered as current.</summary>
    UnloadCurrentScene = 1,

    /// <summary>Make the loaded scene the engine's active scene.</summary>
    SetAsActiveScene = 2,

    /// <summary>Remember the loaded scene as current.</summary>
    SetAsCurrentScene = 4,
}
