namespace Zorvikar.Client.Ui.Presentation.Alliances;

/// <summary>Who holds a capital landmark: nobody yet, an alliance behind its lock, or an alliance for good.</summary>
public enum CapitalCityStatusType
{
    Contested = 0,
    Secured = 1,
    Controlled = 2,
}
