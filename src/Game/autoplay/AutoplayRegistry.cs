/*
 * Maps a scene's index to a factory for the driver that plays it. For runs the factory on each
 * call, so a level played again, as on the soak's second lap, starts with a new driver and no
 * progress left from the last play. A null result marks a scene that can't be played by script,
 * and SoakRun filters its levels on that, building a driver just to test for it. Indices lists the
 * keys without building any.
 */
namespace Rivercross.Game.Autoplay;

/// <summary>The scripted players by scene index, for the desktop's --autoplay and the playthrough tests.</summary>
public static class AutoplayRegistry
{
    /// <summary>
    /// Scenes may share a driver type, as the two farm scenes do, yet each request still gets its
    /// own instance. Entries are set through the indexer, so a repeated index would silently
    /// replace the earlier factory instead of throwing.
    /// </summary>
    static readonly Dictionary<int, Func<IAutoplayDriver>> Drivers = new()
    {
        [Scenes.RailroadLevelling.Index] = () => new EmbankmentDriver(),
        [Scenes.RailroadLayLadders.Index] = () => new LayLaddersDriver(),
        [Scenes.RiverLayLadders.Index] = () => new LayLaddersDriver(),
        [Scenes.TownTaxi.Index] = () => new TaxiDriver(),
        [Scenes.TownCarCarrier.Index] = () => new CarCarrierDriver(),
        [Scenes.RiverLadders.Index] = () => new ForkliftDriver(),
        [Scenes.RiverSteelRods.Index] = () => new ForkliftDriver(),
        [Scenes.RailroadLadders.Index] = () => new ForkliftDriver(),
        [Scenes.RailroadSteelRods.Index] = () => new ForkliftDriver(),
        [Scenes.RiverPillarsAndSlabs.Index] = () => new CraneDriver(),
        [Scenes.RailroadPillarsAndSlabs.Index] = () => new CraneDriver(),
        [Scenes.RiverConcretePour.Index] = () => new ConcretePourDriver(),
        [Scenes.RailroadConcretePour.Index] = () => new ConcretePourDriver(),
        [Scenes.RiverSmoothDeck.Index] = () => new SmoothDeckDriver(),
        [Scenes.TownBus.Index] = () => new CityBusDriver(),
        [Scenes.TownTruckDelivery.Index] = () => new TruckDeliveryDriver(),
        [Scenes.QuarryExcavator.Index] = () => new ExcavatorDumperDriver(),
        [Scenes.QuarryWetGround.Index] = () => new WetGroundDriver(),
        [Scenes.QuarryClearStones.Index] = () => new ClearStonesDriver(),
        [Scenes.FarmPlough.Index] = () => new FarmDriver(),
        [Scenes.FarmSpray.Index] = () => new FarmDriver(),
        [Scenes.HarbourRobots.Index] = () => new RobotLoadingDriver(),
        [Scenes.TownPizza.Index] = () => new PizzaDeliveryDriver(),
        [Scenes.QuarrySandToMixer.Index] = () => new SandToMixerDriver(),
    };

    /// <summary>A fresh driver for a scene, or null when the scene has none.</summary>
    public static IAutoplayDriver? For(int sceneIndex) => Drivers.TryGetValue(sceneIndex, out var make) ? make() : null;

    /// <summary>The scene indices that have a driver.</summary>
    public static IEnumerable<int> Indices => Drivers.Keys;
}
