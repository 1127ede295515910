/*
 * Adds the number to a setting change; the setting handed to the base constructor tells which
 * setting the number belongs to.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Events;

/// <summary>An alliance setting that holds a number changed.</summary>
public class AllianceIntSettingEventArgs : AllianceSettingEventArgs
{
    public AllianceIntSettingEventArgs(Alliance? alliance, AllianceEventType eventType, AllianceSetting setting, int value)
        : base(alliance, eventType, setting)
    {
        this.value = value;
    }

    public readonly int value;
}
