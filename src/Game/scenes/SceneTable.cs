/*
 * Binds each numbered scene's index and title to the builder that fills a host with its objects,
 * and one more scene to a text key. RegisterAll writes these rows into a registry the caller
 * supplies, while Create makes a new registry and passes it through RegisterAll. Builders are
 * handed over as method groups, so listing a scene here does not itself construct it.
 */
using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>The one table of the game's scenes: index, title and builder.</summary>
public static class SceneTable
{
    /// <summary>Registers every scene of the game, and the developer scenes by key.</summary>
    public static void RegisterAll(SceneRegistry registry)
    {
        // index, title, builder — one line per scene
        registry.Register(RailroadLevelling.Index, RailroadLevelling.Title, RailroadLevelling.Build);
        // These five rows carry literal numbers and titles, so a change to one of them is made
        // here; the numbered rows that name constants take both from the scene's own class.
        registry.Register(0, "Main menu", MainMenu.Build);
        registry.Register(1, "Site chooser", SiteChooser.Build);
        registry.Register(2, "River bridge levels", RiverLevelList.Build);
        registry.Register(3, "Railroad bridge levels", RailroadLevelList.Build);
        registry.Register(17, "Excavator shop", ExcavatorShop.Build);
        registry.Register(RailroadLayLadders.Index, RailroadLayLadders.Title, RailroadLayLadders.Build);
        registry.Register(RiverLayLadders.Index, RiverLayLadders.Title, RiverLayLadders.Build);
        registry.Register(TownBus.Index, TownBus.Title, TownBus.Build);
        registry.Register(TownTruckDelivery.Index, TownTruckDelivery.Title, TownTruckDelivery.Build);
        // Row order does not follow the index: this row registers 4, yet it comes after rows for
        // 12, 0 and 8. Position in the list therefore says nothing about a scene's number.
        registry.Register(RiverPillarsAndSlabs.Index, RiverPillarsAndSlabs.Title, RiverPillarsAndSlabs.Build);
        registry.Register(RailroadPillarsAndSlabs.Index, RailroadPillarsAndSlabs.Title, RailroadPillarsAndSlabs.Build);
        registry.Register(RiverConcretePour.Index, RiverConcretePour.Title, RiverConcretePour.Build);
        registry.Register(RiverSmoothDeck.Index, RiverSmoothDeck.Title, RiverSmoothDeck.Build);
        registry.Register(RailroadConcretePour.Index, RailroadConcretePour.Title, RailroadConcretePour.Build);
        registry.Register(QuarryExcavator.Index, QuarryExcavator.Title, QuarryExcavator.Build);
        registry.Register(TownTaxi.Index, TownTaxi.Title, TownTaxi.Build);
        registry.Register(TownCarCarrier.Index, TownCarCarrier.Title, TownCarCarrier.Build);
        registry.Register(QuarryWetGround.Index, QuarryWetGround.Title, QuarryWetGround.Build);
        registry.Register(QuarryClearStones.Index, QuarryClearStones.Title, QuarryClearStones.Build);
        registry.Register(FarmPlough.Index, FarmPlough.Title, FarmPlough.Build);
        registry.Register(FarmSpray.Index, FarmSpray.Title, FarmSpray.Build);
        registry.Register(RiverLadders.Index, RiverLadders.Title, RiverLadders.Build);
        registry.Register(RiverSteelRods.Index, RiverSteelRods.Title, RiverSteelRods.Build);
        registry.Register(RailroadLadders.Index, RailroadLadders.Title, RailroadLadders.Build);
        registry.Register(RailroadSteelRods.Index, RailroadSteelRods.Title, RailroadSteelRods.Build);
        registry.Register(QuarrySandToMixer.Index, QuarrySandToMixer.Title, QuarrySandToMixer.Build);
        registry.Register(HarbourRobots.Index, HarbourRobots.Title, HarbourRobots.Build);
        registry.Register(TownPizza.Index, TownPizza.Title, TownPizza.Build);
        // The gallery is registered by the key "gallery" and takes no scene index.
        registry.RegisterNamed("gallery", "Gallery", Gallery.Build);
    }

    /// <summary>A fresh registry with every scene.</summary>
    public static SceneRegistry Create()
    {
        // Each call fills a new registry, so rows added later to one result do not appear in
        // another.
        var r = new SceneRegistry();
        RegisterAll(r);
        return r;
    }
}
