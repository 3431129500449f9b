namespace Dolcetta.Workbench.Soak;

/// <summary>Prints the soak's figures, one "name value" line each, and keeps whether anything failed.</summary>
internal sealed class Figures
{
    public bool HasFailed { get; private set; }

    public void Report(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {Math.Round(value, 3)}"));

    /// <summary>Reports a count of failures; any at all fail the soak.</summary>
    public void ReportFailures(string name, int count)
    {
        Report(name, count);
        if (count > 0)
            HasFailed = true;
    }

    public void Fail(string why)
    {
        Console.Error.WriteLine(why);
        HasFailed = true;
    }

    /// <summary>Runs one part; one that throws is reported and fails the soak, and the rest still run.</summary>
    public void Run(string part, Action run)
    {
        try
        {
            run();
        }
        catch (Exception exception)
        {
            GameHost.Running?.Dispose();
            Fail($"The {part} stopped: {exception}");
        }
    }
}
