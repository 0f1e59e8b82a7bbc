using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.TouchControls;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The on-foot joystick at the bottom right of the screen (where the pedals come once driving), as a UI canvas under a control group: a round base with
/// a knob that follows the finger. Pushed up it walks its character forward, sideways it turns it; the desktop's
/// W A S D and arrow keys push it.
/// </summary>
public static class WalkJoystickPrefab
{
    /// <summary>The name its events carry.</summary>
    public const string Name = "Move_Turn_Joystick";
    /// <summary>Walking speed at full push, m/s, and turn rate at full push sideways, degrees per second.</summary>
    public const float WalkSpeed = 3.2f, TurnSpeed = 110f;

    /// <summary>Builds the joystick under <paramref name="group"/>, walking <paramref name="character"/>.</summary>
    public static Joystick Build(Host host, SceneObject group, SceneObject character)
    {
        var canvasObj = host.Create("joystickCanvas", group);
        canvasObj.Layer = Layers.Ui;
        canvasObj.AddComponent<RectTransform>(r => r.Stretch());
        canvasObj.AddComponent<Canvas>(c => c.SortOrder = 5);

        var stick = host.Create("walkJoystick", canvasObj);
        stick.Layer = Layers.Ui;
        stick.AddComponent<RectTransform>(r => { r.Anchor(new Vector2(1, 0)); r.AnchoredPosition = new Vector2(-130, 120); r.SizeDelta = new Vector2(150, 150); });
        stick.AddComponent<UiImage>(i => { i.Texture = QuarrySiteMarks.RoundButton(host, "joystick-base", new Color(0.15f, 0.18f, 0.22f, 0.55f)); });
        var knob = host.Create("knob", stick);
        knob.Layer = Layers.Ui;
        var knobRect = knob.AddComponent<RectTransform>(r => { r.Anchor(new Vector2(0.5f, 0.5f)); r.SizeDelta = new Vector2(64, 64); });
        knob.AddComponent<UiImage>(i => { i.Texture = QuarrySiteMarks.RoundButton(host, "joystick-knob", LevelFrameArt.Accent); i.RaycastTarget = false; });
        return stick.AddComponent<Joystick>(j =>
        {
            j.JoystickName = Name;
            j.Knob = knobRect;
            j.Radius = 55f;
            j.ReadKeys = true;
            j.Action = JoystickAction.MoveAndTurn;
            j.Target = character;
            j.Speed = WalkSpeed;
            j.TurnSpeed = TurnSpeed;
            j.Gravity = true;
        });
    }
}
