namespace Zorvikar.Client.Ui.Framework;

/// <summary>What a skinnable button is: a normal one, one whose redraws are skipped, or a disabled one drawn with its skin's disabled look.</summary>
public enum ButtonType
{
    Default = 0,
    Hidden = 1,
    Disabled = 2,
}
