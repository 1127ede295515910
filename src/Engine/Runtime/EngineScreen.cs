namespace Zorvikar.Engine.Runtime;

/// <summary>The size of the window (or of the headless screen) and the part of it content may use, as of the current frame.</summary>
public sealed class EngineScreen
{
    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>The area not covered by notches or rounded corners; the whole window on desktop.</summary>
    public Rect SafeArea => new(0f, 0f, Width, Height);

    /// <summary>Pixels per inch the layout assumes.</summary>
    public float Dpi => 96f;

    /// <summary>True in the frame where the size differs from the frame before.</summary>
    public bool ChangedThisFrame { get; private set; }

    /// <summary>How many times the size changed.</summary>
    internal long SizeChanges { get; private set; }

    internal void Update(int width, int height)
    {
        ChangedThisFrame = width != Width || height != Height;
        if (ChangedThisFrame)
        {
            SizeChanges++;
        }

        Width = width;
        Height = height;
    }
}
