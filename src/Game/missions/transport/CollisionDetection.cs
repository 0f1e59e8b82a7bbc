using System.Globalization;
using Rivercross.Game.Level;
using Rivercross.Game.Shell;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Missions.Transport;

/// <summary>
/// The goal and hazard of a player on foot (a character controller): reaching "destination" pays 100 cash once and
/// ends the level in success; touching anything tagged "fail" ends it in failure.
/// </summary>
public sealed class CollisionDetection : Behaviour
{
    /// <summary>The reward for reaching the destination.</summary>
    public const int Reward = 100;

    /// <summary>The reward has been paid.</summary>
    public static bool val;

    public SceneObject controls;
    public SceneObject playerCube;
    public TextMesh tmCash;

    internal static void ResetStatics() => val = false;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        playerCube.SetActive(false);
        val = false;
    }

    /// <inheritdoc/>
    protected override void OnControllerHit(ControllerHit hit)
    {
        var other = hit.Collider.Owner;
        Host.Log.Write(other.Name);
        if (other.Name == "destination")
        {
            Host.Log.Write(other.Name);
            if (!val)
            {
                int cash = Host.Settings.GetInt(StoredKeys.MyCash, 0) + Reward;
                Host.Settings.SetInt(StoredKeys.MyCash, cash);
                tmCash.Text = cash.ToString(CultureInfo.InvariantCulture);
                val = true;
                Host.Time.TimeScale = 0;
                Dialogs().Dia_Success();
                controls.SetActive(false);
            }
        }
        if (other.Tag == "fail")
        {
            Dialogs().Dia_Failed();
            Host.Time.TimeScale = 0;
            controls.SetActive(false);
        }
    }

    GameDialogs Dialogs() => Host.FindWithTag("MainCamera")!.GetComponent<GameDialogs>()!;
}
