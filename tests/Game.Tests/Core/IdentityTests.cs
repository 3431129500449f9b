/*
 * Checks which id a player ends up with and what the hash helpers return. The first test swaps in
 * a Bridge that gives a good answer, a bad one or none, and the second compares ids across
 * launches. The digest test needs no launch.
 */
using Dolcetta.Core.Identity;
using Dolcetta.Services;
using Dolcetta.Services.Identity;

namespace Dolcetta.Tests.Core;

public sealed class IdentityTests
{
    [Theory]
    [InlineData("0a", "0a", "0a")]
    [InlineData("0000-\u2014 00", "device", "(3) Invalid identity [0000-\u2014 00] received")]
    [InlineData(null, "device", "(3) Timeout (00:00:00.5000000)")]
    public void TheUserIdFallsBackOnTheDeviceAfterThreeBadAnswers(string? answer, string id, string logged)
    {
        using var launch = new TestLaunch();
        Outside.Identity.Value = new Bridge(answer);
        // With game time stopped, the half-second timeout can expire only if it runs on unscaled
        // time.
        Time.Scale = 0;

        Assert.Equal(id, launch.Await(ApplicationIdentity.RequestAsync()).Result);
        Assert.Contains($"[ApplicationIdentity]: {logged}", launch.Lines);
    }

    [Fact]
    public void IdsBelongToThePlayersFolder()
    {
        (string User, string Device) first;
        // A relaunch of this game must bring back both ids, while the separate launch below must
        // give another user id.
        using (var game = Driver.Launch())
        {
            first = Ids(game);
            Assert.Matches("^[0-9a-f]{40}$", first.Device);
            Assert.Equal(first, Ids(game.Relaunch()));
            Assert.Equal(
                DeviceInfo.DefaultAdvertisingId,
                game.Await(new AdvertisingIdentifierService().GetAdvertisingIdentifierAsync())
            );
        }

        using var other = Driver.Launch();
        Assert.NotEqual(first.User, Ids(other).User);

        static (string User, string Device) Ids(Driver game) =>
            (DeviceInfo.UUID, game.Await(DeviceInfo.RequestDeviceIdAsync()));
    }

    [Fact]
    public void DigestsMatchThePublishedVectors()
    {
        // The two arguments are hashed as one text, "a" and "bc" as "abc", and a null adds
        // nothing.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", HashUtilities.Md5Hash("a", "bc"));
        Assert.Equal("a9993e364706816aba3e25717850c26c9cd0d89d", HashUtilities.Sha1Hash("abc", null));
        // The message comes first and the key second, and the 32 bytes come out as Base64, not
        // hex.
        Assert.Equal(
            "W9zBRr9gdU5qBCQmCJV1x1oAPwidJzmDnexYuWTsOEM=",
            HashUtilities.SHA256HMAC("what do ya want for nothing?", "Jefe")
        );
    }

    private sealed class Bridge(string? answer) : IIdentityBridge
    {
        public string DeviceUniqueIdentifier => "device";
        public string OperatingSystemRelease => "14";
        public bool IsTesterDevice => false;

        public void GetAppId(IAppIdProviderCallback callback)
        {
            // A null answer leaves the callback uncalled, so the request can end only by its
            // timeout.
            if (answer != null)
                callback.OnSuccess(answer);
        }

        public bool RequestAdvertisingIdentifier(Action<string> answer) => false;
    }
}
