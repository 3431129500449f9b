namespace Dolcetta.RemoteConfig;

/// <summary>Fetches remote values for the <see cref="RemoteConfigService"/>.</summary>
public interface IRemoteConfigController
{
    string? Token { get; set; }
    string? Id { get; set; }

    /// <param name="callback">Called once the outside service can be used, before the first fetch.</param>
    void Initialize(Action callback);

    AbGroupData GetCurrentAbData();
}
