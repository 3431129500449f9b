using Dolcetta.Cafe.Upgrades;

namespace Dolcetta.Flow.Content;

/// <summary>How an interior furnishing is put together: its model under a part that grows it in and sinks it away.</summary>
public static class InteriorTemplates
{
    /// <summary>Up past its height, back a little below, then settled: a plump arrival.</summary>
    private static readonly AnimationCurve Arrival = AnimationCurve.Through(0.6f, 0, 0.75f, 1.18f, 0.94f, 1);

    private static readonly AnimationCurve Departure = AnimationCurve.Through(0.35f, 1, 1.08f, 0.5f, 0);

    public static SceneObject Growing(Model model) =>
        new SceneObject("Grow")
            .With(new InteriorUpgradeAnimation { CreatingScaleCurve = Arrival, DestroyScaleCurve = Departure })
            .Containing(model.Build());
}
