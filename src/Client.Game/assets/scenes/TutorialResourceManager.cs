/*
 * Keeps the asset references of the tutorial's interface pieces and answers requests for character
 * pictures through callbacks. GetTutorialSprite loads nothing: it reports its result before it
 * returns, either as a success without a sprite or as an error.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The blueprints of the tutorial's interface pieces and its character pictures.</summary>
public sealed class TutorialResourceManager : Component
{
    public AssetReference? tutorialWindowBlueprint;
    public AssetReference? tutorialDialogPanelBlueprint;
    public AssetReference? tutorialMinigameBattleDialogPanelBlueprint;
    public AssetReference? tutorialClickableTooltipBlueprint;
    public AssetReference? tutorialIndicatorOverlayBlueprint;
    public AssetReference? softTutorialIndicatorOverlayBlueprint;
    public AssetReference? tutorialTooltipBlueprint;
    public AssetReference? tutorialContinueTooltipBlueprint;
    public AssetReference? tutorialIndicatorBlueprintReference;
    public AssetReference? tutorial3DPopupBlueprintReference;
    public AssetReference? tutorialOffRailsIndicatorBlueprintReference;

    /// <summary>"none" succeeds with no picture; every other character is not handled.</summary>
    public void GetTutorialSprite(object? source, string? characterSubtype, AssetLookupSuccess<Sprite>? success, AssetLookupFail? failure, ISpriteTracker? spriteTracker)
    {
        // The match is exact and case-sensitive, so "None", an empty string and null all go on to
        // the error below.
        if (characterSubtype == "none")
        {
            // Success here carries a null asset, so the callback must accept a result without a
            // sprite.
            success?.Invoke(new AddressableResult<Sprite>(source, null, null, AddressableLoadType.CachedLoad));
            return;
        }

        var error = "Unhandled subtype [characterType=" + characterSubtype + "]";
        if (failure is not null)
        {
            // The caller's failure callback takes the place of the log entry; the error is logged
            // only when no callback was given.
            failure(new AddressableError(source, null, error));
            return;
        }

        LogUtils.LogError(error);
    }
}
