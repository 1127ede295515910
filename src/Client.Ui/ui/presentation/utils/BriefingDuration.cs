namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>How long a rally gathers before it marches.</summary>
public enum BriefingDuration
{
    BriefingShort = 0,
    BriefingMedium = 1,
    BriefingLong = 2,
}
