namespace Zorvikar.Client.Ui.Figures;

/// <summary>How a fade shows on a material slot: a dissolve or an alpha fade.</summary>
public enum AllianceFadeType
{
    Dissolve = 0,
    Alpha = 1,
}
