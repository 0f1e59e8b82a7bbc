using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Missions.Construction;

/// <summary>What the plough and the sprayer do alike: work a field tile, and go down to work.</summary>
internal static class FarmTile
{
    /// <summary>Where an implement works, in its parent's local y.</summary>
    public const float LoweredY = -1.91f;
    /// <summary>What each tile adds to the progress.</summary>
    public const float PerTile = 0.35f;

    /// <summary>A worked tile takes its new look and its volume goes off, so it never counts again.</summary>
    public static void Work(SceneObject tile, Material look)
    {
        tile.GetComponent<MeshRenderer>()!.Material = look;
        tile.GetComponent<BoxCollider>()!.Enabled = false;
    }

    /// <summary>The implement goes down; the button goes away and the dialogs take the empty object in its place.</summary>
    public static void Lower(SceneObject implement, SceneObject mainCam, SceneObject btn, SceneObject emptyObj)
    {
        var p = implement.Transform.LocalPosition;
        implement.Transform.LocalPosition = new System.Numerics.Vector3(p.X, LoweredY, p.Z);
        mainCam.GetComponent<GameDialogs>()!.joyStick1 = emptyObj;
        btn.SetActive(false);
    }
}
