namespace Dolcetta.Store;

/// <summary>A product as the store sells it.</summary>
public interface IInAppItem
{
    string ID { get; }

    /// <summary>The currency code of the price.</summary>
    string ISO { get; }

    decimal LocalizedPrice { get; }
    string Type { get; }
}
