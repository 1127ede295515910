/*
 * Makes the portrait tile of one battle actor. Blueprint builds the scene object and wires its
 * image and label into the element's fields; Init then has to be called to give the element its
 * context and actor and to write the initials.
 */
using System.Numerics;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Battle.Log;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>A fighter's portrait in the tactical overview: its carrier's art is a placeholder, the name's initials on a disc.</summary>
public class TacticalOverviewIconElement : ZorvikContentSubComponent
{
    public static readonly Vector2 Size = new(88f, 88f);

    public static readonly Blueprint<TacticalOverviewIconElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Tactical Overview Icon", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(Size);
        Image disc = root.AddComponent<Image>();
        disc.Color = BattleHudParts.Theme.Palette.Frame;
        disc.RaycastTarget = false;
        TacticalOverviewIconElement element = root.AddComponent<TacticalOverviewIconElement>();
        element.portrait = disc;
        element.initials = BattleHudParts.Text(rect, "Initials", Size.Y * 0.38f, TextAnchor.MiddleCenter, r => r.Stretch());
        return element;
    });

    public Image? portrait;
    public Label? initials;

    public BattleActor? assignedActor { get; private set; }

    public void Init(IPanelContext? context, BattleActor actor)
    {
        SetContext(context);
        assignedActor = actor;
        // Spaces and underscores both part words, and empty parts are dropped, so word[0] exists
        // for each. TakeLast(2) keeps the final two: "iron_guard captain" gives "GC", a single
        // "scout" gives "S", and an empty name gives an empty text.
        string[] words = BattleLogComponent.DisplayName(actor).Split([' ', '_'], StringSplitOptions.RemoveEmptyEntries);
        initials?.Text = string.Concat(words.TakeLast(2).Select(word => char.ToUpperInvariant(word[0])));
    }
}
