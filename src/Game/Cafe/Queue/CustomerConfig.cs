using Dolcetta.Cafe.Customers;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content.AddressablesTools;
using Newtonsoft.Json;

namespace Dolcetta.Cafe.Queue;

/// <summary>
/// One customer of the cafe: the id a remote level order names it by, the level type it orders, and its figure,
/// from which its template is built at its own address.
/// </summary>
public sealed class CustomerConfig : DataAsset, ITemplateSource
{
    public string id = "";

    public string levelType = LevelsRemoteConfig.DefaultLevelType;

    public AssetReference<Model> model = new();

    [JsonIgnore]
    private ComponentReference<Customer> _customer = new();

    [JsonIgnore]
    public string Id => id;

    [JsonIgnore]
    public string LevelType => levelType;

    /// <summary>The customer's template.</summary>
    [JsonIgnore]
    public ComponentReference<Customer> Customer => _customer;

    protected override void OnLoaded()
    {
        if (id.Length == 0)
            id = Name;
        if (Address.Length > 0)
            _customer = new ComponentReference<Customer>(Address + ITemplateSource.Suffix);
    }

    public SceneObject BuildTemplate() => CustomerTemplate.Create(Name, model.Load());
}
