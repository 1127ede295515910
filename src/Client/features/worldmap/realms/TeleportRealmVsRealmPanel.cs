/*
 * Fills the invasion window for a target realm. Init clears the blocks of the last fill, decides
 * whether the target is the primary realm, then adds the header, the matching rules and the
 * buttons in that order. That decision picks both the rules block and the item, and the same item
 * key goes to the item block and to the buttons. The item block belongs to the blueprint and is
 * reused by each fill; the other blocks are tracked in components.
 */
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Realms;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Client.Features.WorldMap.Realms.RealmTexts;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>The invasion of another realm (or of the primary realm): the target's header, the rules, the item and the buttons.</summary>
public sealed class TeleportRealmVsRealmPanel : ZorvikContentPanel
{
    public const string ContentKey = "TeleportRealmVsRealmPanel";
    public const string HeaderKey = "invade_header_text";
    public const string RulesKey = "invade_rules_text";
    public const string PrimaryRulesKey = "invade_primary_rules_text";

    /// <summary>The window's own item block first; the fill's blocks follow it.</summary>
    public static readonly Blueprint<TeleportRealmVsRealmPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        TeleportRealmVsRealmPanel panel = root.AddComponent<TeleportRealmVsRealmPanel>();
        panel.itemComponent = RealmTeleportItemComponent.Blueprint.Instantiate(rect.SceneObject);
        panel.itemComponent.SceneObject.SetActive(true);
        return panel;
    });

    /// <summary>The regular rules: a realm war's invasion.</summary>
    public static readonly Blueprint RulesBlock = RulesText("Rules Container", RulesKey);

    /// <summary>The primary realm's rules.</summary>
    public static readonly Blueprint PrimaryRulesBlock = RulesText("Orlendar Rules Container", PrimaryRulesKey);

    /// <summary>
    /// Blocks of the current fill only; itemComponent is left out so that clearing does not remove
    /// it.
    /// </summary>
    private readonly List<SceneObject> components = [];

    public Blueprint<TopInvadeInfoComponent> invaderHeader { get; set; } = TopInvadeInfoComponent.Blueprint;

    public Blueprint rulesContainerBlueprint { get; set; } = RulesBlock;

    public Blueprint orlendarRulesContainer { get; set; } = PrimaryRulesBlock;

    public Blueprint<RealmRelocateButtonsComponent> relocateButtonsComponentblueprint { get; set; } = RealmRelocateButtonsComponent.Blueprint;

    public TopInvadeInfoComponent? topComponent { get; private set; }

    public RealmRelocateButtonsComponent? relocateButtonsComponent { get; private set; }

    public RealmTeleportItemComponent? itemComponent { get; private set; }

    public long targetRealmUid { get; private set; }

    public bool isOrlendar { get; private set; }

    public override void SetHeader() => (GetWindow() as ZorvikWindow)?.SetHeaderText(Text(HeaderKey), true);

    public void Init(string? realmSubtype, long realmUid, RealmVector realmVector)
    {
        RealmBlocks.Clear(components);
        targetRealmUid = realmUid;
        // Worked out afresh on each fill, so one window serves both kinds of target.
        isOrlendar = realmUid == RealmUtils.GetPrimaryRealmUid();
        topComponent = RealmBlocks.Spawn(invaderHeader, SceneObject, components);
        topComponent.Init(realmSubtype, realmUid, realmVector, isOrlendar, true);
        string item = isOrlendar ? RealmRelocateButtonsComponent.InvadePrimaryItem : RealmRelocateButtonsComponent.InvadeItem;
        SceneObject rules = (isOrlendar ? orlendarRulesContainer : rulesContainerBlueprint).Instantiate(SceneObject);
        // The rules are a plain blueprint and do not go through RealmBlocks.Spawn, so the block is
        // switched on and tracked by hand.
        rules.SetActive(true);
        components.Add(rules);
        // The created item is shown when there is no player or the inventory gives null for the
        // key. If CreateItem itself gives null, the item block keeps what it showed.
        if (Item.CreateItem(item, 0, 0) is { } none)
        {
            itemComponent?.Show(Player.GetCurrentPlayer()?.Inventory.Get(item) ?? none);
        }

        relocateButtonsComponent = RealmBlocks.Spawn(relocateButtonsComponentblueprint, SceneObject, components);
        relocateButtonsComponent.Init(item, realmVector, realmUid, realmSubtype);
        if (relocateButtonsComponent.relocateToggle != null)
        {
            // Set after the buttons' Init, so each fill ends with the toggle off whatever Init
            // left.
            relocateButtonsComponent.relocateToggle.IsOn = false;
        }
    }

    /// <summary>
    /// Makes both rules blocks, which differ only in name and text key.
    /// </summary>
    private static Blueprint RulesText(string name, string key) => Zorvikar.Engine.Blueprints.Blueprint.Create(name, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 0f);
        WindowParts.Text("Rules Text", rect, Text(key), UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
    });
}
