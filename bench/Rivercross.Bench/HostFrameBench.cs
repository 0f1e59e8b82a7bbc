/*
 * Times a fixed physics scene on a bare Host and reports median, p99, allocated bytes and gen-0
 * collections. BuildScene lays out ground, gates, crates and cars; the private Measure warms the
 * host up, times a second batch of frames and packs the figures into a HostLoopResult. Run prints
 * them for a person, while the public Measure gives the sweep the same figures. During the frames
 * Driver keeps the cars moving and Gate counts what they cross.
 */
using System.Diagnostics;
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Bench;

/// <summary>
/// Headless frames of a scene with 300 static triggers, 10 cars on ray-cast wheels driving circles through
/// them and 50 dynamic boxes in five columns: frame time (median, p99) and bytes allocated per frame.
/// </summary>
public static class HostFrameBench
{
    /// <summary>
    /// At 1/60 s a frame, warm-up and measurement each cover 10 simulated seconds.
    /// </summary>
    const int WarmupFrames = 600;
    const int MeasuredFrames = 600;

    /// <summary>Turns every trigger crossing into a counted call, as game behaviours would.</summary>
    sealed class Gate : Behaviour
    {
        /// <summary>
        /// Static, so all 300 gates add to one total. Nothing resets it: the printed count includes
        /// warm-up crossings and would grow with a second Measure in the same process.
        /// </summary>
        public static int Crossings;
        protected override void OnTriggerEnter(Collider other) => Crossings++;
        protected override void OnTriggerExit(Collider other) { }
    }

    /// <summary>Holds the throttle and a steady steer, so the car drives a circle.</summary>
    sealed class Driver : Behaviour
    {
        public WheelCollider[] Wheels = Array.Empty<WheelCollider>();
        public float Steer;
        protected override void OnPhysicsStep()
        {
            // All four wheels are driven but only indices 0 and 1 steer, so this relies on
            // BuildScene putting the front pair first in the array.
            for (int i = 0; i < Wheels.Length; i++)
            {
                var w = Wheels[i];
                w.MotorTorque = 250f;
                w.SteerAngle = i < 2 ? Steer : 0f;
            }
        }
    }

    /// <summary>Measures and prints the figures with their targets.</summary>
    public static void Run()
    {
        var r = Measure(out int bodies);
        Console.WriteLine($"host frame: {bodies} bodies, {Gate.Crossings} trigger crossings");
        Console.WriteLine($"median {r.Median:0.000} ms, p99 {r.P99:0.000} ms per frame (target median <= 0.5 ms)");
        Console.WriteLine($"allocated {r.BytesPerFrame:0.0} bytes per frame over {MeasuredFrames} frames, gen0 collections {r.Gen0} (target 0)");
    }

    /// <summary>Builds the scene, warms it up and times its frames.</summary>
    public static HostLoopResult Measure() => Measure(out _);

    static HostLoopResult Measure(out int bodies)
    {
        var host = new Host();
        host.Build(() => BuildScene(host));
        for (int i = 0; i < WarmupFrames; i++) host.RunFrame(1f / 60f);

        var times = new double[MeasuredFrames];
        var sw = new Stopwatch();
        // Clears the garbage left by building and warm-up before the baselines are read, so it
        // doesn't bring on a gen-0 collection that would be charged to the measured frames.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        int gen0 = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            sw.Restart();
            host.RunFrame(1f / 60f);
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        // Read before anything else runs, so only the timed loop is counted; the times array and
        // the stopwatch were allocated before the baseline.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        bodies = host.Physics.BodyCount;
        // On the sorted 600 times the median is index 300, the upper of the two middle values, and
        // p99 is index 594, which leaves five slower frames above it.
        return new HostLoopResult(times[MeasuredFrames / 2], times[(int)(MeasuredFrames * 0.99)],
            allocated / (double)MeasuredFrames, GC.CollectionCount(0) - gen0);
    }

    static void BuildScene(Host host)
    {
        var ground = host.Create("ground");
        // The slab is 1 high and centred at -0.5, so its top lies at y = 0.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(400, 1, 400));

        for (int i = 0; i < 300; i++)
        {
            var t = host.Create("gate" + i);
            // Fills a grid of 15 rows of 20, spaced 6 apart. Gate 47 is column 7 of row 2, at x =
            // -18, z = -33.
            t.Transform.Position = new Vector3(-60 + (i % 20) * 6f, 1, -45 + (i / 20) * 6f);
            t.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2, 2, 2); c.IsTrigger = true; });
            t.AddComponent<Gate>();
        }

        for (int col = 0; col < 5; col++)
            for (int k = 0; k < 10; k++)
            {
                var b = host.Create("crate" + col + "_" + k);
                // Centres rise by 1 from 0.5 within a column. The columns stand at x = 100 to 112,
                // well away from the gates, which end near x = 55.
                b.Transform.Position = new Vector3(100 + col * 3f, 0.5f + k * 1.0f, 100);
                b.AddComponent<BoxCollider>();
                b.AddComponent<RigidBody>(r => r.Mass = 20);
            }

        for (int i = 0; i < 10; i++)
        {
            var car = host.Create("car" + i);
            car.Transform.Position = new Vector3(-60 + (i % 5) * 30f, 1, -25 + (i / 5) * 40f);
            car.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.8f, 0.5f, 4.2f));
            car.AddComponent<RigidBody>(b => { b.Mass = 1500; b.CenterOfMass = new Vector3(0, -0.3f, 0); b.Drag = 0.1f; });
            var wheels = new WheelCollider[4];
            int n = 0;
            // The outer loop runs over z with 1.4 first, which makes wheels 0 and 1 the pair that
            // Driver steers.
            foreach (var z in new[] { 1.4f, -1.4f })
                foreach (var x in new[] { -0.8f, 0.8f })
                {
                    var w = host.Create("wheel" + n, car);
                    w.Transform.LocalPosition = new Vector3(x, -0.2f, z);
                    wheels[n++] = w.AddComponent<WheelCollider>();
                }
            car.AddComponent<Driver>(d => { d.Wheels = wheels; d.Steer = 16f + i * 0.5f; });
        }
    }
}
