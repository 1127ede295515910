/*
 * Adds a setting and its text to an alliance event whose type the caller chooses.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Events;

/// <summary>An alliance setting that holds text changed.</summary>
public class AllianceStringSettingEventArgs : AllianceEventArgs
{
    public AllianceStringSettingEventArgs(Alliance? alliance, AllianceEventType eventType, AllianceSetting setting, string? value)
        : base(alliance, eventType)
    {
        this.setting = setting;
        this.value = value;
    }

    public readonly AllianceSetting setting;
    /// <summary>
    /// Null is allowed and kept as null, so handlers must tell it apart from an empty text.
    /// </summary>
    public readonly string? value;
}
