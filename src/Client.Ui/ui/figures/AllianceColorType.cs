namespace Zorvikar.Client.Ui.Figures;

/// <summary>Which alliance colours an <see cref="AllianceObject"/> writes for one renderer.</summary>
public enum AllianceColorType
{
    SurfaceColor = 0,
    Icon = 1,
    SimpleColor = 2,
}
