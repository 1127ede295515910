using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Widgets.Dropdowns;

/// <summary>One option of a dropdown: the name it shows, an optional sprite or sprite to load, and the caller's own data.</summary>
public class DropdownModel
{
    public string? displayName;
    public Sprite? sprite;
    public AssetReferenceAtlasedSprite? spriteReference;
    public object? data;

    public DropdownModel(string? displayName, object? data)
        : this(displayName, data, null, null)
    {
    }

    public DropdownModel(string? displayName, object? data, Sprite? sprite)
        : this(displayName, data, sprite, null)
    {
    }

    public DropdownModel(string? displayName, object? data, AssetReferenceAtlasedSprite? spriteReference)
        : this(displayName, data, null, spriteReference)
    {
    }

    public DropdownModel(string? displayName, object? data, Sprite? sprite, AssetReferenceAtlasedSprite? spriteReference)
    {
        this.displayName = displayName;
        this.data = data;
        this.sprite = sprite;
        this.spriteReference = spriteReference;
    }

    public object? Data => data;
}
