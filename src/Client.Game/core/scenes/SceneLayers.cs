namespace Zorvikar.Client.Core.Scenes;

/// <summary>The rendering layers the client's scene objects are put on.</summary>
public static class SceneLayers
{
    /// <summary>The layer of interface objects, named "UI".</summary>
    public const int UI = 5;

    public const string UIName = "UI";

    /// <summary>The layer figures are outlined on, named "Minigame".</summary>
    public const int Minigame = 11;

    public const string MinigameName = "Minigame";

    /// <summary>The layer a selected structure is lifted onto, with the world-space canvases, which the structure window hides from the city camera.</summary>
    public const string WorldUI3DName = "World UI 3D";

    /// <summary>The layer number of a named rendering layer; -1 for a name the client does not use.</summary>
    public static int NameToLayer(string name) => name switch
    {
        UIName => UI,
        MinigameName => Minigame,
        _ => -1,
    };
}
