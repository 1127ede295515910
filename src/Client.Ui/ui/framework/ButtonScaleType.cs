namespace Zorvikar.Client.Ui.Framework;

/// <summary>The size of a skinned button: None keeps the size the button has.</summary>
public enum ButtonScaleType
{
    None = 0,
    Normal = 1,
    Small = 2,
}
