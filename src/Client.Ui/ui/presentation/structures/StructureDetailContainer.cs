using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Presentation.Structures;

/// <summary>The body of a structure's page that shows what the structure holds or trains; it hears the window's refresh and removal.</summary>
public abstract class StructureDetailContainer : ZorvikContentSubComponent
{
    public Transform? content { get; set; }

    public abstract void SetStructure(ZorvikContentPanel? panel, Structure structure);

    public virtual void OnPanelRefresh()
    {
    }

    public virtual void OnPanelActivityRemove()
    {
    }
}
