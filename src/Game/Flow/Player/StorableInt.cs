/*
 * Supplies StorableNumber with the store's integer calls; the cache, the clamp on set and the
 * skipped write of an equal value come from the base.
 */
namespace Dolcetta.Flow.Player;

/// <summary>One integer of the settings store.</summary>
public sealed class StorableInt : StorableNumber<int>
{
    public StorableInt(string name, int defValue)
        : base(name, defValue) { }

    public StorableInt(string name, int defValue, int minValue, int maxValue)
        : base(name, defValue, minValue, maxValue) { }

    protected override int Read(string name, int fallback) => SettingsStore.Current.GetInt(name, fallback);

    protected override void Write(string name, int value) => SettingsStore.Current.SetInt(name, value);
}
