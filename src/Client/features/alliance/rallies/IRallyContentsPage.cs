using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>A page of the rally contents: filled for a rally, and redrawn from it.</summary>
public interface IRallyContentsPage
{
    void Init(IPanelContext? panelContext, Rally shown);

    void Refresh();
}
