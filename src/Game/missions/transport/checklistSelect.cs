using System.Collections;
using System.Globalization;
using Rivercross.Game.Shell;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Missions.Transport;

/// <summary>
/// The pizza shop's counter: every tap on a pizza ("pizza1" small, "pizza2" medium, "pizza3" large) is counted and
/// logged; a tap on the cash counter brings the delivery car out, with its camera and overlay. Two button actions
/// hand the car over (<see cref="rankok"/>) and clear the wrong-item notice (<see cref="wrongselect"/>). The first
/// visit of the shop in a run of the program grants the player 500 cash.
/// </summary>
public sealed class checklistSelect : Behaviour
{
    /// <summary>The cash the first visit of a program run grants, and the level bonus stored with it.</summary>
    public const int StartingCash = 500, LevelBonus = 100;

    public Camera cam;
    public RaycastHit hit;
    public SceneObject car;
    public SceneObject gamecontroll;
    public SceneObject txtwrongitem;
    public SceneObject carsedan;
    public SceneObject cameracar;
    public SceneObject canvas;
    public TextMesh cbalance;

    /// <summary>The starting cash has been granted in this run of the program.</summary>
    public static bool cashcheck;
    /// <summary>Pizzas tapped per size on this visit of the shop.</summary>
    public static int countsmallpiza, countMediumpiza, countlargepiza;

    internal static void ResetStatics()
    {
        cashcheck = false;
        countsmallpiza = countMediumpiza = countlargepiza = 0;
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        countsmallpiza = countMediumpiza = countlargepiza = 0;
        Host.Settings.SetInt(StoredKeys.Expns, 0);
        if (cashcheck) return;
        Host.Settings.SetInt(StoredKeys.MyCash, StartingCash);
        Host.Settings.SetInt(StoredKeys.LevelBonus, LevelBonus);
        cbalance.Text = Host.Settings.GetInt(StoredKeys.MyCash, 0).ToString(CultureInfo.InvariantCulture);
        cashcheck = true;
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        var ray = cam.ScreenPointToRay(Host.Input.PointerPosition);
        if (!Host.Input.PointerDown || !Host.Physics.Raycast(ray, out hit)) return;
        string tag = hit.Object!.Tag;
        if (tag == "pizza1")
        {
            countsmallpiza++;
            Host.Log.Write("Total Number of Small Pizza" + countsmallpiza.ToString(CultureInfo.InvariantCulture));
        }
        if (tag == "pizza2")
        {
            countMediumpiza++;
            Host.Log.Write("Total Number of MediuumPizza" + countMediumpiza.ToString(CultureInfo.InvariantCulture));
        }
        if (tag == "pizza3")
        {
            countlargepiza++;
            Host.Log.Write("Total Number of Large Pizza" + countlargepiza.ToString(CultureInfo.InvariantCulture));
        }
        if (tag == "gotocashcounter")
        {
            carsedan.SetActive(true);
            cameracar.SetActive(true);
            canvas.SetActive(true);
            StartSequence(nameof(iskin));
        }
    }

    /// <summary>The car brought out settles on its wheels a second later.</summary>
    public IEnumerator iskin()
    {
        yield return new Wait(1f);
        carsedan.GetComponent<RigidBody>()!.IsKinematic = false;
    }

    /// <summary>Hands the delivery car to the player 1.5 s after the button.</summary>
    public IEnumerator rankok()
    {
        yield return new Wait(1.5f);
        car.SetActive(true);
        Host.FindWithTag("MainCamera")!.SendMessageUpwards("ChangeTarget00");
        car.GetComponent<RigidBody>()!.IsKinematic = false;
        car.GetComponent<CarController>()!.Enabled = true;
        car.GetComponent<Rotation>()!.Enabled = true;
        car.GetComponent<heicalcollision>()!.Enabled = true;
        gamecontroll.SetActive(true);
    }

    /// <summary>Clears the wrong-item notice a second after the button.</summary>
    public IEnumerator wrongselect()
    {
        yield return new Wait(1f);
        txtwrongitem.SetActive(false);
    }
}
