/*
 * Adds a text value to the setting and event type handed to the base constructor; the value may be
 * null, so a reader must allow for that.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Events;

/// <summary>An alliance setting that holds text changed.</summary>
public class AllianceStringSettingEventArgs : AllianceSettingEventArgs
{
    public AllianceStringSettingEventArgs(Alliance? alliance, AllianceEventType eventType, AllianceSetting setting, string? value)
        : base(alliance, eventType, setting)
    {
        this.value = value;
    }

    public readonly string? value;
}
