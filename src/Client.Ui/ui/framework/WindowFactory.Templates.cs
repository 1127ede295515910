/*
 * Holds the window frames a factory builds from, as settable properties, and a table that finds
 * each of them by name. The table is static and shared by all factories, so its entries are
 * functions that take the factory and read the property from it. The read happens when the
 * function is called, so a blueprint set on one factory is seen by later lookups on that factory
 * and leaves others alone. Names are matched exactly, case included. A new template needs both a
 * property and a table entry, or its name will not be found.
 */
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Framework;

public partial class WindowFactory
{
    /// <summary>Each template property by its name, as the rows name them.</summary>
    private static readonly Dictionary<string, Func<WindowFactory, Blueprint>> Templates = new()
    {
        [nameof(zorvikWindowBlueprint)] = factory => factory.zorvikWindowBlueprint,
        [nameof(zorvikWindowWithBgBlueprint)] = factory => factory.zorvikWindowWithBgBlueprint,
        [nameof(buildStructureWindow)] = factory => factory.buildStructureWindow,
        [nameof(searchWindowBlueprint)] = factory => factory.searchWindowBlueprint,
        [nameof(allianceJoinWindowBlueprint)] = factory => factory.allianceJoinWindowBlueprint,
        [nameof(debugPanelWindowPanel)] = factory => factory.debugPanelWindowPanel,
        [nameof(zorvikOverlayWindowBlueprint)] = factory => factory.zorvikOverlayWindowBlueprint,
        [nameof(transparentBackgroundOverlayWindowBlueprint)] = factory => factory.transparentBackgroundOverlayWindowBlueprint,
        [nameof(customOverlayWindowBlueprint)] = factory => factory.customOverlayWindowBlueprint,
        [nameof(clickThroughOverlayWindowBlueprint)] = factory => factory.clickThroughOverlayWindowBlueprint,
        [nameof(worldmapWindowBlueprint)] = factory => factory.worldmapWindowBlueprint,
        [nameof(fullscreenMinigameBattleWindowBlueprint)] = factory => factory.fullscreenMinigameBattleWindowBlueprint,
        [nameof(minigamePauseWindowBlueprint)] = factory => factory.minigamePauseWindowBlueprint,
        [nameof(minigameChatWindowBlueprint)] = factory => factory.minigameChatWindowBlueprint,
        [nameof(fullscreenResearchOverlayWindowBlueprint)] = factory => factory.fullscreenResearchOverlayWindowBlueprint,
        [nameof(transparentOverlayNoBlurWindowBlueprint)] = factory => factory.transparentOverlayNoBlurWindowBlueprint,
        [nameof(halfscreenOverlayWindowLeft)] = factory => factory.halfscreenOverlayWindowLeft,
        [nameof(widePopupWindowBlueprint)] = factory => factory.widePopupWindowBlueprint,
        [nameof(popupWindowBlueprint)] = factory => factory.popupWindowBlueprint,
        [nameof(fittedPopupWindowBlueprint)] = factory => factory.fittedPopupWindowBlueprint,
        [nameof(popupWindow1340pxBlueprint)] = factory => factory.popupWindow1340pxBlueprint,
        [nameof(popupWindow1728pxBlueprint)] = factory => factory.popupWindow1728pxBlueprint,
        [nameof(popupBuyAndUseWindowBlueprint)] = factory => factory.popupBuyAndUseWindowBlueprint,
        [nameof(bottomPanelWindowBlueprint)] = factory => factory.bottomPanelWindowBlueprint,
        [nameof(playerProfilePopupBlueprint)] = factory => factory.playerProfilePopupBlueprint,
        [nameof(bookmarkPopupBlueprint)] = factory => factory.bookmarkPopupBlueprint,
        [nameof(headerlessOptionsPopupBlueprint)] = factory => factory.headerlessOptionsPopupBlueprint,
        [nameof(blankWindowPopupBlueprint)] = factory => factory.blankWindowPopupBlueprint,
    };

    // The frames the framework builds in code: a standard window, a popup, an overlay and a custom overlay. Every
    // template not yet drawn for its own kind stands in with the nearest of them, and the unused ones with the standard.
    public Blueprint zorvikWindowBlueprint { get; set; } = ZorvikWindowBlueprints.Standard;

    /// <summary>
    /// Starts with the same frame as zorvikWindowBlueprint, but is a property of its own: setting
    /// one leaves the other as it was, so rows that name them can be given different frames later.
    /// </summary>
    public Blueprint zorvikWindowWithBgBlueprint { get; set; } = ZorvikWindowBlueprints.Standard;

    /// <summary>
    /// The name lacks the Blueprint ending that most of the others have. The table key is the
    /// property name as written, so a row has to say buildStructureWindow and nothing longer.
    /// </summary>
    public Blueprint buildStructureWindow { get; set; } = ZorvikWindowBlueprints.BuildStructure;

    public Blueprint searchWindowBlueprint { get; set; } = ZorvikWindowBlueprints.Side;

    public Blueprint allianceJoinWindowBlueprint { get; set; } = ZorvikWindowBlueprints.Standard;

    public Blueprint debugPanelWindowPanel { get; set; } = ZorvikWindowBlueprints.Standard;

    public Blueprint zorvikOverlayWindowBlueprint { get; set; } = ZorvikWindowBlueprints.Overlay;

    /// <summary>
    /// Starts from the standard frame, though the name says overlay. Code that relies on overlay
    /// behaviour cannot infer it from the name and has to look at the value.
    /// </summary>
    public Blueprint transparentBackgroundOverlayWindowBlueprint { get; set; } = ZorvikWindowBlueprints.Standard;

    public Blueprint customOverlayWindowBlueprint { get; set; } = ZorvikWindowBlueprints.CustomOverlay;

    public Blueprint clickThroughOverlayWindowBlueprint { get; set; } = ZorvikWindowBlueprints.Overlay;

    public Blueprint worldmapWindowBlueprint { get; set; } = ZorvikWindowBlueprints.Overlay;

    /// <summary>
    /// Takes the full-bleed overlay, as transparentOverlayNoBlurWindowBlueprint does, where the
    /// worldmap and research templates start from the ordinary overlay.
    /// </summary>
    public Blueprint fullscreenMinigameBattleWindowBlueprint { get; set; } = ZorvikWindowBlueprints.FullBleedOverlay;

    public Blueprint minigamePauseWindowBlueprint { get; set; } = ZorvikWindowBlueprints.Popup;

    public Blueprint minigameChatWindowBlueprint { get; set; } = ZorvikWindowBlueprints.Standard;

    public Blueprint fullscreenResearchOverlayWindowBlueprint { get; set; } = ZorvikWindowBlueprints.Overlay;

    public Blueprint transparentOverlayNoBlurWindowBlueprint { get; set; } = ZorvikWindowBlueprints.FullBleedOverlay;

    public Blueprint halfscreenOverlayWindowLeft { get; set; } = ZorvikWindowBlueprints.Overlay;

    public Blueprint widePopupWindowBlueprint { get; set; } = ZorvikWindowBlueprints.Popup;

    /// <summary>
    /// Several popup templates start from this same frame. Replacing this value does not reach
    /// them, since each property was given its own value when the factory was made; a change meant
    /// for all popups has to be set on each.
    /// </summary>
    public Blueprint popupWindowBlueprint { get; set; } = ZorvikWindowBlueprints.Popup;

    /// <summary>The popup for a content of a row or two, its frame as tall as what it holds.</summary>
    public Blueprint fittedPopupWindowBlueprint { get; set; } = ZorvikWindowBlueprints.FittedPopup;

    /// <summary>
    /// The width is only part of the name. This and popupWindow1728pxBlueprint both start from the
    /// common popup frame, so nothing here makes one wider than the other.
    /// </summary>
    public Blueprint popupWindow1340pxBlueprint { get; set; } = ZorvikWindowBlueprints.Popup;

    public Blueprint popupWindow1728pxBlueprint { get; set; } = ZorvikWindowBlueprints.Popup;

    public Blueprint popupBuyAndUseWindowBlueprint { get; set; } = ZorvikWindowBlueprints.Popup;

    /// <summary>
    /// The only template here that starts docked to the bottom; swapping in a common popup frame
    /// would lose that placement for the rows that name it.
    /// </summary>
    public Blueprint bottomPanelWindowBlueprint { get; set; } = ZorvikWindowBlueprints.BottomDocked;

    public Blueprint playerProfilePopupBlueprint { get; set; } = ZorvikWindowBlueprints.Popup;

    public Blueprint bookmarkPopupBlueprint { get; set; } = ZorvikWindowBlueprints.Bookmark;

    public Blueprint headerlessOptionsPopupBlueprint { get; set; } = ZorvikWindowBlueprints.Popup;

    /// <summary>
    /// Starts from the standard frame and not from the popup one, unlike
    /// headerlessOptionsPopupBlueprint above it.
    /// </summary>
    public Blueprint blankWindowPopupBlueprint { get; set; } = ZorvikWindowBlueprints.Standard;
}
