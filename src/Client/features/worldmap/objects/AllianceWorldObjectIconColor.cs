/*
 * Paints an alliance's colours onto the material slots listed in surfaceColorMaterialIndices.
 * SetAllianceWorldObjectIconAndColor unpacks the icon into an emblem and a banner colour, lets
 * AllianceParams derive the subdued and highlighted shades, and writes the set slot by slot. One
 * property block is reused for every slot, so each slot's values are read into it before they are
 * changed and set back.
 */
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>Colours chosen material slots of a world-map object in an alliance's colours, each in its slot's own block.</summary>
public sealed class AllianceWorldObjectIconColor : Component
{
    public static readonly int MainTextureProperty = AllianceColours.MainTextureProperty;
    public static readonly int TintColorProperty = AllianceColours.TintColorProperty;
    public static readonly int BaseColorProperty = AllianceColours.BaseColorProperty;
    public static readonly int AltColorProperty = AllianceColours.AltColorProperty;
    public static readonly int DetailColorProperty = AllianceColours.DetailColorProperty;
    public static readonly int DetailAltColorProperty = AllianceColours.DetailAltColorProperty;
    public static readonly int SimpleColorProperty = AllianceColours.SimpleColorProperty;

    /// <summary>
    /// The list is read on each call, so entries added later are coloured only by the next call.
    /// </summary>
    public List<RendererMaterialIndex> surfaceColorMaterialIndices = [];

    private MaterialPropertyBlock? materialPropertyBlock;

    /// <summary>Colours every listed slot from the packed alliance icon.</summary>
    public void SetAllianceWorldObjectIconAndColor(int icon)
    {
        // Created on first use and kept, so repeated recolouring does not allocate a new block.
        var block = materialPropertyBlock ??= new MaterialPropertyBlock();
        var (emblem, banner) = AllianceColours.FromIcon(icon);
        var colours = new AllianceParams(null, emblem, banner);
        foreach (var entry in surfaceColorMaterialIndices)
        {
            // An entry whose renderer or material index has no matching slot is skipped and the
            // rest are still coloured. This check must stay ahead of the null-forgiving read
            // below.
            if (!AllianceColours.HasSlot(entry.renderer, entry.materialIndex))
            {
                continue;
            }

            var renderer = entry.renderer!;
            // Loads the slot's present overrides first, so that properties Write leaves alone are
            // kept and the previous slot's values are not carried over.
            renderer.GetPropertyBlock(block, entry.materialIndex);
            // The entry's material type decides which of these colours are written, and its
            // numeric value is what is passed, so the enum's numbers must keep matching what Write
            // expects.
            AllianceColours.Write(block, (int)entry.allianceMaterialType, colours.emblemImage, colours.allianceEmblemColor, colours.allianceBannerColor,
                colours.allianceBannerSubduedColor, colours.allianceBannerHighlightColor);
            renderer.SetPropertyBlock(block, entry.materialIndex);
        }
    }

    /// <summary>An alliance's colour set, as the city's alliance objects take it.</summary>
    public readonly struct AllianceParams
    {
        public readonly Texture? emblemImage;
        public readonly Color allianceEmblemColor;
        public readonly Color allianceBannerColor;
        public readonly Color allianceBannerSubduedColor;
        public readonly Color allianceBannerHighlightColor;

        /// <summary>
        /// Only the two base colours are given; both shades come from the banner colour and
        /// therefore cannot be set apart from it.
        /// </summary>
        public AllianceParams(Texture? emblemImage, Color allianceEmblemColor, Color allianceBannerColor)
        {
            this.emblemImage = emblemImage;
            this.allianceEmblemColor = allianceEmblemColor;
            this.allianceBannerColor = allianceBannerColor;
            allianceBannerSubduedColor = AllianceColours.Subdued(allianceBannerColor);
            allianceBannerHighlightColor = AllianceColours.Highlighted(allianceBannerColor);
        }
    }
}
