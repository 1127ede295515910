using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>A page of the objectives window: set up with the panel's context and the area its content goes under.</summary>
public interface IObjectivesPage
{
    void Init(IPanelContext? panelContext, RectTransform? pageArea);
}
