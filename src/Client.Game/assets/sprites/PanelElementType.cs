namespace Zorvikar.Client.Assets.Sprites;

/// <summary>Decorations of the carrier and profile panels, keys of the sprite family "panel_elements".</summary>
public enum PanelElementType
{
    AvatarFrame = 0,
    AngledFlag = 1,
    ClaimableTriangleGlow = 2,
}
