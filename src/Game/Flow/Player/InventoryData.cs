using Newtonsoft.Json;

namespace Dolcetta.Flow.Player;

/// <summary>
/// The player's stored record. Its keys are the field names, in this order; "Cakes" holds the keys and "Coins" the
/// coins. A list that a stored record lacks stays absent until the start data fills it.
/// </summary>
public sealed class InventoryData
{
    public int CurrentLevelIndex;
    public int Coins;
    public int Cakes;
    public int Stars;
    public int InteriorLevel;
    public int CoinsBox;
    public int CurrentLevelPickedUpCoins;
    public int CurrentLevelPickedUpKeys;
    public int CurrentLevelFeverCompletions;
    public string CurrentValve = "";
    public List<string>? AvailableValves;
    public List<string>? AvailableShapes;
    public List<string>? AvailableFrosks;
    public string CurrentConfiture = "";
    public List<string>? AvailableConfiture;
    public bool PremiumWorksForThisUser;
    public string LastReceiveItem = "";

    /// <summary>
    /// The record stored under the key; null when there is none. An empty text, a JSON null and an unreadable text
    /// give none, just as a missing key does; an unreadable one is kept aside, so that a later version can still
    /// recover it.
    /// </summary>
    public static InventoryData? Load(string key, string unreadableKey)
    {
        if (!CustomPlayerPrefs.HasKey(key))
            return null;
        var text = CustomPlayerPrefs.GetString(key);
        try
        {
            return FieldJson.Read<InventoryData>(text);
        }
        catch (JsonException exception)
        {
            Log.Warning(
                $"[Inventory] The stored record is unreadable and is kept as {unreadableKey}: {exception.Message}"
            );
            CustomPlayerPrefs.SetString(unreadableKey, text);
            return null;
        }
    }

    public void Save(string key) => CustomPlayerPrefs.SetString(key, FieldJson.Write(this));
}
