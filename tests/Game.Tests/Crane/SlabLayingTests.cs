/*
 * Checks the laying of slabs by a car that passes over their hidden places. Site sets out twelve
 * trigger slabs in a row and puts fixSlaps on the car with a stack that shrinks as slabs are laid.
 * DriveOver moves the car from slab to slab, and the tests then read the progress, the stack's
 * height, the slabs' state and the dialog.
 */
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Tests.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Tests.Crane;

[Collection("Game")]
public sealed class SlabLayingTests : GameTest
{
    /// <summary>
    /// World height at which a laid slab must lie. The parent sits LaidHeight below it, so a local
    /// Y of LaidHeight comes out at 0.5 in the world.
    /// </summary>
    const float PlacesY = 0.5f;

    sealed class Site
    {
        public readonly FrameFixture Level;
        public readonly List<SceneObject> Slabs = new();
        public SceneObject Stack = null!;
        public fixSlaps Laying = null!;

        public Site()
        {
            Level = new FrameFixture(14, configure: f =>
            {
                var places = f.Host.Create("places");
                places.Transform.Position = new Vector3(0, PlacesY - fixSlaps.LaidHeight, 0);
                for (int i = 0; i < 12; i++)
                {
                    var s = f.Host.Create("slab" + i, places);
                    s.Tag = "slap";
                    // Slabs begin 0.3 above their laid height, so that the drop into place can be
                    // seen, and stand 3 apart along Z.
                    s.Transform.LocalPosition = new Vector3(10, fixSlaps.LaidHeight + 0.3f, 20 + 3 * i);
                    s.Transform.LocalScale = new Vector3(2, 0.3f, 2.8f);
                    s.AddComponent<MeshRenderer>(r => r.Enabled = false);
                    s.AddComponent<BoxCollider>(c => c.IsTrigger = true);
                    Slabs.Add(s);
                }
                Stack = f.Host.Create("stack", f.Options.Car);
                Stack.Transform.LocalScale = new Vector3(1, 0.36f, 1);
                Laying = f.Options.Car.AddComponent<fixSlaps>(l => { l.craftMachine = f.Options.Car; l.slapsBundle = Stack; });
            });
            Level.StartLevel();
            var body = Level.Car.GetComponent<RigidBody>()!;
            // Without gravity the car stays at the height a test gives it. It starts non-kinematic
            // so that the task's end, which makes it kinematic, shows.
            body.UseGravity = false;
            body.IsKinematic = false;
        }

        public void DriveOver(int slabs)
        {
            for (int i = 0; i < slabs; i++)
            {
                // Three frames on each slab give the physics time to report the trigger before the
                // car moves on.
                Level.Car.Transform.Position = new Vector3(10, 2, 20 + 3 * i);
                Level.Host.Step(3);
            }
            // The last slab lies at Z = 20 + 33 = 53, so 100 is clear of the whole row.
            Level.Car.Transform.Position = new Vector3(10, 2, 100);
            Level.Host.Step();
        }
    }

    /// <summary>
    /// Each slab adds 8, so eleven give 88. The twelfth would make 96 but has to show 100.
    /// </summary>
    [Theory]
    [InlineData(11, 88f, false)]
    [InlineData(12, 100f, true)]
    public void TwelveLaidSlabsFinishTheTaskAndElevenDoNot(int slabs, float progress, bool done)
    {
        var site = new Site();
        site.DriveOver(slabs);
        Assert.Equal(progress, TimeController.Percentage);
        // The stack loses 0.025 of its height per slab; after twelve it is down to 0.06.
        Assert.Equal(0.36f - 0.025f * slabs, site.Stack.Transform.LocalScale.Y, 5);

        // The checks after 0.9 and 1.1 seconds bracket a delay of about one second.
        site.Level.Seconds(0.9f);
        Assert.Equal(LevelOutcome.None, site.Level.Dialogs.Outcome);
        site.Level.Seconds(0.2f);
        Assert.Equal(done ? LevelOutcome.Success : LevelOutcome.None, site.Level.Dialogs.Outcome);
        Assert.Equal(done, site.Level.Car.GetComponent<RigidBody>()!.IsKinematic);
    }

    [Fact]
    public void ALaidSlabLiesVisibleInItsPlaceAndIsNotLaidAgain()
    {
        var site = new Site();
        site.Level.Car.Transform.Position = new Vector3(10, 2, 20);
        // Thirty frames on the same slab would raise the progress past 8 if it could be laid
        // again.
        site.Level.Host.Step(30);

        var slab = site.Slabs[0];
        Assert.Equal(8f, TimeController.Percentage);
        Assert.False(slab.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(slab.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal(new Vector3(10, fixSlaps.LaidHeight, 20), slab.Transform.LocalPosition);
        Assert.Equal(PlacesY, slab.Transform.Position.Y, 4);
        Assert.All(site.Slabs.Skip(1), s => Assert.False(s.GetComponent<MeshRenderer>()!.Enabled));
    }
}
