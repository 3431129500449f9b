namespace Dolcetta.Assets.Packs.Common.Expiration;

/// <summary>Whether something has expired.</summary>
public interface IExpiration
{
    bool IsExpired { get; }
}

public sealed class Expired : IExpiration
{
    public static readonly IExpiration Instance = new Expired();

    public bool IsExpired => true;
}

public sealed class Never : IExpiration
{
    public static readonly IExpiration Instance = new Never();

    public bool IsExpired => false;
}

/// <summary>Expires for good once its lifetime has passed on the wall clock.</summary>
public sealed class Lifetime(TimeSpan lifetime, TimeProvider? clock = null) : IExpiration
{
    private readonly Timer _timer = new(lifetime, clock);

    public bool IsExpired => !_timer.IsWorking;
}
