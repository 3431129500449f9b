using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Dolcetta.Workbench.Soak;

/// <summary>One launch of the saving player, killed at a given moment, and what it said before it died.</summary>
internal sealed class Life
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private Life(IReadOnlyList<string> lines, string errors, bool ended)
    {
        (Errors, EndedByItself) = (errors, ended);
        foreach (var line in lines)
        {
            var words = line.Split(' ', 2);
            if (words is [SavingPlayer.Loaded, var state])
                Steps.Add((0, SavedState.Parse(state)));
            else if (words is [SavingPlayer.Changed, var change] && change.Split(' ', 2) is [var step, var changed])
                Steps.Add((int.Parse(step, CultureInfo.InvariantCulture), SavedState.Parse(changed)));
            else if (words is [SavingPlayer.Bought])
                HasBought = true;
            else if (words is [SavingPlayer.Store, var store] && store.Split(' ') is [var receipt, var owned])
                HasLostPurchase = bool.Parse(receipt) && !bool.Parse(owned);
        }
    }

    /// <summary>What it had at each step it reported, the state it loaded first; empty if it died before loading.</summary>
    public List<(int Step, SavedState State)> Steps { get; } = [];

    public SavedState? Loaded => Steps.Count > 0 ? Steps[0].State : null;

    /// <summary>The store held a receipt that the game had not granted, a second after the store started.</summary>
    public bool HasLostPurchase { get; }

    /// <summary>It confirmed a purchase, which the store may have written down just before the kill.</summary>
    public bool HasBought { get; }

    public bool EndedByItself { get; }
    public string Errors { get; }

    /// <summary>Runs the saving player on the folder and kills it once the time has passed since its start.</summary>
    public static Life Live(string folder, int seed, TimeSpan lifetime)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [
                typeof(Life).Assembly.Location,
                "soak",
                SavingPlayer.Argument,
                folder,
                seed.ToString(CultureInfo.InvariantCulture),
            ]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        ConcurrentQueue<string> lines = [];
        ConcurrentQueue<string> errors = [];
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Keep(lines, line.Data);
        process.ErrorDataReceived += (_, line) => Keep(errors, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        var ended = process.WaitForExit(lifetime);
        if (!ended)
            process.Kill();
        if (!process.WaitForExit(Patience))
            throw new TimeoutException("A killed player does not end.");
        process.WaitForExit();
        return new Life([.. lines], string.Join('\n', errors), ended);
    }

    /// <summary>
    /// Whether the state loaded by the launch after this one is one this launch had within its last second: the store
    /// writes within a second of a change. A report comes every so many steps, so the second is counted from a little
    /// before the last report.
    /// </summary>
    public bool CouldHaveLeft(SavedState loaded)
    {
        var since = Steps[^1].Step - GameHost.StepsPerSecond - SavingPlayer.StepsBetweenReports;
        var inForce = Steps.FindLastIndex(step => step.Step <= since);
        return Steps.Skip(Math.Max(inForce, 0)).Any(step => step.State.IsAsStoredAs(loaded));
    }

    /// <summary>Whether every payment of owed coins that it reported went into the balance once and whole.</summary>
    public bool PaidOwedCoinsRightly()
    {
        for (var i = 1; i < Steps.Count; i++)
        {
            if (!Steps[i - 1].State.PaysOwedCoinsRightly(Steps[i].State))
                return false;
        }
        return true;
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line != null)
            lines.Enqueue(line);
    }
}
