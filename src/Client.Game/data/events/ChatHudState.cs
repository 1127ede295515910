namespace Zorvikar.Client.Data.Events;

/// <summary>Whether the HUD's chat container shows the collapsed line or the expanded list.</summary>
public enum ChatHudState
{
    Collapsed = 0,
    Expanded = 1,
}
