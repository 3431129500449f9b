using Dolcetta.Desktop.Graphics;
using Dolcetta.Engine.Assets.Content;
using Dolcetta.RemoteConfig;

namespace Dolcetta.Workbench.Soak;

/// <summary>What a launch holds at one moment: the counts that must not keep growing while the game is played.</summary>
/// <param name="LoadedAssets">
/// How many of the content's assets the launch has loaded and still holds; <see cref="Counts"/> leaves it out.
/// </param>
internal sealed record Census(
    int Objects,
    int RunningTweens,
    int BoundObjects,
    int GpuCopies,
    double ManagedMegabytes,
    int LoadedAssets
)
{
    private const double Megabyte = 1 << 20;

    /// <summary>
    /// Counts once the collector has taken what nothing holds, and the renderer has drawn the frame after it, which
    /// frees the card's copies of what was taken. The card's copies that this frame did not draw are freed too: they
    /// are kept only for a few seconds, so those of the last level's closing, whose kind changes from level to level,
    /// would otherwise be counted as what the launch holds.
    /// </summary>
    public static Census Take(GlRenderer renderer, int width, int height)
    {
        var managed = GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
        renderer.Draw(width, height);
        renderer.FreeUndrawn();
        return new(
            SceneManager.FindAll<Transform>(includeInactive: true).Count,
            Tweens.RunningCount,
            RemoteConfigService.Instance.BoundCount,
            renderer.CopyCount,
            managed,
            ContentLoader.Current.LoadedCount
        );
    }

    /// <summary>Each count's median over the censuses.</summary>
    public static Census Median(IReadOnlyList<Census> censuses)
    {
        T Middle<T>(Func<Census, T> count) => censuses.Select(count).Order().ElementAt(censuses.Count / 2);
        return new(
            Middle(census => census.Objects),
            Middle(census => census.RunningTweens),
            Middle(census => census.BoundObjects),
            Middle(census => census.GpuCopies),
            Middle(census => census.ManagedMegabytes),
            Middle(census => census.LoadedAssets)
        );
    }

    public IEnumerable<(string Name, double Value)> Counts =>
        [
            ("objects", Objects),
            ("tweens", RunningTweens),
            ("bound_objects", BoundObjects),
            ("gpu_copies", GpuCopies),
            ("managed_mb", ManagedMegabytes),
        ];

    /// <summary>The most that any count has grown since the earlier census, in percent of what it was then.</summary>
    public double GrowthPercentSince(Census earlier) =>
        Counts.Zip(earlier.Counts, (now, then) => Growth(then.Value, now.Value)).Max();

    // A count that was nothing and is something has grown by all of itself.
    private static double Growth(double then, double now) => (now - then) / Math.Max(then, 1) * 100;
}
