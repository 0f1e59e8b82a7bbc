using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>Farm — Plough: the tractor lowers its plough and turns the stubble field to furrows, tile by tile.</summary>
public static class FarmPlough
{
    /// <summary>The scene index.</summary>
    public const int Index = 22;
    /// <summary>The level's title.</summary>
    public const string Title = "Farm — Plough";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Lower the plough and drive up and down until the whole field is turned.";

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host)
    {
        FarmSiteTextures.Register(host);
        var stubble = new Material("stubble", Color.White, host.Resources.Texture(FarmSiteTextures.Stubble));
        var furrows = new Material("furrows", Color.White, host.Resources.Texture(FarmSiteTextures.Furrows));
        var level = FarmSiteLevel.Build(host, Title, Task, stubble, "Lower plough", PloughPrefab.Build);
        var task = level.Implement.Root.AddComponent<ploughFarm>(p =>
        {
            p.newMaterial = furrows;
            p.plough = level.Implement.Root;
            p.mainCam = level.Frame.MainCamera;
            p.dustParticle = level.Implement.Effects[0];
            p.bull = level.Tractor.Root;
            p.btn = level.Button.Owner;
            p.emptyObj = level.Empty;
        });
        level.Button.OnClick.Add(task.dropPlough);
    }
}
