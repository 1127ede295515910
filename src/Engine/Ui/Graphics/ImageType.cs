namespace Zorvikar.Engine.Ui.Graphics;

/// <summary>How an image draws its sprite over its rect.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rect.</summary>
    Simple = 0,

    /// <summary>Nine pieces: corners keep their size, edges and centre stretch.</summary>
    Sliced = 1,

    /// <summary>Only a part of the sprite, given by the fill method and amount.</summary>
    Filled = 3,
}
