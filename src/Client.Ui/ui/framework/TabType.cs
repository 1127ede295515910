namespace Zorvikar.Client.Ui.Framework;

/// <summary>A plain tab, or one that carries a count badge.</summary>
public enum TabType
{
    Standard = 0,
    Notification = 1,
}
