/*
 * Gives the container the scene's three authored components as ready instances and registers two
 * further types through Single, so that classes such as MetagamePersBubble get the controller
 * through Construct. The authored fields need their scene references before InstallBindings runs.
 */
using Dolcetta.UI.RateUs;

namespace Dolcetta.Cafe.Interior;

/// <summary>The interior room scene's installer: the room's controller, its screen and its rating prompt.</summary>
public sealed class MetaGameInstaller : Component, IInstaller
{
    [Authored]
    public MetagameController metagameController = null!;

    [Authored]
    public MetagameRoomUI metagameRoomUI = null!;

    [Authored]
    public RateUsHandler rateUsHandler = null!;

    public void InstallBindings(Bindings bindings)
    {
        bindings.Bind<MetagameController>().FromInstance(metagameController);
        bindings.Bind<MetagameRoomUI>().FromInstance(metagameRoomUI);
        bindings.Bind<RateUsHandler>().FromInstance(rateUsHandler);
        bindings.Bind<MetagameRoomUIServices>().Single();
        bindings.Bind<PremiumItemsCheck>().Single();
    }
}
