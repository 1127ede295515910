/*
 * Fills the window that takes an invader home. Init clears the last fill and, if there is a
 * player, spawns the header, the rules and the buttons in that order. Two realms are involved: the
 * one the player is in now decides the primary-realm style, while the realmUid passed in supplies
 * the header's name and subtype. With no player, no blocks are added.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Realms;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using static Zorvikar.Client.Features.WorldMap.Realms.RealmTexts;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>The return-home window of an invader: the home realm, the rules of leaving, and the button that gives the invasion up.</summary>
public sealed class TeleportReturnHomeRealmVsRealm : ZorvikContentPanel
{
    /// <summary>The content key the return-region window is made from.</summary>
    public const string ContentKey = "TeleportReturnHomeRealmVsRealm";
    public const string HeaderKey = "return_home_header_text";
    public const string ReturnKey = "return_text";

    /// <summary>The blocks are made by each fill, under the padded column.</summary>
    public static readonly Blueprint<TeleportReturnHomeRealmVsRealm> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        WindowParts.PaddedColumn(root, 24f, 12f);
        return root.AddComponent<TeleportReturnHomeRealmVsRealm>();
    });

    private readonly List<SceneObject> components = [];

    public Blueprint<TopInvadeInfoComponent> invaderHeader { get; set; } = TopInvadeInfoComponent.Blueprint;

    public Blueprint<RealmReturnRulesComponent> rulesComponentBlueprint { get; set; } = RealmReturnRulesComponent.Blueprint;

    public Blueprint<RealmRelocateButtonsComponent> relocateButtonsComponentblueprint { get; set; } = RealmRelocateButtonsComponent.Blueprint;

    public TopInvadeInfoComponent? headerComponent { get; private set; }

    public RealmReturnRulesComponent? rulesComponent { get; private set; }

    public RealmRelocateButtonsComponent? relocateButtonsComponent { get; private set; }

    public override void SetHeader() => (GetWindow() as ZorvikWindow)?.SetHeaderText(Text(HeaderKey), true);

    /// <summary>Fills the window for the realm the city returns to (the player's home realm).</summary>
    public void Init(long realmUid)
    {
        RealmBlocks.Clear(components);
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // Judged by the realm being left, not by realmUid: leaving the primary realm for home
        // realm 12 gives true, and the header's countdown then follows the primary realm.
        bool isOrlendar = player.GetRealmUid() == RealmUtils.GetPrimaryRealmUid();
        string? subtype = SharedWorldMapUtils.GetRealmCache(realmUid)?.GetRealmSubtype();
        headerComponent = RealmBlocks.Spawn(invaderHeader, SceneObject, components);
        // No destination is given, so the header's cell and region are not written. The last
        // argument is false when realmUid is the home realm, which asks for the return text.
        headerComponent.Init(subtype, realmUid, null, isOrlendar, realmUid != player.GetHomeRealmUid());
        rulesComponent = RealmBlocks.Spawn(rulesComponentBlueprint, SceneObject, components);
        rulesComponent.SetStyle(isOrlendar);
        relocateButtonsComponent = RealmBlocks.Spawn(relocateButtonsComponentblueprint, SceneObject, components);
        relocateButtonsComponent.Init(Context);
        // Written after Init so that the button ends up with the return caption.
        Set(relocateButtonsComponent.useButtonText, Text(ReturnKey));
        if (relocateButtonsComponent.relocateToggle != null)
        {
            // Runs after Init, so the toggle ends up off whatever Init did.
            relocateButtonsComponent.relocateToggle.IsOn = false;
        }
    }
}
