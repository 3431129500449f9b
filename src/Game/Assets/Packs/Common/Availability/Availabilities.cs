namespace Dolcetta.Assets.Packs.Common.Availability;

/// <summary>Whether something is available, and whether that is known at all.</summary>
public interface IAvailability
{
    bool IsUndefined { get; }
    bool IsAvailable { get; }
}

public sealed class Available : IAvailability
{
    public static readonly IAvailability Instance = new Available();

    public bool IsUndefined => false;
    public bool IsAvailable => true;
}

public sealed class Unavailable : IAvailability
{
    public static readonly IAvailability Instance = new Unavailable();

    public bool IsUndefined => false;
    public bool IsAvailable => false;
}

public sealed class Undefined : IAvailability
{
    public static readonly IAvailability Instance = new Undefined();

    public bool IsUndefined => true;
    public bool IsAvailable => false;
}

/// <summary>Available for a lifetime on the wall clock, and unknown afterwards: never unavailable.</summary>
public sealed class Temporary(TimeSpan lifetime, TimeProvider? clock = null) : IAvailability
{
    private readonly Timer _expiration = new(lifetime, clock);

    public bool IsUndefined => !_expiration.IsWorking;
    public bool IsAvailable => _expiration.IsWorking;
}
