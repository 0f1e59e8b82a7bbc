/*
 * Puts the spraying task on the farm level shared through FarmSiteLevel: that builder returns the
 * site, tractor, implement, button and cameras, and this code adds the crops and hands the parts
 * to a SprayFarm behaviour. The level starts on the dry soil, while the wet material goes to the
 * behaviour as its new one. From then on the button drives the task.
 */
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>Farm — Spray: the tractor lowers its sprayer boom and waters the sown field; then the crop comes up.</summary>
public static class FarmSpray
{
    /// <summary>The scene index.</summary>
    public const int Index = 23;
    /// <summary>The level's title.</summary>
    public const string Title = "Farm — Spray";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Lower the sprayer and water every strip of the sown field.";

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host)
    {
        // Both materials below fetch their textures by FarmSiteTextures names, so registration
        // comes first.
        FarmSiteTextures.Register(host);
        var dry = new Material("dry-soil", Color.White, host.Resources.Texture(FarmSiteTextures.Dry));
        var wet = new Material("wet-soil", Color.White, host.Resources.Texture(FarmSiteTextures.Wet));
        var level = FarmSiteLevel.Build(host, Title, Task, dry, "Lower sprayer", SprayerPrefab.Build);
        var plants = FarmSiteBuilder.Crops(host, level.Site);
        var task = level.Implement.Root.AddComponent<SprayFarm>(s =>
        {
            s.newMaterial = wet;
            s.plough = level.Implement.Root;
            s.mainCam = level.Frame.MainCamera;
            s.bull = level.Tractor.Root;
            s.btn = level.Button.Owner;
            s.emptyObj = level.Empty;
            s.carCam = level.Frame.CarCamera;
            s.carUICam = level.Frame.Joystick2;
            s.waterParticles = level.Implement.Effects;
            s.Plants = plants;
        });
        // Hooked up last, because the handler belongs to the task created just above.
        level.Button.OnClick.Add(task.dropPlough);
    }
}
