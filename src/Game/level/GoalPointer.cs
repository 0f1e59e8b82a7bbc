using System.Globalization;
using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Level;

/// <summary>
/// The HUD's pointer to where the guide arrow leads: while the arrow is shown, a green arrow on the screen hangs over
/// its goal, or, with the goal out of sight, sits at the screen's edge on the goal's side and points there; beside
/// it the goal's name and how far it is ("To the bridge: 212 m"). A goal in sight whose beacon's arrow the top bar
/// hides (near it, the beacon's top runs up under the bar) has the pointer hang under the bar over it instead.
/// </summary>
public sealed class GoalPointer : Behaviour
{
    /// <summary>Room kept clear along the screen's edges and under its top bar, in HUD units.</summary>
    public const float Margin = 64f, TopMargin = 100f;
    /// <summary>How far under the screen's middle the pointer may go, in HUD units (below lie the pads).</summary>
    public const float BottomMargin = 20f;
    /// <summary>How far the top bar reaches down from the screen's top, in HUD units.</summary>
    public const float TopBarDepth = 50f;

    /// <summary>Room kept clear along the screen's left edge, in HUD units: more where a lever stands there.</summary>
    public float leftMargin = Margin;
    /// <summary>The guide arrow whose goal is shown.</summary>
    public TargetPod pod;
    /// <summary>The goals that have a name, and their names.</summary>
    public SceneObject[] goals = [];
    /// <summary>Names of <see cref="goals"/>, in their order.</summary>
    public string[] names = [];
    /// <summary>The HUD camera, whose units the pointer is placed in.</summary>
    public Camera hud;
    /// <summary>The level's timer: nothing is shown until the level has started.</summary>
    public TimeController? timer;
    /// <summary>The turning arrow picture.</summary>
    public SceneObject pointer;
    /// <summary>The name and distance.</summary>
    public TextMesh label;

    /// <summary>Where the pointer sits, in HUD units from the screen's middle, and which way it points.</summary>
    public Vector2 Place { get; private set; }
    /// <summary>The way the pointer points on the screen (up is +y).</summary>
    public Vector2 Heading { get; private set; }
    /// <summary>True while the goal is on the screen, where only its name and distance are shown beside it.</summary>
    public bool InSight { get; private set; }
    /// <summary>True while the goal is in sight but its beacon's arrow is hidden under the top bar, and the pointer hangs under the bar over the goal.</summary>
    public bool Hanging { get; private set; }

    // the words last written, so the label is only rebuilt when the goal or the whole metres change
    SceneObject? shownGoal;
    int shownMetres = -1;

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        var goal = pod.destination1;
        var view = pod.Owner.ActiveInHierarchy && goal != null && goal.ActiveInHierarchy
            && (timer == null || timer.Enabled) && !TimeController.isGamePaused && !TimeController.isTimeOver
            ? GuideArrowFacing.ViewingCamera(Host, Layers.World) : null;
        if (view == null)
        {
            pointer.SetActive(false);
            label.Owner.SetActive(false);
            return;
        }

        var target = goal!.Transform.Position + new Vector3(0, 2f, 0);
        float halfHeight = hud.OrthographicSize, halfWidth = halfHeight * Host.ScreenWidth / Host.ScreenHeight;
        var (place, heading, inSight, hanging, words) = Arrange(view, target, BeaconTop(goal), halfWidth, halfHeight, leftMargin);
        Place = place;
        Heading = heading;
        InSight = inSight;
        Hanging = hanging;
        // a goal in sight has its beacon to mark it: only the words go beside it
        pointer.SetActive(!inSight || hanging);
        label.Owner.SetActive(true);
        pointer.Transform.LocalPosition = new Vector3(place, pointer.Transform.LocalPosition.Z);
        pointer.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-heading.X, heading.Y));

        var from = pod.Owner.Transform.Position;
        int metres = (int)MathF.Round(new Vector2(target.X - from.X, target.Z - from.Z).Length());
        if (goal != shownGoal || metres != shownMetres)
        {
            shownGoal = goal;
            shownMetres = metres;
            int k = Array.IndexOf(goals, goal);
            string distance = string.Create(CultureInfo.InvariantCulture, $"{metres} m");
            label.Text = k >= 0 && k < names.Length ? names[k] + ": " + distance : distance;
        }
        label.Owner.Transform.LocalPosition = new Vector3(words, label.Owner.Transform.LocalPosition.Z);
    }

    /// <summary>
    /// Where the pointer and the words go for a goal: see <see cref="Locate"/>; a goal in sight whose beacon's top
    /// (<paramref name="beaconTop"/>, null for none) is not seen under the top bar has the pointer hang over it.
    /// </summary>
    public static (Vector2 Place, Vector2 Heading, bool InSight, bool Hanging, Vector2 Words) Arrange(Camera view, Vector3 target, Vector3? beaconTop, float halfWidth, float halfHeight, float leftMargin = Margin)
    {
        var (place, heading, inSight) = Locate(view, target, halfWidth, halfHeight, leftMargin);
        bool hanging = inSight && beaconTop is { } top && !ClearOfTheBar(view, top, halfHeight);
        if (hanging) (place, heading) = (UnderTheBar(place, halfWidth, halfHeight, leftMargin), -Vector2.UnitY);
        return (place, heading, inSight, hanging, Words(place, heading, inSight && !hanging, halfWidth, halfHeight));
    }

    // The top of the arrow over a beacon (its tail, the arrow pointing down at the goal), or null for a goal without one.
    static Vector3? BeaconTop(SceneObject goal)
    {
        var shape = goal.Transform.Find("marker")?.Find("shape");
        if (shape == null || !shape.Owner.ActiveInHierarchy) return null;
        return shape.Position - shape.Forward * (GuideArrowFacing.DrawingLength * shape.LossyScale.Z);
    }

    // True when a world point is seen on the screen under the top bar.
    static bool ClearOfTheBar(Camera view, Vector3 point, float halfHeight)
    {
        var local = Vector3.Transform(point - view.Transform.Position, Quaternion.Inverse(view.Transform.Rotation));
        if (local.Z <= 0.5f) return false;
        float t = MathF.Tan(view.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        return local.Y / (local.Z * t) * halfHeight < halfHeight - TopBarDepth;
    }

    // Where the pointer hangs, pointing down, over a goal in sight: a little over it, no higher than the edge pointer goes.
    static Vector2 UnderTheBar(Vector2 place, float halfWidth, float halfHeight, float leftMargin) =>
        new(Keep(place.X, -halfWidth + leftMargin, halfWidth - Margin), MathF.Min(place.Y + 60f, halfHeight - TopMargin));

    // The words sit beside the goal in sight or beside a pointer hanging over it, else on the screen's side of the
    // pointer, away from the edge it points at; always under the top bar and off the edges.
    static Vector2 Words(Vector2 place, Vector2 heading, bool inSight, float halfWidth, float halfHeight)
    {
        var at = inSight ? place + new Vector2(place.X > 0 ? -130f : 130f, 24f)
            : MathF.Abs(heading.X) > 0.5f ? place - new Vector2(MathF.Sign(heading.X) * 150f, 0)
            : heading.Y < 0 && place.Y > 0 ? place + new Vector2(place.X > 0 ? -150f : 150f, 0)
            : place - new Vector2(0, MathF.Sign(heading.Y) * 44f);
        return new Vector2(Keep(at.X, -halfWidth + 110f, halfWidth - 110f), Keep(at.Y, -halfHeight + 30f, halfHeight - TopMargin + 20f));
    }

    // On a window too small for the words' margins they sit in the middle of what is left.
    static float Keep(float v, float low, float high) => low <= high ? Math.Clamp(v, low, high) : (low + high) * 0.5f;

    /// <summary>
    /// Where on the HUD a world point is shown: at its place while it is in the frame the pointer keeps to (in sight),
    /// else on that frame's edge towards it, pointing there. A point behind the camera is shown on the side it
    /// lies, pointing out and round. The frame keeps to the upper part of the screen, over the pads and the wheel.
    /// </summary>
    public static (Vector2 Place, Vector2 Heading, bool InSight) Locate(Camera view, Vector3 target, float halfWidth, float halfHeight, float leftMargin = Margin)
    {
        var local = Vector3.Transform(target - view.Transform.Position, Quaternion.Inverse(view.Transform.Rotation));
        float t = MathF.Tan(view.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        float right = halfWidth - Margin, left = -halfWidth + leftMargin, top = halfHeight - TopMargin, bottom = -BottomMargin;
        if (local.Z > 0.5f)
        {
            var s = new Vector2(local.X / (local.Z * t * view.Aspect) * halfWidth, local.Y / (local.Z * t) * halfHeight);
            if (s.X > left && s.X < right && s.Y > -halfHeight + Margin && s.Y < halfHeight)
                return (s, -Vector2.UnitY, true);
            return (OnEdge(s, left, right, bottom, top), Vector2.Normalize(s), false);
        }
        var behind = Vector2.Normalize(new Vector2(local.X >= 0 ? 1f : -1f, 0.2f));
        return (OnEdge(behind, left, right, bottom, top), behind, false);
    }

    // The point where a ray from the screen's middle along a direction leaves the inner frame.
    static Vector2 OnEdge(Vector2 direction, float left, float right, float bottom, float top)
    {
        if (direction.LengthSquared() < 1e-8f) direction = -Vector2.UnitY;
        float sx = direction.X > 0 ? right / direction.X : direction.X < 0 ? left / direction.X : float.MaxValue;
        float sy = direction.Y > 0 ? top / direction.Y : direction.Y < 0 ? bottom / direction.Y : float.MaxValue;
        return direction * MathF.Min(sx, sy);
    }
}
