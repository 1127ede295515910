namespace Zorvikar.Client.Ui.Presentation.Carriers;

/// <summary>The march carrier picker's filters, as bits.</summary>
[Flags]
public enum CarrierMarchFilterType
{
    None = 0,
    Pellan = 1,
    Combat = 2,
    Load = 4,
    MarchSpeed = 8,
    Dead = 16,
    Defender = 32,
    CaptureSpeed = 64,
}
