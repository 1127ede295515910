using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>A page of the member's alliance window, served by the window's details component, under the alliance header.</summary>
public abstract class AlliancePageState<T> : RebuiltPageState<T>
    where T : Zorvikar.Engine.Component
{
    public const string MainHeader = "alliance_panel_main_header";

    public AllianceDetailsRequestComponent? detailsRequestComponent { get; set; }

    protected override (string? Key, string Fallback) Header => (MainHeader, "Alliance");
}
