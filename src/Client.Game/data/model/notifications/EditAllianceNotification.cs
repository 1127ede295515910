namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of one setting edited, with its new value as text.</summary>
public class EditAllianceNotification : AllianceNotification
{
    public readonly AllianceSetting allianceSetting;
    public readonly string? value;

    public EditAllianceNotification(Notification notification)
        : base(notification)
    {
        allianceSetting = (AllianceSetting)ParseLong("alliance_setting", true);
        value = ParseString("value");
    }
}
