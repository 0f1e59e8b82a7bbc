using Rivercross.Game.Shell;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The vehicle switcher of a level with several vehicles, on the main camera: hands the pads and the wheel to the
/// dumper, switching off the drive and steering of every listed vehicle but the stored choice. The main camera is
/// the level's listener already, so there is nothing to switch on before the first frame.
/// </summary>
public sealed class VehicleController : Behaviour
{
    public SceneObject[] exc = Array.Empty<SceneObject>();
    public SceneObject dumper;
    public SceneObject excavator1;

    /// <summary>Hands the controls to the dumper.</summary>
    public void ChangeCar()
    {
        for (int i = 0; i < exc.Length; i++)
        {
            if (i == StoredKeys.Get(Host.Settings, StoredKeys.Choice)) continue;
            exc[i].GetComponent<CarController>()!.Enabled = false;
            exc[i].GetComponent<Rotation>()!.Enabled = false;
        }
        dumper.GetComponent<RigidBody>()!.IsKinematic = false;
        var car = dumper.GetComponent<CarController>()!;
        car.Enabled = true;
        car.Default();
        dumper.GetComponent<Rotation>()!.Enabled = true;
    }

    /// <summary>Sends "ApplyBreaks" to the excavator and then to the dumper.</summary>
    public void ApplyBreaks(bool a)
    {
        excavator1.SendMessage("ApplyBreaks");
        dumper.SendMessage("ApplyBreaks");
    }
}
