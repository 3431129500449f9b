/*
 * Answers the advertising code with fixed values except for the subscription, which a test sets,
 * and drops event subscribers, so a change shows only when the property is read again.
 */
using Dolcetta.Ads;

namespace Dolcetta.Tests.Flow;

/// <summary>The store's answers that the bonus levels ask for.</summary>
internal sealed class Purchases : IAdvertisingNecessaryInfo
{
    public bool IsSubscriptionActive { get; set; }
    public bool IsNoAdsActive => false;
    public bool IsPersonalDataDeleted => false;
    public int CurrentPlayerLevel => 0;

    public event Action? OnPurchasesListUpdate
    {
        add { }
        remove { }
    }

    public event Action<int>? OnPlayerLevelUpdate
    {
        add { }
        remove { }
    }
}
