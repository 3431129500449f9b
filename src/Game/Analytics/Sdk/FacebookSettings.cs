namespace Dolcetta.Analytics.Sdk;

/// <summary>The social service's application id and client token: placeholders, never logged.</summary>
public sealed class FacebookSettings : ScriptableSingleton<FacebookSettings>
{
    public string AppId = "";
    public string ClientToken = "";
}
