using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Events;

/// <summary>An alliance setting changed; the derived records carry its new value.</summary>
public abstract class AllianceSettingEventArgs : AllianceEventArgs
{
    protected AllianceSettingEventArgs(Alliance? alliance, AllianceEventType eventType, AllianceSetting setting)
        : base(alliance, eventType)
    {
        this.setting = setting;
    }

    public readonly AllianceSetting setting;

    public AllianceSetting Setting => setting;
}
