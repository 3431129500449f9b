/*
 * Works out a sum from the player's interior level, writes it into the hint and adds it to the
 * inventory once the hint reports a click. An interior level of zero or less skips the stage.
 */
using Dolcetta.Flow.Player;
using Dolcetta.UI.Widgets.Counters;

namespace Dolcetta.Cafe.Tutorial.Stages;

/// <summary>
/// Pays players who had furnished the old interior room: their coins are shown over the dimming, and fly into the
/// counter when the player collects them.
/// </summary>
public sealed class LegacyCafeUpgradesCompensationTutorialStage : TutorialStage
{
    [Authored]
    public BucksCounterController counterController = null!;

    [Authored]
    public TutorialTarget compensationTarget = null!;

    private Inventory _inventory = null!;
    private CafeRemoteConfig _cafeRemoteConfig = null!;

    public void Construct(Inventory inventory, CafeRemoteConfig cafeRemoteConfig)
    {
        _inventory = inventory;
        _cafeRemoteConfig = cafeRemoteConfig;
    }

    public override async Task Play(CancellationToken cancellation)
    {
        var level = _inventory.InteriorLevel;
        if (level <= 0)
            return;
        // Level 3 at 50 coins a level, for example, pays 150.
        var amount = level * _cafeRemoteConfig.LegacyCafeCompensation;
        compensationTarget.TargetObject = counterController.SceneObject;
        // Not awaited, since ShowTarget finishes only after the hint has faded in. HighlightObject
        // is set before that fade, so the sum can be filled in early.
        Tutorial.ShowTarget(compensationTarget).Forget();
        await Wait.While(() => compensationTarget.HighlightObject == null, cancellation);

        var highlight = compensationTarget.HighlightObject!.RequireComponent<CompensationTutorialHighlight>();
        highlight.CoinsLabel.SetNumber(amount);
        var clicked = false;
        highlight.Clicked += () => clicked = true;
        await Wait.Until(() => clicked, cancellation);
        // Paid before the target is discarded, because CoinsIcon belongs to the hint, which is
        // destroyed after fading out.
        _inventory.AddBucks(amount, highlight.CoinsIcon, null, "", "");
        Tutorial.DiscardTarget(compensationTarget).Forget();
    }
}
