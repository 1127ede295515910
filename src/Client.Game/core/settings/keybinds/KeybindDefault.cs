/*
 * Holds the default key bindings of the keyboard actions in one static table indexed by
 * KeybindType. The static fields fill it while the class initializes: each calls a Create
 * overload, which builds the Keybind and hands the entry to Store, so the field and the table slot
 * refer to the same object. Lookups by type then read the table, and a type for which nothing was
 * stored reads as null.
 */
using Zorvikar.Client.Core.Language;

namespace Zorvikar.Client.Core.Settings.Keybinds;

/// <summary>One keyboard action with its default binding, its text key and whether it is withdrawn.</summary>
public sealed class KeybindDefault
{
    public const string PrefsKeyPrefix = "Keybind_";

    /// <summary>
    /// Must stay above the fields below: static initializers run in textual order, and Store would
    /// otherwise write to a null array and the type would fail to initialize.
    /// </summary>
    private static readonly KeybindDefault[] keybinds = new KeybindDefault[(int)KeybindType.MAX_SIZE];

    /// <summary>
    /// 9 is the stored code of Tab.
    /// </summary>
    public static readonly KeybindDefault SwitchView = Create(KeybindType.SwitchView, 9, "keybind_visit_world");
    /// <summary>
    /// Letters must be lower-case, because the key code table holds 'a' to 'z' (97 to 122) and has
    /// no upper-case codes.
    /// </summary>
    public static readonly KeybindDefault OpenAlliance = Create(KeybindType.OpenAlliance, 'a', "keybind_open_alliance_panel");
    public static readonly KeybindDefault OpenNotifications = Create(KeybindType.OpenNotifications, 'n', "keybind_open_notifications_panel");
    public static readonly KeybindDefault OpenItems = Create(KeybindType.OpenItems, 'i', "keybind_open_item_shop_panel");
    /// <summary>
    /// The field name differs from the enum member, and the preference key follows the member:
    /// Keybind_OpenChallenges.
    /// </summary>
    public static readonly KeybindDefault OpenEvents = Create(KeybindType.OpenChallenges, 'c', "keybind_open_challenge_panel");
    public static readonly KeybindDefault OpenShop = Create(KeybindType.OpenShop, 's', "keybind_open_premium_shop_panel");
    public static readonly KeybindDefault OpenLeaderboards = Create(KeybindType.OpenLeaderboards, 'p', "keybind_open_leaderboards_panel");
    public static readonly KeybindDefault OpenMissions = Create(KeybindType.OpenObjectives, 'o', "keybind_open_objectives_panel");
    public static readonly KeybindDefault OpenBuffs = Create(KeybindType.OpenBuffs, 'b', "keybind_open_buffs_panel");
    /// <summary>
    /// Alt has flag 4, so the stored integer is 116 | (4 &lt;&lt; 16) = 262260.
    /// </summary>
    public static readonly KeybindDefault OpenTroops = Create(KeybindType.OpenTroops, "keybind_open_barracks_panel", 't', KeybindModifier.Alt);
    public static readonly KeybindDefault OpenResearch = Create(KeybindType.OpenResearch, "keybind_open_research_panel", 'r', KeybindModifier.Alt);
    public static readonly KeybindDefault OpenDefense = Create(KeybindType.OpenDefense, "keybind_open_defenses_panel", 'w', KeybindModifier.Alt);
    public static readonly KeybindDefault OpenMedicalBay = Create(KeybindType.OpenMedicalBay, "keybind_open_recovery_center_panel", 's', KeybindModifier.Alt);
    public static readonly KeybindDefault OpenSecurityStation = Create(KeybindType.OpenBunker, "keybind_open_bunker_panel", 'h', KeybindModifier.Alt);
    /// <summary>
    /// Shares W with OpenDefense; Keybind compares the held modifiers exactly, so plain W and Alt+W
    /// stay apart. The same holds for S and R.
    /// </summary>
    public static readonly KeybindDefault OpenHangarBay = Create(KeybindType.OpenCarriers, 'w', "keybind_open_pellans_panel");
    public static readonly KeybindDefault OpenBookmarks = Create(KeybindType.OpenBookmarks, 'y', "keybind_open_bookmarks_panel");
    public static readonly KeybindDefault OpenExpeditions = Create(KeybindType.OpenExpeditions, 'e', "keybind_open_expeditions_panel");
    public static readonly KeybindDefault OpenRegions = Create(KeybindType.OpenRegionMap, 'r', "keybind_open_region_map");
    public static readonly KeybindDefault CenterFacility = Create(KeybindType.CenterFacility, 32, "keybind_center_facility");
    public static readonly KeybindDefault MoveUp = Create(KeybindType.MoveUp, 273, "move_up");
    public static readonly KeybindDefault MoveDown = Create(KeybindType.MoveDown, 274, "move_down");
    /// <summary>
    /// The arrow codes run up, down, right, left, so left is 276 and right 275.
    /// </summary>
    public static readonly KeybindDefault MoveLeft = Create(KeybindType.MoveLeft, 276, "move_left");
    public static readonly KeybindDefault MoveRight = Create(KeybindType.MoveRight, 275, "move_right");
    /// <summary>
    /// The character '0' (48) is the digit of the main row; the keypad's zero has code 256.
    /// </summary>
    public static readonly KeybindDefault ForwardNavigation = Create(KeybindType.ForwardNavigation, '0', "forward_navigation");
    /// <summary>
    /// 306 is Left Control, here the main key of the binding, with Shift as its modifier.
    /// </summary>
    public static readonly KeybindDefault BackwardNavigation = Create(KeybindType.BackwardNavigation, "backward_navigation", 306, KeybindModifier.Shift);

    private KeybindDefault(KeybindType type, Keybind keyBind, bool deprecated, string translation)
    {
        this.type = type;
        this.keyBind = keyBind;
        this.deprecated = deprecated;
        this.translation = translation;
    }

    public KeybindType type { get; }

    public Keybind keyBind { get; }

    public bool deprecated { get; }

    public string translation { get; }

    /// <summary>
    /// The type must lie below MAX_SIZE; that value itself is already outside the array and throws.
    /// </summary>
    public static KeybindDefault Get(KeybindType type) => keybinds[(int)type];

    /// <summary>
    /// Built from the enum member's name, as in Keybind_SwitchView, so renaming a member changes
    /// the key and values saved under the old one are no longer found.
    /// </summary>
    public static string GetPrefsKey(KeybindType type) => PrefsKeyPrefix + type;

    /// <summary>
    /// Needs a stored entry for the type, since the result of Get is dereferenced; a null text
    /// becomes an empty string.
    /// </summary>
    public static string GetKeybindDefaultString(KeybindType type) => LanguageContext.GetScriptText(Get(type).translation, Get(type).translation) ?? string.Empty;

    public static KeybindDefault Create(KeybindType type, int keyCode, string translation) => Store(new KeybindDefault(type, new Keybind(keyCode), false, translation));

    /// <summary>
    /// The text key comes before the key code here, which keeps calls with modifiers distinct from
    /// the plain overload.
    /// </summary>
    public static KeybindDefault Create(KeybindType type, string translation, int keyCode, params KeybindModifier[] modifiers) =>
        Store(new KeybindDefault(type, new Keybind(keyCode, modifiers), false, translation));

    /// <summary>
    /// Fills the slot with an entry whose binding has no key, so Get returns an object and the
    /// binding never reports a press.
    /// </summary>
    public static KeybindDefault CreateDeprecated(KeybindType type) => Store(new KeybindDefault(type, Keybind.NONE, true, string.Empty));

    public KeybindType GetKeybindType() => type;

    public Keybind GetKeyBind() => keyBind;

    public bool isDeprecated() => deprecated;

    /// <summary>
    /// A second entry for the same type replaces the first in the table, while a static field set
    /// earlier keeps its old object.
    /// </summary>
    private static KeybindDefault Store(KeybindDefault created) => keybinds[(int)created.type] = created;
}
