namespace Zorvikar.Engine.Rendering;

/// <summary>What the cameras drew in the last frame: cameras, draws, batches (runs of one mesh and material), triangles.</summary>
public sealed class RenderStats
{
    public int Cameras { get; internal set; }

    public int DrawCalls { get; internal set; }

    /// <summary>Runs of draws that share mesh, sub-mesh, material and block: the state changes a frame costs.</summary>
    public int Batches { get; internal set; }

    public int Triangles { get; internal set; }

    /// <summary>Renderers culled by the frustum or a layer mask.</summary>
    public int Culled { get; internal set; }

    internal void Reset()
    {
        Cameras = 0;
        DrawCalls = 0;
        Batches = 0;
        Triangles = 0;
        Culled = 0;
    }
}
