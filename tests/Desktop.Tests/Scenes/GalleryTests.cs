/*
 * Opens the gallery scene in a fresh Host for each run, steps it a fixed number of frames and
 * looks at the result: which drawables and cameras are live, how far the car moves under a held
 * key, and how the trigger pad's colour answers to the car. Objects are found by their scene
 * names, so renaming one in the scene breaks the tests here.
 */
using System.Numerics;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Rendering;

namespace Rivercross.Desktop.Tests.Scenes;

public class GalleryTests
{
    /// <summary>
    /// Clears and presses its keys again on each poll, so they read as held for the whole run.
    /// </summary>
    sealed class HoldKeys(params Key[] keys) : IInputSource
    {
        public void Poll(RawInput raw, Host host)
        {
            raw.ClearHeld();
            foreach (var k in keys) raw.Keys[(int)k] = true;
        }
    }

    static Host Open(IInputSource? input = null)
    {
        var host = new Host(new HostOptions { Scenes = Program.Scenes(), RethrowErrors = true, InputSource = input });
        host.LoadScene("gallery");
        return host;
    }

    [Fact]
    public void Runs_and_shows_every_kind_of_drawable()
    {
        var host = Open();
        host.Step(120);
        Assert.NotEmpty(host.Registry.LiveOf<MeshRenderer>());
        Assert.NotEmpty(host.Registry.LiveOf<TextMesh>());
        Assert.NotEmpty(host.Registry.LiveOf<SpriteRenderer>());
        Assert.True(host.Registry.LiveOf<ParticleSystem>().Single().ParticleCount > 0);
        var cameras = host.Registry.LiveOf<Camera>();
        Assert.Equal(3, cameras.Count);
        Assert.Contains(cameras, c => c.Orthographic && !c.ClearColor);   // the HUD camera over the world
        // At least one camera must draw to something other than the full 0 to 1 rectangle.
        Assert.Contains(cameras, c => c.Viewport != new Vector4(0, 0, 1, 1));
    }

    [Fact]
    public void The_car_drives_forward_on_up_and_back_on_down()
    {
        // Returns the signed Z travel over 120 frames. The key is already down during the 60
        // frames before that, so the start-up is left out, and a new host for each key keeps one
        // drive from affecting the other.
        float Moved(Key key)
        {
            var host = Open(new HoldKeys(key));
            var car = host.Find("Gallery car")!;
            host.Step(60);
            float start = car.Transform.Position.Z;
            host.Step(120);
            return car.Transform.Position.Z - start;
        }
        Assert.True(Moved(Key.Up) > 1f);
        Assert.True(Moved(Key.Down) < -1f);
    }

    [Fact]
    public void The_trigger_pad_turns_green_while_the_car_is_on_it()
    {
        var host = Open();
        var pad = host.Find("Trigger pad")!.GetComponent<MeshRenderer>()!;
        host.Step(5);
        var empty = pad.Material!.Color;
        var car = host.Find("Gallery car")!;
        // Places the car directly, just above the pad, so the check does not depend on driving
        // there.
        car.Transform.Position = host.Find("Trigger pad")!.Transform.Position + new Vector3(0, 0.8f, 0);
        host.Step(5);
        Assert.NotEqual(empty, pad.Material.Color);
        // The inequality above would accept a change to some other colour; this one ties it to
        // green.
        Assert.True(pad.Material.Color.G > pad.Material.Color.R);
    }
}
