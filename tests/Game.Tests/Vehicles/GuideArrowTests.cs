using System.Numerics;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Tests.Vehicles;

[Collection("Game")]
public sealed class GuideArrowTests
{
    // A chase camera's view of an arrow over a truck's cab: 14 behind, 6.5 up, looking at the truck.
    static readonly Vector3 Eye = new(0, 6.5f, -14f), Look = new(0, 2f, 0), Over = new(0, 5.2f, 3f);

    sealed class Fixture
    {
        public readonly Host Host = new(new HostOptions { ScreenWidth = 800, ScreenHeight = 480, RethrowErrors = true });
        public Camera Camera = null!;
        public SceneObject Arrow = null!;
        public Transform Shape = null!;

        public Fixture(Vector3 way, Vector3 eye, Vector3 look, Vector3 at, float size = 1f, float parentScale = 1f)
        {
            Host.Build(() =>
            {
                var truck = Host.Create("truck");
                truck.Transform.LocalScale = new Vector3(parentScale);
                var cam = Host.Create("Main Camera");
                cam.Transform.Position = eye;
                cam.Transform.LookAt(look);
                Camera = cam.AddComponent<Camera>(c => c.FieldOfView = 60f);
                Arrow = PrefabParts.Arrow(Host, truck, "arrow", at / parentScale, size, f => f.bob = 0);
                Arrow.Transform.Rotation = MathUtil.LookRotation(way, MathF.Abs(way.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY);
                Shape = Arrow.Transform.Find("shape")!;
            });
            Host.Step();
        }

        // The drawing's tail-to-tip on the screen, in pixels.
        public Vector2 OnScreen()
        {
            var tip = Camera.WorldToScreenPoint(Shape.Position + Shape.Forward * Shape.LossyScale.Z);
            var tail = Camera.WorldToScreenPoint(Shape.Position - Shape.Forward * Shape.LossyScale.Z);
            return new Vector2(tip.X - tail.X, tip.Y - tail.Y);
        }

        // The whole drawing, rim's tail to tip, on the screen: a part of the screen's height.
        public float PartOfScreen()
        {
            var tip = Camera.WorldToScreenPoint(Shape.TransformPoint(new Vector3(0, 0, 1.3f)));
            var tail = Camera.WorldToScreenPoint(Shape.TransformPoint(new Vector3(0, 0, -1.05f)));
            return new Vector2(tip.X - tail.X, tip.Y - tail.Y).Length() / Host.ScreenHeight;
        }

        // How long the drawing would look lying broadside to the camera where it is.
        public float Broadside()
        {
            float depth = Camera.WorldToScreenPoint(Shape.Position).Z;
            return 2 * Shape.LossyScale.Z / (depth * MathF.Tan(30f * MathUtil.Deg2Rad)) * Host.ScreenHeight / 2;
        }
    }

    [Theory]
    [InlineData(0, 0, 1, 0, 1)]     // straight ahead of the camera: up the screen
    [InlineData(0, 0, -1, 0, -1)]   // back towards the camera: down it
    [InlineData(1, 0, 0, 1, 0)]     // to the right
    [InlineData(-1, 0, 0, -1, 0)]   // to the left
    [InlineData(1, 0, 1, 0.62, 0.79)] // ahead and to the right: up and to the right
    [InlineData(0, -0.2, 1, 0, 1)]  // ahead and a little down, as at a goal on the ground far off
    public void AnArrowOverTheCabReadsItsWayFromTheChaseCameraNeverEdgeOn(float x, float y, float z, float screenX, float screenY)
    {
        var f = new Fixture(Vector3.Normalize(new Vector3(x, y, z)), Eye, Look, Over);
        var seen = f.OnScreen();

        Assert.True(Vector2.Dot(Vector2.Normalize(seen), Vector2.Normalize(new Vector2(screenX, screenY))) > 0.9f, $"drawn towards {seen}");
        Assert.True(seen.Length() > 0.7f * f.Broadside(), $"{seen.Length()} px of {f.Broadside()}");
        var toEye = Vector3.Normalize(f.Camera.Transform.Position - f.Shape.Position);
        Assert.True(Vector3.Dot(f.Shape.Up, toEye) > 0.99f, "the face is turned to the camera");
    }

    [Theory]
    [InlineData(0f)]   // the camera level with the arrow, as the crane's camera beside a piece
    [InlineData(30f)]  // looking down on it steeply
    public void AnArrowPointingDownAtAPieceReadsDownFromAnySide(float pitch)
    {
        var at = new Vector3(20, 4, 20);
        for (int side = 0; side < 4; side++)
        {
            float a = side * MathF.PI / 2;
            var flat = new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * 15f;
            var eye = at + flat + new Vector3(0, 15f * MathF.Tan(pitch * MathUtil.Deg2Rad), 0);
            var f = new Fixture(-Vector3.UnitY, eye, at, at);
            var seen = f.OnScreen();
            Assert.True(Vector2.Dot(Vector2.Normalize(seen), -Vector2.UnitY) > 0.95f, $"side {side}: drawn towards {seen}");
            Assert.True(seen.Length() > 0.7f * f.Broadside(), $"side {side}: {seen.Length()} px of {f.Broadside()}");
        }
    }

    [Fact]
    public void AFarArrowGrowsToKeepASizeOnTheScreenUpToALimit()
    {
        var near = new Fixture(Vector3.UnitX, Vector3.Zero, new Vector3(0, 0, 1), new Vector3(0, 0, 20));
        var far = new Fixture(Vector3.UnitX, Vector3.Zero, new Vector3(0, 0, 1), new Vector3(0, 0, 90));
        var farthest = new Fixture(Vector3.UnitX, Vector3.Zero, new Vector3(0, 0, 1), new Vector3(0, 0, 400));

        Assert.Equal(1f, near.Shape.LocalScale.X, 3);
        Assert.Equal(3f, far.Shape.LocalScale.X, 2);
        Assert.Equal(4f, farthest.Shape.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(3f, 1f, 1f)]      // a cab's arrow right in front of the camera
    [InlineData(8f, 1.2f, 1f)]    // beside a piece the crane works at
    [InlineData(6f, 0.12f, 10f)]  // a small drawing on a mount scaled up to the site
    [InlineData(1.5f, 2.2f, 1f)]  // a beacon's big arrow almost at the eye
    public void ANearArrowTakesNoMoreThanItsPartOfTheScreen(float distance, float size, float parentScale)
    {
        var f = new Fixture(Vector3.UnitX, Vector3.Zero, new Vector3(0, 0, 1), new Vector3(0, 0, distance), size, parentScale);
        float cap = f.Shape.Owner.GetComponent<GuideArrowFacing>()!.maxScreenHeight;

        Assert.InRange(f.PartOfScreen(), 0.9f * cap, 1.02f * cap);
    }

    [Fact]
    public void AnArrowWellClearOfTheCameraKeepsItsSize()
    {
        var f = new Fixture(Vector3.UnitX, Vector3.Zero, new Vector3(0, 0, 1), new Vector3(0, 0, 25));
        Assert.Equal(1f, f.Shape.LocalScale.X, 3);
        Assert.InRange(f.PartOfScreen(), 0.05f, 0.16f);
    }

    [Fact]
    public void TheDrawingBobsAlongItsTipAroundTheArrow()
    {
        var f = new Fixture(Vector3.UnitX, Eye, Look, Over);
        var facing = f.Shape.Owner.GetComponent<GuideArrowFacing>()!;
        facing.bob = 0.3f;
        var seen = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            f.Host.Step();
            seen.Add(Vector3.Dot(f.Shape.Position - f.Arrow.Transform.Position, f.Shape.Forward));
        }
        Assert.InRange(seen.Max(), 0.25f, 0.3001f);
        Assert.InRange(seen.Min(), -0.3001f, -0.25f);
    }
}
