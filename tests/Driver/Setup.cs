namespace Dolcetta.Testing;

/// <summary>The circumstances in which the driver starts the game. Vary one with a <c>with</c> expression.</summary>
public sealed record Setup
{
    public int Seed { get; init; } = 1;
    public DateTimeOffset Date { get; init; } = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Whether the player has accepted the terms before the first launch, as almost every test wants. Without it the
    /// terms window stands in the way of everything until it is accepted.
    /// </summary>
    public bool TermsAccepted { get; init; } = true;

    /// <summary>
    /// Whether start-up goes on into the game's flow, which takes a new player into level 1. Most tests look at one part
    /// of the game over the start-up's services and leave the flow out; the launch then ends on the loading scene.
    /// </summary>
    public bool Flow { get; init; }

    /// <summary>
    /// Whether the cafe's upgrades tutorial may run as shipped. Most tests pass the cafe as a player who has done it,
    /// so the remote configuration switches it off unless a test's own overrides name it.
    /// </summary>
    public bool CafeTutorial { get; init; }

    /// <summary>A launch that plays on into the game, as the player's does.</summary>
    public static Setup Playing => new() { Flow = true };

    /// <summary>Changes the host's options, at every launch.</summary>
    public Func<HostOptions, HostOptions> Options { get; init; } = options => options;

    /// <summary>Runs in the first launch only, before anything of the game exists: the place to write a save.</summary>
    public Action<Driver>? Given { get; init; }

    /// <summary>Runs in every launch, before anything of the game exists.</summary>
    public Action<Driver>? BeforeGame { get; init; }

    /// <summary>Runs after every launch: the place to play on to where the test begins.</summary>
    public Action<Driver>? Arrive { get; init; }
}
