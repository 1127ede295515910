using Zorvikar.Client.Ui.Widgets.Lists;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>One bonus of a player level: what it grants and how much.</summary>
public sealed class VIPBonusElement : RecordElement
{
    public static new readonly Blueprint<VIPBonusElement> Blueprint = Create<VIPBonusElement>("Bonus Row");

    public void Init(string? title, string? value, bool isLightBackground)
    {
        SetTitle(title);
        SetValue(value);
        SetBackgroundShade(isLightBackground);
    }
}
