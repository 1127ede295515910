using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>The banner a rally's figure carries, in the colours of the rallying alliance's emblem; set up again when the alliance's settings change.</summary>
public sealed class RallyAllianceBanner : Component
{
    private static readonly int BannerColorProperty = Shader.PropertyToId("_BannerColor");

    private PlayerEvents? subscribed;

    /// <summary>The cloth: its second material carries the banner colour.</summary>
    public MeshRenderer? meshRenderer { get; set; }

    /// <summary>The emblem on the cloth, tinted with the symbol colour.</summary>
    public MeshRenderer? allianceEmblem { get; set; }

    public AbstractWorldMapMarch? worldMapMarch { get; private set; }

    public Color BannerColour { get; private set; }

    public Color SymbolColour { get; private set; }

    public void InitRallyBanner(AbstractWorldMapMarch march)
    {
        worldMapMarch = march;
        SetupRallyBanner();
    }

    /// <summary>Colours the banner from the rallying player's alliance emblem; nothing for a player in no alliance.</summary>
    public void SetupRallyBanner()
    {
        if (worldMapMarch?.Player is not { } player || !player.HasAlliance())
        {
            return;
        }

        EmblemData emblem = EmblemData.Create(player.NetworkAlliance?.Icon ?? 0);
        BannerColour = AllianceEmblemUtils.GetMoldColour(AllianceEmblemUtils.BannerPalette, emblem.bannerColour);
        SymbolColour = AllianceEmblemUtils.GetMoldColour(AllianceEmblemUtils.SymbolPalette, emblem.symbolColour);
        if (meshRenderer != null && meshRenderer.SharedMaterials.Length > 1)
        {
            var block = new MaterialPropertyBlock();
            block.SetColor(BannerColorProperty, BannerColour);
            meshRenderer.SetPropertyBlock(block, 1);
        }

        if (allianceEmblem != null)
        {
            var tint = new MaterialPropertyBlock();
            tint.SetColor(Shader.PropertyToId("_Color"), SymbolColour);
            allianceEmblem.SetPropertyBlock(tint);
        }
    }

    protected override void OnEnable()
    {
        subscribed = PlayerEvents.Get();
        if (subscribed != null)
        {
            subscribed.AllianceEvent += OnAllianceEvent;
        }
    }

    protected override void OnDisable()
    {
        if (subscribed != null)
        {
            subscribed.AllianceEvent -= OnAllianceEvent;
            subscribed = null;
        }
    }

    private void OnAllianceEvent(object? sender, AllianceEventArgs args)
    {
        if (args.EventType == AllianceEventType.SettingChanged && !IsDestroyed)
        {
            SetupRallyBanner();
        }
    }
}
