using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Ui.Framework.Loading;

/// <summary>Raised when a march destination's data has been fetched, with the window and the march it retargeted.</summary>
public delegate void ContentLoadedEvent(ContentWindow? contentWindow, StagingMarch? stagingMarch);
