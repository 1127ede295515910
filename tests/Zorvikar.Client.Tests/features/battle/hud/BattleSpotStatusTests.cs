/*
 * Checks a fighter's status icons and rising popups by adding effects to an overlay, stepping the
 * engine and reading the widgets or a recorded frame. The constructor dresses the rig with effect
 * documents and texts before a battle starts. An effect lives in two places the tests keep in
 * step: the actor's own lists, and the overlay, which is told through AddStatusEffect and compares
 * itself with the actor in UpdateStatusEffects. Icons and popups that have ended are hidden and
 * used again, so several tests check identity and leftover state. The last tests measure drawn
 * rectangles, letter sizes and drawing order.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle.Hud;

/// <summary>A fighter's status icons and the popups that rise over it, on the HUD's battle layer.</summary>
public sealed class BattleSpotStatusTests : IDisposable
{
    /// <summary>
    /// The entries differ in what they carry: "stun" has a name, description and popup text, "heal"
    /// has no description, and "damage" has popup text alone. "poison" and "bleed" are absent, so
    /// tests using them look at colour and not at exact wording.
    /// </summary>
    private const string Documents = """
        {"carrier_ability_effect": {"_subtypes": {
           "stun": {"sprite": {"name": "effect_stun", "guid": "5ba70d28253a0ee8cb473f5e2437ffc6", "atlas": true}, "name": {"tag": "stun_name"}, "description": {"tag": "stun_description"}, "popup_text": {"tag": "stun_popup"}},
           "heal": {"sprite": {"name": "effect_heal", "guid": "5ba70d28253a0ee8cb473f5e2437ffc6", "atlas": true}, "name": {"tag": "heal_name"}, "popup_text": {"tag": "heal_popup"}},
           "damage": {"popup_text": {"tag": "damage_popup"}}}}}
        """;

    private readonly BattleHudRig rig = new();

    /// <summary>
    /// The tags on the left are those named in the documents, plus two the icon component asks for
    /// itself. {0} takes the popup's value, the turns left or the effect's name.
    /// </summary>
    public BattleSpotStatusTests() => rig.Dress(Documents,
        ("stun_name", "Stun"),
        ("stun_description", "Cannot act"),
        ("stun_popup", "Stunned"),
        ("heal_name", "Mend"),
        ("heal_popup", "+{0}"),
        ("damage_popup", "-{0}"),
        (BattleStatusEffectComponent.statusEffectRemainingDuration, "{0} turns left"),
        (BattleStatusEffectComponent.statusImmunityText, "Immune to {0}"));

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// An effect's tooltip puts the description above the turns left. An immunity moves the
    /// effect's name into its header and drops the description, leaving "2 turns left" alone.
    /// </summary>
    [Theory]
    [InlineData(false, "Stun", "Cannot act\n2 turns left")]
    [InlineData(true, "Immune to Stun", "2 turns left")]
    public void HoveringAStatusIconTellsWhatItDoesAndTheTurnsLeft(bool immunity, string header, string content)
    {
        BattleController battle = rig.StartAtHerosTurn();
        BattleActor raider = battle.GetCurrentEnemyActors()[0];
        BattleSpotUI ui = rig.ShowOverlays()[raider];
        StatusEffect stun = Effect("stun", "hero_stun", turns: 2);
        (immunity ? raider.StatusEffectImmunities : raider.currentStatusEffects).Add(stun);
        // The overlay is told separately from the actor's list filled just above; the flag, not
        // the effect, decides whether the icon is an immunity.
        ui.AddStatusEffect(stun, immunity);
        rig.Engine.Step();

        BattleStatusEffectComponent icon = Assert.Single(ui.statusEffectComponents);
        rig.Engine.Hover(icon);
        rig.Engine.Step();

        Assert.Equal((header, content), (icon.descriptionPopup!.headerText!.Text, icon.descriptionPopup.contentText!.Text));
        Assert.Equal(immunity ? BattleStatusEffectComponent.ImmunityTint : Color.White, icon.icon!.Color);
    }

    [Fact]
    public void IconsFollowWhatTheFighterCarriesAndGoWhenItRunsOut()
    {
        BattleController battle = rig.StartAtHerosTurn();
        BattleActor raider = battle.GetCurrentEnemyActors()[0];
        BattleSpotUI ui = rig.ShowOverlays()[raider];
        StatusEffect stun = Effect("stun", "hero_stun", turns: 2);
        raider.currentStatusEffects.Add(stun);

        ui.AddStatusEffect(stun, false);
        // The same subtype from the same source does not make a second icon: the one already there
        // takes the newer duration, going from 2 to 3.
        ui.AddStatusEffect(Effect("stun", "hero_stun", turns: 3), false);
        Assert.Equal(3, Assert.Single(ui.statusEffectComponents).remainingDuration);
        Assert.True(ui.statusEffectPanel!.SceneObject.ActiveSelf);

        stun.RemainingDuration = 1;
        // The update reads the effect the actor holds, so the icon goes from the 3 it was given to
        // that effect's 1.
        ui.UpdateStatusEffects();
        Assert.Equal("1", ui.statusEffectComponents[0].counterText!.Text);

        raider.currentStatusEffects.Clear();
        ui.UpdateStatusEffects();
        rig.Engine.Step();
        Assert.Empty(ui.statusEffectComponents);
        Assert.False(ui.statusEffectPanel.SceneObject.ActiveSelf);
        // Looks at the panel's children as well as the list, since an icon could leave the list
        // and still be shown.
        Assert.DoesNotContain(ui.statusEffectPanel.SceneObject.Children, child => child.ActiveSelf);
    }

    // The icon of an effect that ran out stands, hidden, for a later effect: shown again last in the row with the later
    // effect's turns and tooltip, as a new icon would be.
    [Fact]
    public void AnIconThatWentShowsALaterEffectOfItsKindAsANewIconWould()
    {
        BattleController battle = rig.StartAtHerosTurn();
        BattleActor raider = battle.GetCurrentEnemyActors()[0];
        BattleSpotUI ui = rig.ShowOverlays()[raider];
        StatusEffect first = Effect("stun", "hero_stun", turns: 2);
        // A different source and the immunity flag keep this icon apart from the first, so one
        // remains in the row when the other goes.
        StatusEffect immune = Effect("stun", "medic_stun", turns: 2);
        raider.currentStatusEffects.Add(first);
        raider.StatusEffectImmunities.Add(immune);
        ui.AddStatusEffect(first, false);
        ui.AddStatusEffect(immune, true);
        BattleStatusEffectComponent gone = ui.statusEffectComponents[0];
        raider.currentStatusEffects.Clear();
        // Only the effect was cleared from the actor, so its icon is hidden while the immunity's
        // stays in the list.
        ui.UpdateStatusEffects();
        Assert.False(gone.SceneObject.ActiveSelf);

        StatusEffect later = Effect("stun", "raider_stun", turns: 3);
        raider.currentStatusEffects.Add(later);
        ui.AddStatusEffect(later, false);
        rig.Engine.Step();

        Assert.Same(gone, ui.statusEffectComponents[^1]);
        Assert.True(gone.SceneObject.ActiveSelf);
        // The reused icon kept its place among the panel's children while hidden. It must be moved
        // behind the immunity's icon, or list order and screen order would disagree.
        Assert.Equal(gone.SceneObject, ui.statusEffectPanel!.SceneObject.Children.Last(child => child.ActiveSelf));
        Assert.Equal(("raider_stun", 3, "3", false), (gone.effectSourceSubtype, gone.remainingDuration, gone.counterText!.Text, gone.isImmunity));
        Assert.NotEqual(BattleStatusEffectComponent.ImmunityTint, gone.icon!.Color);
        rig.Engine.Hover(gone);
        rig.Engine.Step();
        Assert.Equal(("Stun", "Cannot act\n3 turns left"), (gone.descriptionPopup!.headerText!.Text, gone.descriptionPopup.contentText!.Text));
    }

    // A stun's icon turns into the immunity that follows it, then goes; the next effect, each round, shows on that very
    // icon in an effect's colours, so the panel holds one icon however many rounds there are.
    [Fact]
    public void TheIconOfAnImmunityThatFollowedAnEffectShowsTheNextEffectInItsOwnColours()
    {
        BattleController battle = rig.StartAtHerosTurn();
        BattleActor raider = battle.GetCurrentEnemyActors()[0];
        BattleSpotUI ui = rig.ShowOverlays()[raider];
        // Each pair holds whether the icon counts as an immunity and whether it looks like one, so
        // a flag and a colour that disagree show up.
        var looks = new List<(bool, bool)>();

        for (int round = 0; round < 3; round++)
        {
            StatusEffect stun = Effect("stun", "hero_stun", turns: 2);
            raider.currentStatusEffects.Add(stun);
            ui.AddStatusEffect(stun, false);
            raider.currentStatusEffects.Clear();
            // The very same effect moves from one list to the other without an update between,
            // which is how the icon turns into the immunity and is not hidden first.
            raider.StatusEffectImmunities.Add(stun);
            ui.AddStatusEffect(stun, true);
            rig.Engine.Step();
            BattleStatusEffectComponent shown = Assert.Single(ui.statusEffectComponents);
            looks.Add((shown.isImmunity, shown.icon!.Color == BattleStatusEffectComponent.ImmunityTint));
            raider.StatusEffectImmunities.Clear();
            ui.UpdateStatusEffects();

            StatusEffect heal = Effect("heal", "medic_mend", turns: 2);
            raider.currentStatusEffects.Add(heal);
            ui.AddStatusEffect(heal, false);
            rig.Engine.Step();
            BattleStatusEffectComponent next = Assert.Single(ui.statusEffectComponents);
            // For an ordinary effect a leftover material counts as wrong too, so the second value
            // is false only when both the tint and the material are gone.
            looks.Add((next.isImmunity, next.icon!.Color == BattleStatusEffectComponent.ImmunityTint || next.icon.Material is not null));
            raider.currentStatusEffects.Clear();
            ui.UpdateStatusEffects();
        }

        var icons = new List<BattleStatusEffectComponent>();
        // Hidden icons are included, because a new icon made in each round would otherwise go
        // unnoticed behind the single visible one.
        ui.statusEffectPanel!.SceneObject.GetComponentsInChildren(icons, includeInactive: true);
        Assert.Equal([(true, true), (false, false), (true, true), (false, false), (true, true), (false, false)], looks);
        Assert.Single(icons);
    }

    // An effect's document is the client's alone: without the effect naming it, its icon's placeholder would read
    // the letters every effect's sprite name starts with.
    [Fact]
    public void AnIconsPlaceholderReadsTheEffectsName()
    {
        BattleController battle = rig.StartAtHerosTurn();
        BattleActor raider = battle.GetCurrentEnemyActors()[0];
        BattleSpotUI ui = rig.ShowOverlays()[raider];
        StatusEffect stun = Effect("stun", "hero_stun", turns: 2), heal = Effect("heal", "medic_mend", turns: 2);
        raider.currentStatusEffects.AddRange([stun, heal]);

        ui.AddStatusEffect(stun, false);
        ui.AddStatusEffect(heal, false);

        // The words are looked up by sprite name in the shared current table, which adding the
        // icons has to have filled.
        Assert.Equal(("Stun", "Mend"), (PlaceholderWords.Current.WordOf("effect_stun"), PlaceholderWords.Current.WordOf("effect_heal")));
    }

    [Fact]
    public void AFallenFighterTakesNoNewIcon()
    {
        BattleController battle = rig.StartAtHerosTurn();
        BattleSpotUI ui = rig.ShowOverlays()[battle.GetCurrentEnemyActors()[0]];
        // Set on the overlay and not on the actor: it is the overlay's own health figure that
        // makes it refuse the icon.
        ui.currentHealth = 0;

        ui.AddStatusEffect(Effect("stun", "hero_stun", turns: 2), false);

        Assert.Empty(ui.statusEffectComponents);
        Assert.False(ui.statusEffectPanel!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheDeathOfItsCasterEndsAMendButNotAStun()
    {
        BattleController battle = rig.StartAtHerosTurn();
        BattleActor hero = battle.GetCurrentTurnActor()!;
        BattleActor raider = battle.GetCurrentEnemyActors()[0];
        BattleSpotUI ui = rig.ShowOverlays()[raider];
        // The three effects separate the two conditions: a mend by the hero, a stun by the hero,
        // and a mend by someone else. Adding 1 to the hero's id only has to give a different
        // caster.
        raider.currentStatusEffects.AddRange([Effect("heal", "hero_mend", turns: 2, sourceActor: hero.Id), Effect("stun", "hero_stun", turns: 2, sourceActor: hero.Id),
            Effect("heal", "medic_mend", turns: 2, sourceActor: hero.Id + 1)]);
        raider.currentStatusEffects.ForEach(effect => ui.AddStatusEffect(effect, false));

        ui.RemoveStatusEffects(hero);

        // Only the effect that is both a mend and the hero's has gone; the others keep their
        // order.
        Assert.Equal(["hero_stun", "medic_mend"], ui.statusEffectComponents.Select(icon => icon.effectSourceSubtype));
    }

    [Fact]
    public void TwoEffectsInOneFrameRiseOneAfterTheOtherTheSecondFromHalfwayThroughTheFirst()
    {
        BattleController battle = rig.StartAtHerosTurn();
        BattleSpotUI ui = rig.ShowOverlays()[battle.GetCurrentEnemyActors()[0]];
        BattleSpotPopupContainer popups = ui.effectPopupContainer!;
        float life = AbilityUtils.defaultEffectPopupDuration;
        // The steps below are measured against the popup's life in seconds, so the clock has to
        // run at normal speed.
        Time.TimeScale = 1f;

        // The fraction is cut off and not rounded: 12.7 shows as "-12", where rounding would give
        // "-13".
        popups.AddPopup("damage", 12.7);
        popups.AddPopup("stun");
        AbilityEffectPopup first = popups.currentPopups[0], second = popups.currentPopups[1];
        Assert.Equal(("-12", "Stunned"), (first.abilityEffectText!.Text, second.abilityEffectText!.Text));
        // Just short of the halfway point, 0.05 seconds early, the second popup is queued but
        // still fully transparent while the first is partly faded.
        rig.Engine.StepFor(life / 2 - 0.05);
        Assert.Equal(0f, second.canvasGroup!.Alpha);
        Assert.InRange(first.canvasGroup!.Alpha, 0.01f, 0.99f);

        // Now 0.05 seconds past halfway, the first has left the list to make way for the second,
        // though it goes on playing until its own life ends.
        rig.Engine.StepFor(0.1);
        Assert.Same(second, Assert.Single(popups.currentPopups));
        Assert.InRange(second.canvasGroup.Alpha, 0.5f, 1f);
        rig.Engine.StepFor(life / 2);
        Assert.False(first.SceneObject.ActiveSelf);
        // The second began at half a life and lasts a whole one, so it ends at one and a half
        // lives; the steps add up to that plus 0.05 seconds.
        rig.Engine.StepFor(life / 2);

        Assert.False(second.SceneObject.ActiveSelf);
        Assert.Empty(popups.currentPopups);
    }

    [Fact]
    public void APopupThatHasPlayedShowsALaterEffectFromWhereANewOneStartsInItsOwnWordsAndColour()
    {
        BattleController battle = rig.StartAtHerosTurn();
        BattleSpotUI ui = rig.ShowOverlays()[battle.GetCurrentEnemyActors()[0]];
        BattleSpotPopupContainer popups = ui.effectPopupContainer!;
        float life = AbilityUtils.defaultEffectPopupDuration;
        Time.TimeScale = 1f;
        popups.AddPopup("damage", 12.7);
        AbilityEffectPopup first = popups.currentPopups[0];
        // The starting height is taken before time moves, so that a reused popup can be held to
        // the same spot and not to where the last rise ended.
        float start = first.Transform.LocalPosition.Y;
        rig.Engine.StepFor(life + 0.1);
        Assert.False(first.SceneObject.ActiveSelf);

        // A different effect from the first, so old words or an old underlay colour left on the
        // reused popup would show.
        popups.AddPopup("poison", 3);
        AbilityEffectPopup again = Assert.Single(popups.currentPopups);
        Assert.Same(first, again);
        Assert.True(again.SceneObject.ActiveSelf);
        Assert.Equal(start, again.Transform.LocalPosition.Y);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), again.abilityEffectText!.FontMaterial!.GetColor(AbilityEffectPopup.UnderlayColorProperty));
        Assert.NotEqual("-12", again.abilityEffectText.Text);
        rig.Engine.StepFor(life / 4);

        // A quarter of the way through it must have risen by at least one unit without passing the
        // full rise, which shows the movement started again as well.
        Assert.InRange(again.Transform.LocalPosition.Y, start + 1f, start + AbilityEffectPopup.RiseDistance);
        Assert.InRange(again.canvasGroup!.Alpha, 0.01f, 0.99f);
    }

    /// <summary>
    /// Damage and bleeding are red, gained action points blue and poison green. "stun" stands for
    /// an effect without a colour of its own, which gets black.
    /// </summary>
    [Theory]
    [InlineData("damage", 1f, 0f, 0f)]
    [InlineData("bleed", 1f, 0f, 0f)]
    [InlineData("action_point_gain", 0f, 0f, 1f)]
    [InlineData("poison", 0f, 1f, 0f)]
    [InlineData("stun", 0f, 0f, 0f)]
    public void APopupIsUnderlaidInTheColourOfItsEffect(string subtype, float r, float g, float b)
    {
        BattleController battle = rig.StartAtHerosTurn();
        BattleSpotUI ui = rig.ShowOverlays()[battle.GetCurrentEnemyActors()[0]];

        ui.effectPopupContainer!.AddPopup(subtype, 5);

        AbilityEffectPopup popup = ui.effectPopupContainer.currentPopups[0];
        Assert.Equal(new Color(r, g, b, 1f), popup.abilityEffectText!.FontMaterial!.GetColor(AbilityEffectPopup.UnderlayColorProperty));
        // The engine draws no underlay on the letters: the plate behind them carries it, in a darker shade of its colour.
        Color plate = popup.underlay!.Color;
        // The shade may differ but not the hue: a channel is lit in the plate exactly when it is
        // lit in the underlay, so a black underlay needs a black plate.
        Assert.Equal((r > 0f, g > 0f, b > 0f), (plate.R > 0f, plate.G > 0f, plate.B > 0f));
        Assert.True(Math.Max(plate.R, Math.Max(plate.G, plate.B)) < 0.7f, $"the plate {plate} is too bright for white letters");
    }

    [Fact]
    public void TheBossBarStandsAtTheTopAndItsIconsTellWhatTheyDoBelowThemselves()
    {
        BattleController battle = rig.StartAtHerosTurn();
        BossBattleSpotUI boss = BossBattleSpotUI.Blueprint.Instantiate(rig.Frame.BattleUIParent);
        boss.Init(null, battle.GetCurrentEnemyActors()[0]);
        boss.SceneObject.SetActive(true);
        rig.Engine.Step();

        StatusEffect stun = Effect("stun", "hero_stun", turns: 2);
        battle.GetCurrentEnemyActors()[0].currentStatusEffects.Add(stun);
        boss.AddStatusEffect(stun, false);

        // An anchor of 0.5 across and 1 up is the middle of the parent's top edge.
        Assert.Equal(new System.Numerics.Vector2(0.5f, 1f), boss.rectTransform!.AnchorMin);
        Assert.IsType<BattleStatusEffectComponentBoss>(Assert.Single(boss.statusEffectComponents));
    }

    // The turns left stand beside the effect's picture in the smallest letters read, not laid over its drawing.
    [Fact]
    public void AnIconsTurnsLeftStandBesideItsPictureInLettersOfTheSmallestSize()
    {
        BattleController battle = rig.StartAtHerosTurn();
        BattleActor raider = battle.GetCurrentEnemyActors()[0];
        BattleSpotUI ui = rig.ShowOverlays()[raider];
        StatusEffect stun = Effect("stun", "hero_stun", turns: 3);
        raider.currentStatusEffects.Add(stun);
        ui.AddStatusEffect(stun, false);
        BattleStatusEffectComponent icon = Assert.Single(ui.statusEffectComponents);
        // Shown as the effect's sprite shows it when it comes; the rig serves no sprite.
        icon.icon!.Enabled = true;

        using DrawnFrame drawn = rig.Engine.RecordDrawing();
        // Recording is already on when this frame is stepped, so the lookups below find what it
        // drew.
        rig.Engine.Step();

        DrawnGraphic picture = drawn.Drawn.Single(d => d.Graphic == icon.icon);
        DrawnGraphic turns = drawn.Drawn.Single(d => d.Graphic == icon.counterText);
        Assert.Equal("3", turns.Text);
        // The rectangles are those actually drawn, so an overlap caused by layout or scaling is
        // caught too.
        Assert.False(turns.Rect.Overlaps(picture.Rect), $"the turns left ({turns.Rect}) are drawn over the picture ({picture.Rect})");
        // The smallest size at the scale the picture is drawn at.
        float smallest = UiTextSizes.Smallest * picture.Rect.Height / BattleStatusEffectComponent.IconSize.Y;
        // The limit scales with the picture: an icon drawn at half its nominal height halves the
        // letter size asked for. Half a pixel is left for rounding.
        Assert.True(turns.FontPixels >= smallest - 0.5f, $"the turns left are drawn in letters of {turns.FontPixels:0.#} pixels");
        // The plate is the graphic on the icon's own scene object, while the picture and the
        // counter are found by their components.
        DrawnGraphic plate = drawn.Drawn.Single(d => d.SceneObject == icon.SceneObject);
        Assert.True(turns.Rect.XMax <= plate.Rect.XMax, $"the turns left ({turns.Rect}) stand past their plate ({plate.Rect})");
    }

    // An overlay shrunk to fit a close neighbour shrank its turns left with it, to 9 pixels beside their badge; the
    // lint never met them, as its battle is linted before any effect is cast. On a fitted overlay they stay at the
    // smallest size read on the screen.
    [Theory]
    [InlineData(0f)]
    [InlineData(150f)]
    [InlineData(120f)]
    public void AFittedOverlaysTurnsLeftStayAtTheSmallestSizeReadOnTheScreen(float neighbourDistance)
    {
        BattleController battle = rig.StartAtHerosTurn();
        BattleActor raider = battle.GetCurrentEnemyActors()[0];
        BattleSpotUI ui = rig.ShowOverlays()[raider];
        StatusEffect stun = Effect("stun", "hero_stun", turns: 2), mend = Effect("heal", "medic_heal", turns: 1);
        raider.currentStatusEffects.AddRange([stun, mend]);
        // One icon comes before the overlay is fitted, the other after.
        ui.AddStatusEffect(stun, false);
        ui.FitBetween(neighbourDistance);
        // Added after the fit, this icon has to pick up the overlay's scale by itself, while the
        // earlier one had to be adjusted by FitBetween.
        ui.AddStatusEffect(mend, false);

        using DrawnFrame drawn = rig.Engine.RecordDrawing();
        rig.Engine.Step();

        // Sorted before comparing, as only the presence of both counters matters here and not
        // their places in the row.
        Assert.Equal(["1", "2"], ui.statusEffectComponents.Select(icon => icon.counterText!.Text).Order());
        // The check is narrowed to this overlay and to letters that are too small, so findings
        // elsewhere in the HUD or of another kind cannot fail the test.
        var small = Zorvikar.App.Tests.ScreenLint.FrameLint.Check(drawn.Drawn, "battle", Zorvikar.App.Tests.ScreenLint.FrameScope.Screen with { Only = ui.SceneObject })
            .Where(finding => finding.Kind == Zorvikar.App.Tests.ScreenLint.FrameLint.TooSmall).ToList();
        Assert.True(small.Count == 0, string.Join("; ", small.Select(finding => finding.Seen)));
    }

    // The cover after a won wave is laid over the fighters: their bars, icons and turn counts are drawn under its
    // band, which hides them whole rather than letting them read through the wave's words.
    [Fact]
    public void TheCoverAfterAWonWaveHidesTheFightersBarsAndIconsUnderItsBand()
    {
        string grunt = CarrierJson("grunt", 0, 5, 1, 0, 100, [Basic("grunt_basic")]);
        BattleController battle = Controller(rig.Stage);
        // Two waves are needed: the cover appears between them, after the first is won.
        battle.InitBattle([Carrier(BattleHudRig.Hero), Carrier(BattleHudRig.Medic)], Chapter([grunt], [grunt]), 0, 0, 0, 0, false, 1);
        // Auto battle plays the first wave to its end, so the test gives no commands of its own.
        rig.Layer.ToggleAutoBattle(true);
        ExpeditionWaveTransitionPanel cover = rig.Layer.wavePanel!;
        Assert.True(rig.Engine.StepUntil(() => battle.CompletedWaves == 1 && cover.SceneObject.ActiveSelf, 60 * 60), "the second wave's cover never came");
        BattleActor hero = battle.GetCurrentPlayerActors()[0];
        BattleSpotUI overlay = BattleSpotUI.Blueprint.Instantiate(rig.Frame.BattleUIParent);
        overlay.Init(null, hero);
        // Placed by hand where the cover's band will lie; the last assertion confirms that the two
        // really overlap.
        overlay.rectTransform!.LocalPosition = new System.Numerics.Vector3(-100f, 40f, 0f);
        overlay.SceneObject.SetActive(true);
        StatusEffect stun = Effect("stun", "hero_stun", turns: 3);
        hero.currentStatusEffects.Add(stun);
        overlay.AddStatusEffect(stun, false);

        // Being active is not enough, as the cover fades in. Recording earlier would catch a band
        // that still lets the field show.
        Assert.True(rig.Engine.StepUntil(() => cover.panelCanvasGroup!.Alpha >= 1f, 60 * 2), "the cover never faded in whole");
        using DrawnFrame drawn = rig.Engine.RecordDrawing();
        rig.Engine.Step();

        DrawnGraphic band = drawn.Drawn.Single(d => d.SceneObject.Name == "Background" && Under(d.SceneObject, cover.SceneObject));
        Assert.True(band.Alpha >= 0.99f, $"the band lets the field through (alpha {band.Alpha:0.00})");
        // A graphic counts as showing through when it belongs to the overlay, is not fully
        // transparent, meets the band and has a higher order, meaning it is drawn later and so on
        // top.
        var over = drawn.Drawn.Where(d => Under(d.SceneObject, overlay.SceneObject) && d.Alpha > 0f && d.Shown.Overlaps(band.Shown) && d.Order > band.Order)
            .Select(d => d.SceneObject.Name).ToList();
        Assert.True(over.Count == 0, "drawn over the cover: " + string.Join(", ", over));
        // Keeps the empty list from passing for the wrong reason: the turn count "3" must have
        // been drawn within the band's area, so there was something to hide.
        Assert.Contains(drawn.Drawn, d => d.Text == "3" && d.Shown.Overlaps(band.Shown));
    }

    /// <summary>
    /// Climbs from the node through its parents, so a node counts as being under itself, and one
    /// whose chain ends without meeting the root does not.
    /// </summary>
    private static bool Under(SceneObject node, SceneObject root)
    {
        for (SceneObject? at = node; at != null; at = at.Parent)
        {
            if (at == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The full and remaining durations start equal, as for an effect just cast. The source actor
    /// defaults to 0 and matters only where a caster's death is tested.
    /// </summary>
    private static StatusEffect Effect(string subtype, string source, int turns, long sourceActor = 0) =>
        new(new StatusEffectMold { subtype = subtype, source_subtype = source, source_actor_id = sourceActor, duration = turns, remaining_duration = turns });
}
