namespace Dolcetta.Workbench.Soak;

/// <summary>How a launch on a spoiled folder went, and what the folder stored after it.</summary>
internal sealed record SpoiledLaunch(
    bool Started,
    Exception? Failure,
    List<string> Errors,
    Dictionary<string, string> After
)
{
    /// <summary>The keys whose values differ from those of another launch.</summary>
    public HashSet<string> Changed(Dictionary<string, string> before) =>
        [.. before.Keys.Union(After.Keys).Where(key => before.GetValueOrDefault(key) != After.GetValueOrDefault(key))];

    /// <summary>The stored values that are gone or changed, beside the spoiled one and those every launch changes.</summary>
    public List<string> Lost(Dictionary<string, string> expected, string? spoiledKey, HashSet<string> changing) =>
        [
            .. expected
                .Where(entry => entry.Key != spoiledKey && !changing.Contains(entry.Key))
                .Where(entry => After.GetValueOrDefault(entry.Key) != entry.Value)
                .Select(entry => $"{entry.Key}: {entry.Value} -> {After.GetValueOrDefault(entry.Key) ?? "gone"}"),
        ];

    public string Describe(Spoilage spoilage, List<string> lost) =>
        $"Garbage in {spoilage}: "
        + (Started ? "started" : $"did not start{(Failure == null ? "" : $": {Failure.Message}")}")
        + string.Concat(lost.Select(line => $"\n  lost {line}"))
        + string.Concat(Errors.Take(3).Select(error => $"\n  logged {error}"));
}
