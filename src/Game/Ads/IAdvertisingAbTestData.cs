namespace Dolcetta.Ads;

/// <summary>Marks a record of A/B-tested values.</summary>
public interface IAbTestData;

/// <summary>Marks a record of ad pacing values handed to the ad manager when it starts.</summary>
public interface IAdvertisingAbTestData : IAbTestData;
