using System.Globalization;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Shell;

/// <summary>
/// The excavator shop: shows one of two excavators, flips between them with the arrows and leads on with
/// "select" while the shown one is available. The second one needs 2500 cash; buying never spends any.
/// </summary>
public sealed class excavatorselectionscript : Behaviour
{
    /// <summary>Cash at which the second excavator is available.</summary>
    public const int SecondPrice = 2500;

    /// <summary>The shown excavator's number, 1 or 2.</summary>
    public int exnumber;
    /// <summary>Excavator 1.</summary>
    public SceneObject yellow;
    /// <summary>Excavator 2.</summary>
    public SceneObject red;
    /// <summary>Further models, kept hidden.</summary>
    public SceneObject three;
    /// <summary>Further models, kept hidden.</summary>
    public SceneObject four;
    /// <summary>Arrow to excavator 2.</summary>
    public SceneObject left;
    /// <summary>Arrow back to excavator 1.</summary>
    public SceneObject right;
    /// <summary>Lock text, shown while excavator 2 is shown and not affordable.</summary>
    public SceneObject textLocked;
    /// <summary>Price display, shown with the lock text.</summary>
    public SceneObject prizeObj;
    /// <summary>The price text.</summary>
    public TextMesh prices;
    /// <summary>Shows the stored cash.</summary>
    public TextMesh totalSCore;

    /// <summary>The last pointer ray.</summary>
    public Ray ray;
    /// <summary>The last hit.</summary>
    public RaycastHit hit;

    /// <summary>The shown excavator may be selected.</summary>
    public static bool sel;
    /// <summary>The shown excavator's number, for the log lines.</summary>
    public static int bus = 1;

    internal static void ResetStatics()
    {
        sel = false;
        bus = 1;
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        bus = 1;
        sel = false;
        exnumber = 1;
        totalSCore.Text = "Total Score: " + Cash.ToString(CultureInfo.InvariantCulture) + " $";
    }

    int Cash => StoredKeys.Get(Host.Settings, StoredKeys.MyCash);

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (Navigation.BackKeyReleased(Host)) Host.LoadScene(Navigation.VehicleSelectionBack(Host.CurrentSceneIndex));

        UpdateAvailability();
        Host.Settings.SetInt(StoredKeys.Choice, 1);
        Host.Log.Write("update");
        UpdateShown();

        // a flip below shows in the next frame: availability and models were settled above
        var camera = Camera.Main(Host);
        if (camera == null) return;
        if (!PointerRay.Cast(camera, out ray, out hit) || !Host.Input.PointerDown) return;

        var target = hit.Object!;
        Host.Log.Write(target.Name);
        if (target == left)
        {
            Host.Log.Write("left click" + bus.ToString(CultureInfo.InvariantCulture));
            if (exnumber <= 1) exnumber++;
        }
        if (target == right && exnumber >= 2)
        {
            Host.Log.Write("rite click" + bus.ToString(CultureInfo.InvariantCulture));
            exnumber--;
        }
        if (target.Name == "select" && sel) Host.LoadScene(Navigation.VehicleSelectionSelect(Host.CurrentSceneIndex));
    }

    void UpdateAvailability()
    {
        if (exnumber == 2 && Cash >= SecondPrice)
        {
            textLocked.SetActive(false);
            sel = true;
            prizeObj.SetActive(false);
        }
        else if (exnumber == 2)
        {
            textLocked.SetActive(true);
            prices.Text = "Price: 2500 $";
            prizeObj.SetActive(true);
            sel = false;
        }
        else if (exnumber == 1)
        {
            textLocked.SetActive(false);
            sel = true;
            prizeObj.SetActive(false);
        }
    }

    void UpdateShown()
    {
        if (exnumber == 2)
        {
            yellow.SetActive(false);
            bus = 2;
            three.SetActive(false);
            four.SetActive(false);
            red.SetActive(true);
            Host.Log.Write("left click" + bus.ToString(CultureInfo.InvariantCulture) + "yy");
        }
        else if (exnumber == 1)
        {
            yellow.SetActive(true);
            three.SetActive(false);
            four.SetActive(false);
            red.SetActive(false);
            bus = 1;
            Host.Log.Write("left click" + bus.ToString(CultureInfo.InvariantCulture) + "xx");
            prices.Text = " ";
        }
    }
}
