using System.Collections.Concurrent;

namespace Dolcetta.Art.Bake;

/// <summary>Something wrong in a source file, written as the build shows errors.</summary>
public sealed record Problem(string File, string Message)
{
    public override string ToString() => $"{File} : error : {Message.ReplaceLineEndings(" ")}";
}

/// <summary>The content cannot be baked.</summary>
public sealed class BakeException(IReadOnlyList<Problem> problems) : Exception(string.Join('\n', problems))
{
    public IReadOnlyList<Problem> Problems { get; } = problems;
}

/// <summary>Collects problems from any thread, so that one run reports them all.</summary>
public sealed class Problems
{
    private readonly ConcurrentQueue<Problem> _found = [];

    public void Add(string file, string message) => _found.Enqueue(new Problem(file, message));

    /// <summary>Gives the default, and blames the file, when the work fails.</summary>
    public T? Try<T>(string file, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception failure)
        {
            Add(file, Describe(failure));
            return default;
        }
    }

    public void ThrowIfAny()
    {
        if (!_found.IsEmpty)
            throw new BakeException([.. _found.Distinct()]);
    }

    /// <summary>A mistake in code needs its place too; one in content has it in the message.</summary>
    private static string Describe(Exception failure)
    {
        var cause = failure.GetBaseException();
        return cause is ContentException or Newtonsoft.Json.JsonException
            ? failure.Message
            : $"{failure.Message} {string.Concat((cause.StackTrace ?? "").Split('\n').Where(IsOurs).Take(3))}";

        static bool IsOurs(string frame) => frame.Contains(":line ");
    }
}
