/*
 * Binds the caching and range logic of StorableNumber to the store's float calls; the base
 * constructor already calls Read, so the overrides must not rely on state set in this class.
 */
namespace Dolcetta.Flow.Player;

/// <summary>One float of the settings store.</summary>
public sealed class StorableFloat : StorableNumber<float>
{
    public StorableFloat(string name, float defValue)
        : base(name, defValue) { }

    public StorableFloat(string name, float defValue, float minValue, float maxValue)
        : base(name, defValue, minValue, maxValue) { }

    protected override float Read(string name, float fallback) => SettingsStore.Current.GetFloat(name, fallback);

    protected override void Write(string name, float value) => SettingsStore.Current.SetFloat(name, value);
}
