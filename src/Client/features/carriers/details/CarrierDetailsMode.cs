using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.Carriers.Details;

/// <summary>One mode of the carrier details: its key, the overview content beside it, the header layout and the sections shown.</summary>
public sealed record CarrierDetailsMode(string Key, CarrierDetailsContentKind Content, HudHeaderBar.SettingType HudSetting, CarrierDetailsSections Sections)
{
    public bool Shows(CarrierDetailsSections section) => (Sections & section) == section;
}
