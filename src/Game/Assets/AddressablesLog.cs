namespace Dolcetta.Assets;

internal static class AddressablesLog
{
    public const string Tag = "[AddressablesManager]";
}
