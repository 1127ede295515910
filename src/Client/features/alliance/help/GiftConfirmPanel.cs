/*
 * Sets the continue button's label once in Start, by language key with Continue as the fallback;
 * without a button it does nothing.
 */
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>The gift window's footer: the continue button.</summary>
public sealed class GiftConfirmPanel : Component
{
    public const string continueTranslated = "alliance_gift_continue";

    public FlexibleUIButton? continueButton { get; set; }

    protected override void Start() => continueButton?.SetText(AllianceHelpParts.Text(continueTranslated, "Continue"));
}
