/*
 * Moves a fake clock by hand to check timers, lifetimes and availability to the exact tick,
 * without waiting. The timed objects of a test share the clock of its instance, so one Advance
 * ages them together.
 */
using Dolcetta.Assets.Packs.Common;
using Dolcetta.Assets.Packs.Common.Availability;
using Dolcetta.Assets.Packs.Common.Expiration;
using Microsoft.Extensions.Time.Testing;
using Timer = Dolcetta.Assets.Packs.Common.Timer;

namespace Dolcetta.Tests.Assets.Packs.Common;

public sealed class TimerTests
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromMilliseconds(100);
    private readonly FakeTimeProvider _clock = new();

    [Fact]
    public void ATimerWorksUntilItsEndAndAgainAfterAReset()
    {
        var timer = new Timer(Lifetime, _clock);
        Assert.True(timer.IsWorking);
        // One tick before the end the timer still works, and on the end itself it has elapsed, so
        // the last moment is not part of its life.
        _clock.Advance(Lifetime - TimeSpan.FromTicks(1));
        Assert.True(timer.IsWorking);
        _clock.Advance(TimeSpan.FromTicks(1));
        Assert.True(timer.IsElapsed);
        // The clock doesn't move here, so the timer can only work again if Reset counts from the
        // present time.
        timer.Reset();
        Assert.True(timer.IsWorking);
        Assert.True(new Timer(TimeSpan.Zero, _clock).IsElapsed);
    }

    [Fact]
    public void LifetimesExpireAndTemporaryAvailabilityBecomesUnknown()
    {
        var lifetime = new Lifetime(Lifetime, _clock);
        var temporary = new Temporary(Lifetime, _clock);
        Assert.Equal((false, true, false), (lifetime.IsExpired, temporary.IsAvailable, temporary.IsUndefined));

        _clock.Advance(Lifetime);
        // Past its time, Temporary is undefined: it no longer claims to know, which differs from
        // being unavailable.
        Assert.Equal((true, false, true), (lifetime.IsExpired, temporary.IsAvailable, temporary.IsUndefined));
        Assert.Equal((true, false), (Expired.Instance.IsExpired, Never.Instance.IsExpired));
        Assert.Equal(
            (true, false, false),
            (Available.Instance.IsAvailable, Unavailable.Instance.IsAvailable, Undefined.Instance.IsAvailable)
        );
    }

    /// <summary>
    /// The largest TimeSpan is about 29,000 years, more than a date can hold, and it is the
    /// constructor that must refuse it.
    /// </summary>
    [Fact]
    public void AnEndPastTheLastDateIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Timer(TimeSpan.MaxValue, _clock));
}
