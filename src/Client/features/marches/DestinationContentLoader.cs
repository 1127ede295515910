/*
 * Joins the wait for a march's destination, which the base class handles, to the placeholder shown
 * meanwhile. MarchUIUtils makes one for each set-up and passes SetupMarchPanelInternal as the
 * loaded callback, which builds the first page again.
 */
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Client.Ui.Widgets.Loading;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Marches;

/// <summary>Holds the march window back, behind the content-loading placeholder, until its destination is known.</summary>
public sealed class DestinationContentLoader(ContentWindow? contentWindow, StagingMarch? stagingMarch, ContentLoadedEvent? uiLoadedEvent, long targetRealmUidToLoad)
    : AbstractDestinationContentLoader(contentWindow, stagingMarch, targetRealmUidToLoad, uiLoadedEvent)
{
    public override SceneObject? InstantiateLoadingPanel(IContentPanel panel) =>
        ContentLoadingPanel.Instantiate(GlobalWindowFactory.Instance.contentLoadingPanelBlueprint, panel);
}
