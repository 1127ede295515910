/*
 * Bundles the colours that SetAllianceColor writes into each renderer's block, worked out once per
 * call and shared by all its colour entries.
 */
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Ui.Figures;

public partial class AllianceObject
{
    /// <summary>An alliance's colour set: the emblem image and colour, the banner colour and its two shades.</summary>
    public readonly struct ColorParams
    {
        /// <summary>
        /// Null when the set comes from a packed icon, which yields only the two colours.
        /// </summary>
        public readonly Texture? emblemImage;
        public readonly Color allianceEmblemColor;
        public readonly Color allianceBannerColor;
        public readonly Color allianceBannerSubduedColor;
        public readonly Color allianceBannerHighlightColor;

        public ColorParams(Texture? emblemImage, Color allianceEmblemColor, Color allianceBannerColor)
        {
            this.emblemImage = emblemImage;
            this.allianceEmblemColor = allianceEmblemColor;
            this.allianceBannerColor = allianceBannerColor;
            // Both shades derive from the banner colour passed in, so callers cannot supply
            // mismatched ones; a default instance skips this step.
            allianceBannerSubduedColor = AllianceColours.Subdued(allianceBannerColor);
            allianceBannerHighlightColor = AllianceColours.Highlighted(allianceBannerColor);
        }
    }
}
