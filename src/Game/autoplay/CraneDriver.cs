using System.Numerics;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// Plays "Pillars and slabs": for each piece in turn it drives the crane along its lane until the slewing ring is
/// level with the piece, taps the switch to work, slides the boom out until the hook hangs over the piece, pays out
/// rope until the hook takes it and hauls it up again; then drives on to the piece's place in the span if it lies
/// elsewhere, runs the boom out over the span and lowers the piece into its drop area.
/// </summary>
public sealed class CraneDriver : ScriptedDriver
{
    const float Cruise = 5f, Slow = 0.6f;

    /// <inheritdoc/>
    protected override IEnumerable<InputFrame> Play(Host host)
    {
        foreach (var f in StartLevel(host)) yield return f;
        var task = host.Registry.LiveOf<fixBlocks>().First();
        var crane = new CraneHandle(host, task);

        while (!Ended(host))
        {
            var piece = Pickable(task);
            if (piece == null) { yield return InputFrame.Idle; continue; }
            var place = PlaceOf(task, piece);

            Status = $"to {piece.Name}";
            foreach (var f in crane.DriveTo(piece.Transform.Position.Z)) yield return f;
            foreach (var f in crane.Work()) yield return f;
            foreach (var f in crane.ReachOver(piece.Transform.Position)) yield return f;
            Status = $"hooking {piece.Name}";
            foreach (var f in crane.LowerUntil(() => piece.Tag == "done")) yield return f;
            foreach (var f in crane.Raise()) yield return f;
            if (piece.Tag != "done") continue;

            Status = $"{piece.Name} to {place.Name}";
            if (MathF.Abs(place.Transform.Position.Z - crane.RingZ) > 0.6f)
            {
                foreach (var f in crane.Drive()) yield return f;
                foreach (var f in crane.DriveTo(place.Transform.Position.Z)) yield return f;
                foreach (var f in crane.Work()) yield return f;
            }
            foreach (var f in crane.ReachOver(place.Transform.Position)) yield return f;
            foreach (var f in crane.LowerUntil(() => !piece.ActiveSelf)) yield return f;
            foreach (var f in crane.Raise()) yield return f;
            foreach (var f in crane.Drive()) yield return f;
        }
        Status = "done";
        while (true) yield return InputFrame.Idle;
    }

    /// <summary>The piece that the hook may take now.</summary>
    static SceneObject? Pickable(fixBlocks task) =>
        task.gBlocks.Concat(task.gSlaps).FirstOrDefault(p => p.ActiveSelf && p.Tag is "block" or "slap");

    /// <summary>Where a piece goes in the span: its finished counterpart.</summary>
    static SceneObject PlaceOf(fixBlocks task, SceneObject piece)
    {
        int k = piece.Name[^1] - '1';
        return piece.Name.StartsWith("gpilor", StringComparison.Ordinal) ? task.bBlocks[k] : task.bSlaps[k];
    }

    /// <summary>The crane as the player sees it, and the inputs that work it.</summary>
    sealed class CraneHandle
    {
        readonly Host host;
        readonly fixBlocks task;
        readonly RigidBody body;
        readonly CraneSlew slew;
        readonly Steering steering;
        readonly craneAnimations parts;
        readonly CarController controller;
        readonly SceneObject modeButton;
        readonly float laneX;

        public CraneHandle(Host host, fixBlocks task)
        {
            this.host = host;
            this.task = task;
            var root = task.crain;
            body = root.GetComponent<RigidBody>()!;
            slew = root.GetComponentInChildren<CraneSlew>()!;
            controller = root.GetComponent<CarController>()!;
            parts = root.GetComponent<craneAnimations>()!;
            steering = new Steering(controller);
            modeButton = parts.slider.Owner.Transform.Parent!.Find("craneMode")!.Owner;
            laneX = root.Transform.Position.X;
        }

        Transform Ring => slew.Transform;
        public float RingZ => Ring.Position.Z;

        bool Ended => ScriptedDriver.Ended(host);

        /// <summary>Drives along the lane, forward or back, until the slewing ring is level with <paramref name="z"/>.</summary>
        public IEnumerable<InputFrame> DriveTo(float z)
        {
            int settled = 0;
            while (!Ended && settled < 10)
            {
                float dz = z - RingZ;
                float v = steering.ForwardSpeed;
                if (MathF.Abs(dz) < 0.3f && MathF.Abs(v) < 0.2f) { settled++; yield return InputFrame.Holding(Key.S); continue; }
                settled = 0;
                bool forward = dz > 0;
                if (forward != controller.isForwardGear)
                {
                    // stop, then change gear
                    if (MathF.Abs(v) > 0.2f) { yield return InputFrame.Holding(Key.S); continue; }
                    yield return InputFrame.Holding(Key.G);
                    yield return InputFrame.Idle;
                    continue;
                }
                float wanted = Math.Clamp(MathF.Abs(dz) * 0.45f, Slow, Cruise);
                float speed = forward ? v : -v;
                var frame = new InputFrame();
                if (forward)
                {
                    // the wheel only from the steering helper; the pedals are ours
                    var steer = steering.Towards(new Vector2(laneX, Ring.Position.Z + 18f), wanted);
                    if (steer.Keys.Contains(Key.A)) frame.Keys.Add(Key.A);
                    if (steer.Keys.Contains(Key.D)) frame.Keys.Add(Key.D);
                }
                if (speed < wanted && speed > -0.3f) frame.Keys.Add(Key.W);
                else if (speed > wanted + 0.4f || speed < -0.3f) frame.Keys.Add(Key.S);
                yield return frame;
            }
        }

        /// <summary>Taps the switch to working and waits for the boom to swing out.</summary>
        public IEnumerable<InputFrame> Work()
        {
            if (task.waitHandler)
            {
                while (!Ended && MathF.Abs(steering.ForwardSpeed) > 0.15f) yield return InputFrame.Holding(Key.S);
                foreach (var f in SliderHand.Tap(host, modeButton)) yield return f;
            }
            while (!Ended && !slew.Settled) yield return InputFrame.Idle;
        }

        /// <summary>Taps the switch back to driving and waits for the boom to swing over the cab.</summary>
        public IEnumerable<InputFrame> Drive()
        {
            if (!task.waitHandler) foreach (var f in SliderHand.Tap(host, modeButton)) yield return f;
            while (!Ended && !slew.Settled) yield return InputFrame.Idle;
        }

        float Reach(Vector3 p)
        {
            var dir = Ring.Forward;
            dir.Y = 0;
            return Vector3.Dot(p - Ring.Position, Vector3.Normalize(dir));
        }

        /// <summary>Runs the boom in or out until the hook hangs over <paramref name="point"/>.</summary>
        public IEnumerable<InputFrame> ReachOver(Vector3 point)
        {
            float want = Reach(point);
            var boom = parts.slider2;
            bool outwards = Reach(task.Transform.Position) < want;
            float end = outwards ? boom.MaxValue : boom.MinValue;
            foreach (var f in SliderHand.Slide(boom, end, 2f, () => outwards ? Reach(task.Transform.Position) >= want : Reach(task.Transform.Position) <= want))
                yield return f;
        }

        /// <summary>Pays out rope a little at a time until <paramref name="done"/> or the rope's end.</summary>
        public IEnumerable<InputFrame> LowerUntil(Func<bool> done) =>
            SliderHand.Slide(parts.slider, parts.slider.MaxValue, 1.5f, () => done() || Ended);

        /// <summary>Hauls the rope in all the way.</summary>
        public IEnumerable<InputFrame> Raise() => SliderHand.Slide(parts.slider, parts.slider.MinValue, 5f, () => Ended);
    }
}
