/*
 * Pairs a shared VanityStructure with one anchor cell, so that a single placement can be used
 * through the structure interfaces. Name, size, subtype and description are read from the shared
 * kind at each call, while the position belongs to this object alone.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>A light view of one placement of a vanity structure: its kind and one anchor cell. Made per query, never stored.</summary>
public class VanityStructureInstance : INameable, IPositionalStructure, IPreviewStructure, IDescription
{
    private readonly VanityStructure vanityStructure;
    private int x;
    private int y;

    public VanityStructureInstance(VanityStructure vanityStructure, int x, int y)
    {
        this.vanityStructure = vanityStructure;
        this.x = x;
        this.y = y;
    }

    public VanityStructure VanityStructure => vanityStructure;

    public virtual string? GetName() => vanityStructure.GetName();

    public virtual int GetX() => x;

    public virtual int GetY() => y;

    /// <summary>
    /// Moves only this object. The coordinates text of the kind keeps the old cell until a caller
    /// changes it there as well.
    /// </summary>
    public virtual void SetPosition(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public virtual GridCell GetPosition() => new(x, y);

    public virtual int GetWidth() => vanityStructure.Width;

    public virtual int GetHeight() => vanityStructure.Height;

    public virtual bool IsStructure() => false;

    public virtual bool IsVanityStructure() => true;

    public virtual bool IsPreview() => false;

    /// <summary>
    /// Replaces a missing subtype with empty text, because the return type allows no null.
    /// </summary>
    public virtual string GetSubtype() => vanityStructure.Subtype ?? string.Empty;

    public virtual string? GetDescription() => vanityStructure.GetDescription();

    public bool IsUnmovable() => false;
}
