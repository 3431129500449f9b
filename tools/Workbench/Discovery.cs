namespace Dolcetta.Workbench;

/// <summary>Finds commands, tours and benches, so that adding one takes nothing but its own file.</summary>
internal static class Discovery
{
    /// <summary>Every class that implements <typeparamref name="T"/>, named without the suffix, by name.</summary>
    public static List<Found<T>> All<T>(string suffix) =>
        [
            .. typeof(Discovery)
                .Assembly.GetTypes()
                .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
                .Select(type => new Found<T>(
                    type.Name.EndsWith(suffix) ? type.Name[..^suffix.Length] : type.Name,
                    type
                ))
                .OrderBy(found => found.Name),
        ];

    /// <summary>Runs those whose name contains the filter. One that fails is reported and does not stop the rest.</summary>
    public static bool RunEach<T>(string suffix, string? filter, Action<T> run)
    {
        var all = All<T>(suffix);
        var chosen = all.FindAll(found => found.Name.Contains(filter ?? "", StringComparison.OrdinalIgnoreCase));
        if (chosen.Count == 0)
            Console.Error.WriteLine(
                $"\"{filter}\" is in none of: {string.Join(", ", all.Select(found => found.Name))}"
            );

        var failures = 0;
        foreach (var found in chosen)
        {
            try
            {
                run(found.Create());
            }
            catch (Exception exception)
            {
                Console.Error.WriteLine($"{found.Type.Name} failed: {exception}");
                GameHost.Running?.Dispose();
                failures++;
            }
        }
        return chosen.Count > 0 && failures == 0;
    }

    public sealed record Found<T>(string Name, Type Type)
    {
        public bool IsCalled(string name) => Name.Equals(name, StringComparison.OrdinalIgnoreCase);

        public T Create() => (T)Activator.CreateInstance(Type)!;
    }
}
