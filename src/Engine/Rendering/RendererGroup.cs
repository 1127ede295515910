namespace Zorvikar.Engine.Rendering;

/// <summary>
/// Renderers that a camera culls together first: when its frustum misses the group's <see cref="Bounds"/>, no member
/// is looked at that frame; otherwise each is culled on its own as usual. A world of thousands of tiles in a few
/// blocks draws only the blocks in view without walking the others' tiles. Whoever fills the group keeps its bounds
/// around every member's: a member outside them can be culled while in view.
/// </summary>
public sealed class RendererGroup
{
    /// <summary>The enabled members, in the order they were enabled.</summary>
    internal RendererRegistry Members { get; } = new();

    /// <summary>Whether the rendering system walks the group (it has had an enabled member since it was last emptied).</summary>
    internal bool Listed { get; set; }

    /// <summary>World-space box around every member's bounds.</summary>
    public Bounds Bounds { get; set; }

    /// <summary>Enabled members.</summary>
    public int Count => Members.Count;
}
