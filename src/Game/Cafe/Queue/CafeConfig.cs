namespace Dolcetta.Cafe.Queue;

/// <summary>The cafe's customers, in the order in which a remote order's id finds them and equal picks are offered.</summary>
public sealed class CafeConfig : DataAsset
{
    public List<CustomerConfig> customers = [];

    public IReadOnlyList<CustomerConfig> Customers => customers;
}
