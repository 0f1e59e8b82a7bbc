/*
 * Runs StaticBatches inside the frames of a Host, without a window, and checks which renderers are
 * merged into Batches, which are left in Loose and which are in Waiting while their batch is
 * baked. Pieces present at the first Update are batched at once; those added or moved later must
 * first stand still for a number of frames. The shared batches field bakes within Update, so its
 * meshes can be checked right after a frame. The last two tests make their own StaticBatches with
 * the default setting, which bakes on a worker, and keep running frames until the result lands.
 */
using System.Numerics;
using Rivercross.Desktop.Rendering;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Desktop.Tests.Rendering;

public class StaticBatchesTests
{
    readonly Host host = new(new HostOptions { RethrowErrors = true });
    /// <summary>
    /// With BakeAside on, a batch may not be ready when Update returns, and asserts on its mesh
    /// straight after a frame would depend on timing.
    /// </summary>
    readonly StaticBatches batches = new() { BakeAside = false };
    /// <summary>
    /// One texture object for all the paints, so that pieces can share a surface; the first test
    /// checks that the merged material carries this very object.
    /// </summary>
    readonly Texture bricks = new("bricks", 4, 4);

    /// <summary>
    /// Position and renderer are both set before the next frame, so Update first sees the piece
    /// where it belongs and does not take the placing for a move.
    /// </summary>
    MeshRenderer Piece(string name, Vector3 at, Material material, SceneObject? parent = null, Mesh? mesh = null)
    {
        var o = host.Create(name, parent);
        o.Transform.Position = at;
        return o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh ?? Primitives.Box(1, 1, 1); r.Material = material; });
    }

    /// <summary>
    /// Each call gives a new Material with the same texture and tiling. Such pieces still merge,
    /// because colour and tiling go into the corners: with a tiling of (3, 2), a corner at uv (1,
    /// 1) is baked as (3, 2).
    /// </summary>
    Material Paint(Color c) => new("paint", c, bricks) { Tiling = new Vector2(3, 2) };

    /// <summary>
    /// Update runs once in each frame's callback, so n is also the number of frames counted towards
    /// SettleFrames.
    /// </summary>
    void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++) host.RunFrame(1f / 60f, () => batches.Update(host));
    }

    [Fact]
    public void Still_pieces_of_one_surface_become_one_world_space_mesh_with_their_colours_and_tilings_in_the_corners()
    {
        var red = Piece("red", new Vector3(1, 0, 2), Paint(Color.Red));
        var blue = Piece("blue", new Vector3(3, 1, 5), Paint(Color.Blue));
        Frames();

        var b = Assert.Single(batches.Batches);
        Assert.Empty(batches.Loose);
        Assert.Equal(2, b.Count);
        Assert.Same(bricks, b.Material.Texture);
        // The merged material is neutral, white with a tiling of one. The corners already hold
        // each piece's own values, and keeping them here as well would apply them twice.
        Assert.Equal(Color.White, b.Material.Color);
        Assert.Equal(Vector2.One, b.Material.Tiling);
        var box = red.Mesh!;
        int n = box.Vertices.Length;
        Assert.Equal(2 * n, b.Mesh.Vertices.Length);
        for (int i = 0; i < n; i++)
        {
            // Members lie one after another in the mesh: the red box fills corners 0 to n - 1 and
            // the blue one n to 2n - 1, all in world space.
            Assert.Equal(box.Vertices[i] + new Vector3(1, 0, 2), b.Mesh.Vertices[i]);
            Assert.Equal(box.Vertices[i] + new Vector3(3, 1, 5), b.Mesh.Vertices[n + i]);
            Assert.Equal(box.Uvs[i] * new Vector2(3, 2), b.Mesh.Uvs[i]);
            Assert.Equal(Color.Red, b.Mesh.Colors[i]);
            Assert.Equal(Color.Blue, b.Mesh.Colors[n + i]);
        }
        // each member keeps the triangle order its own GPU copy has, offset to its corners
        var own = MeshCache.FrontFacing(box);
        Assert.Equal(own.Concat(own.Select(t => t + n)), b.Mesh.Triangles);
        // The blue box lies further out on all three axes, so its far corner is the batch's: (3,
        // 1, 5) plus half a unit box gives (3.5, 1.5, 5.5).
        Assert.Equal(blue.Transform.Position + box.Bounds().Max, b.Max);
    }

    [Fact]
    public void Normals_stay_square_to_their_faces_under_a_turned_and_stretched_transform()
    {
        var r = Piece("slab", Vector3.Zero, Paint(Color.White), mesh: Primitives.Cylinder(1, 2, 8));
        r.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.4f, -0.3f);
        // Unequal scales tilt a normal off its face if it is transformed like a position, and the
        // negative Z mirrors the mesh, which reverses its winding.
        r.Transform.LocalScale = new Vector3(3, 0.5f, -1.5f);
        Frames();

        var m = Assert.Single(batches.Batches).Mesh;
        for (int i = 0; i < m.Triangles.Length; i += 3)
        {
            var a = m.Vertices[m.Triangles[i]]; var b = m.Vertices[m.Triangles[i + 1]]; var c = m.Vertices[m.Triangles[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no dependable direction to normalize.
            if (face.LengthSquared() < 1e-8f) continue;
            foreach (var k in new[] { 0, 1, 2 })
            {
                var nn = m.Normals[m.Triangles[i + k]];
                Assert.Equal(1f, nn.Length(), 3);
                // flat faces (the caps) are square to their normal; a side's corner normals lean no further than the facets
                Assert.True(MathF.Abs(Vector3.Dot(Vector3.Normalize(face), nn)) > 0.7f);
            }
        }
    }

    public static TheoryData<string> Movers => new() { "body", "animation", "camera", "particles" };

    [Theory]
    [MemberData(nameof(Movers))]
    public void Whatever_rides_something_that_moves_by_itself_is_never_baked(string mover)
    {
        var carrier = host.Create("carrier");
        switch (mover)
        {
            case "body": carrier.AddComponent<RigidBody>(b => b.IsKinematic = true); break;
            case "animation": carrier.AddComponent<AnimationPlayer>(); break;
            case "camera": carrier.AddComponent<Camera>(); break;
            case "particles": carrier.AddComponent<ParticleSystem>(); break;
        }
        // The mover sits two levels above the piece, so looking only at the direct parent would
        // miss it.
        var child = host.Create("arm", carrier);
        var riding = Piece("bucket", Vector3.Zero, Paint(Color.Red), child);
        // A still piece with the same paint shows that baking does take place, so that Baked must
        // be 1 and not 0.
        Piece("house", new Vector3(5, 0, 0), Paint(Color.Red));
        // Past the settling time, so a piece that was only waiting to stand still would have been
        // baked by now.
        Frames(StaticBatches.SettleFrames + 2);

        Assert.DoesNotContain(riding, batches.Batches.SelectMany(b => b.Renderers));
        Assert.Contains(riding, batches.Loose);
        Assert.Equal(1, batches.Baked);
    }

    [Fact]
    public void A_piece_moved_later_leaves_its_batch_at_once_and_comes_back_once_it_has_stood_still()
    {
        var gate = Piece("gate", Vector3.Zero, Paint(Color.Red));
        var post = Piece("post", new Vector3(2, 0, 0), Paint(Color.Red));
        Frames();
        Assert.Equal(2, batches.Batches.Single().Count);

        gate.Transform.Position = new Vector3(0, 0, 1);
        Frames();
        Assert.Contains(gate, batches.Loose);
        // The batch is rebuilt in the same Update, without the gate's corners; otherwise the gate
        // would show twice, at its old place and its new one.
        var b = batches.Batches.Single();
        Assert.Equal(new[] { post }, b.Renderers);
        Assert.Equal(post.Mesh!.Vertices.Length, b.Mesh.Vertices.Length);

        // Counting the frame of the move, SettleFrames - 1 frames have now passed and the gate is
        // still loose. Two more make SettleFrames + 1, by when it must be back.
        Frames(StaticBatches.SettleFrames - 2);
        Assert.Contains(gate, batches.Loose);
        Frames(2);
        Assert.Empty(batches.Loose);
        Assert.Contains(gate, batches.Batches.Single().Renderers);
        // baked where it stands now
        Assert.Contains(new Vector3(0.5f, 0.5f, 1.5f), batches.Batches.Single().Mesh.Vertices);
    }

    [Fact]
    public void A_piece_that_keeps_moving_now_and_then_stays_on_its_own_in_the_end()
    {
        var door = Piece("door", Vector3.Zero, Paint(Color.Red));
        Frames();
        // Runs MaxLeaves + 1 times, one move more than the limit.
        for (int i = 0; i <= StaticBatches.MaxLeaves; i++)
        {
            door.Transform.Position += Vector3.UnitX;
            // Long enough for the door to rejoin a batch before the next move; a door that is
            // still loose has no batch to leave.
            Frames(StaticBatches.SettleFrames + 1);
        }
        Assert.Contains(door, batches.Loose);
        Assert.Empty(batches.Batches);
    }

    [Fact]
    public void A_batch_mesh_is_given_up_once_nothing_draws_it_an_emptied_batch_at_once_the_rest_with_the_scene()
    {
        var dropped = new List<Mesh>();
        batches.Dropped = dropped.Add;
        // Three cells away, so it gets a batch of its own, which is empty once this piece is
        // destroyed.
        var far = Piece("far", new Vector3(StaticBatches.CellSize * 3, 0, 0), Paint(Color.Red));
        Piece("near", Vector3.Zero, Paint(Color.Red));
        Piece("next", new Vector3(2, 0, 0), Paint(Color.Red));
        Frames();
        Assert.Equal(2, batches.Batches.Count);
        var farBatch = batches.Batches.Single(b => b.Renderers.Contains(far)).Mesh;

        host.Destroy(far.Owner);
        Frames();
        Assert.Equal(new[] { farBatch }, dropped);

        var left = batches.Batches.Single().Mesh;
        Frames(3);
        Assert.Single(dropped); // still drawn
        batches.Forget();
        // Forget hands over the batch that was left, and the mesh already dropped must not be
        // reported a second time.
        Assert.Equal(new[] { farBatch, left }, dropped);
        Assert.Empty(batches.Batches);
    }

    public static TheoryData<string> Changes => new() { "hidden", "disabled", "mesh", "material", "recoloured", "see-through", "reshaped", "destroyed", "parent moved" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_piece_that_changes_is_taken_out_of_its_batch_the_same_frame(string change)
    {
        // The shop hangs from a parent so that the last case can move it without touching its own
        // transform.
        var parent = host.Create("block");
        var shop = Piece("shop", Vector3.Zero, Paint(Color.Red), parent);
        // The bank has a material of its own, so no change to the shop reaches it, and it must
        // stay batched in each case.
        var bank = Piece("bank", new Vector3(3, 0, 0), Paint(Color.Green));
        Frames();
        Assert.Equal(2, batches.Baked);

        switch (change)
        {
            case "hidden": shop.Owner.SetActive(false); break;
            case "disabled": shop.Enabled = false; break;
            case "mesh": shop.Mesh = Primitives.Box(2, 2, 2); break;
            // Looks the same as before, but it is another Material object, and that alone counts
            // as a change.
            case "material": shop.Material = Paint(Color.Red); break;
            case "recoloured": shop.Material!.Color = Color.Yellow; break;
            case "see-through": shop.Material!.Transparent = true; break;
            // The vertex array is edited in place and the mesh object stays the same, so the
            // raised Version is the sign that its contents differ.
            case "reshaped": shop.Mesh!.Vertices[0] += Vector3.UnitY; shop.Mesh.Version++; break;
            case "destroyed": host.Destroy(shop.Owner); break;
            case "parent moved": parent.Transform.Position = new Vector3(0, 0, 4); break;
        }
        Frames();

        var b = batches.Batches.Single();
        Assert.Equal(new[] { bank }, b.Renderers);
        Assert.Equal(bank.Mesh!.Vertices.Length, b.Mesh.Vertices.Length);
        // Only destroying removes the shop from the registry; a hidden or disabled one stays
        // registered and is listed in Loose.
        Assert.Equal(change == "destroyed", !host.Registry.Of<MeshRenderer>().Contains(shop));
        if (change != "destroyed") Assert.Contains(shop, batches.Loose);
    }

    [Fact]
    public void Pieces_are_gathered_by_square_of_ground_and_surface_and_wide_ones_by_wider_squares()
    {
        // A place 2.5 cells out is in another narrow square but in the same wide one. So "there"
        // stands apart from "here", while "road too" joins "road"; "road away" is 2.5 wide squares
        // out and stays alone.
        float cell = StaticBatches.CellSize, far = cell * 2.5f, wider = cell * StaticBatches.WideFactor;
        Piece("here", new Vector3(1, 0, 1), Paint(Color.Red));
        Piece("also here", new Vector3(3, 0, 1), Paint(Color.Blue));
        Piece("there", new Vector3(far, 0, 1), Paint(Color.Red));
        // Stands in the same square as "here" but has a different surface, so it may not join.
        Piece("glowing", new Vector3(2, 0, 1), new Material("sign", Color.White) { Unlit = true });
        var wide = Primitives.Box(cell * 1.5f, 1, 4);
        Piece("road", new Vector3(1, 0, 10), Paint(Color.Gray), mesh: wide);
        Piece("road too", new Vector3(far, 0, 10), Paint(Color.Gray), mesh: wide);
        Piece("road away", new Vector3(wider * 2.5f, 0, 10), Paint(Color.Gray), mesh: wide);
        // Too large for the wide squares as well: the two grounds lie 50 of them apart and still
        // share a batch.
        var huge = Primitives.Box(wider * StaticBatches.WideFactor * 1.5f, 1, 4);
        Piece("ground", new Vector3(0, -1, 0), Paint(Color.Green), mesh: huge);
        Piece("far ground", new Vector3(wider * 50, -1, 0), Paint(Color.Green), mesh: huge);
        Frames();

        // Names are sorted within each batch and the batches among themselves, so the result does
        // not depend on the order of baking.
        var names = batches.Batches.Select(b => string.Join(",", b.Renderers.Select(r => r.Owner.Name).Order())).Order();
        Assert.Equal(new[] { "also here,here", "far ground,ground", "glowing", "road away", "road,road too", "there" }, names);
    }

    [Fact]
    public void A_piece_added_after_the_first_frame_joins_once_it_has_stood_still()
    {
        Piece("house", Vector3.Zero, Paint(Color.Red));
        Frames();
        var kiosk = Piece("kiosk", new Vector3(2, 0, 0), Paint(Color.Red));
        Frames();
        Assert.Contains(kiosk, batches.Loose);
        // The kiosk missed the first Update, where pieces are baked at once, so it has to wait out
        // the settling time like a moved one.
        Frames(StaticBatches.SettleFrames);
        Assert.Equal(2, batches.Batches.Single().Count);
    }

    [Fact]
    public void A_batch_never_holds_more_corners_than_the_gpu_copy_can_index()
    {
        var mesh = Primitives.Sphere(0.5f, 48, 32);
        int each = mesh.Vertices.Length;
        // The whole-number division gives how many balls fit in one batch, so three more must
        // spill over: if 40 fit, 43 are made.
        int count = StaticBatches.MaxVertices / each + 3;
        for (int i = 0; i < count; i++) Piece($"ball {i}", new Vector3(i * 0.1f, 0, 0), Paint(Color.Red), mesh: mesh);
        Frames();

        // Splitting must not leave any ball out.
        Assert.Equal(count, batches.Baked);
        Assert.True(batches.Batches.Count >= 2);
        Assert.All(batches.Batches, b => Assert.True(b.Mesh.Vertices.Length <= StaticBatches.MaxVertices));
    }

    // frames until the worker's bakes have landed (they take a few milliseconds)
    static void Settle(Host host, StaticBatches aside, Func<bool> done)
    {
        // The worker runs by the clock and not by frames, so the limit is in real time: after ten
        // seconds the loop ends and the assert fails instead of hanging.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && clock.ElapsedMilliseconds < 10_000)
        {
            Thread.Sleep(1);
            host.RunFrame(1f / 60f, () => aside.Update(host));
        }
        Assert.True(done(), "the bake never landed");
    }

    [Fact]
    public void Baked_aside_the_pieces_are_drawn_one_by_one_until_their_batch_has_landed()
    {
        var aside = new StaticBatches();
        var a = Piece("a", Vector3.Zero, Paint(Color.Red));
        var b = Piece("b", new Vector3(2, 0, 0), Paint(Color.Red));
        host.RunFrame(1f / 60f, () => aside.Update(host));
        // The batch is listed with its members from the first Update, before its mesh is ready.
        // Until then they are in Waiting and not in Loose, so Loose alone does not name everything
        // drawn singly.
        Assert.False(aside.Batches.Single().Ready);
        Assert.Equal(new[] { a, b }, aside.Waiting);
        Assert.Empty(aside.Loose);

        Settle(host, aside, () => aside.Batches.Single().Ready);
        Assert.Empty(aside.Waiting);
        Assert.Equal(2 * a.Mesh!.Vertices.Length, aside.Batches.Single().Mesh.Vertices.Length);
    }

    [Fact]
    public void A_bake_made_before_a_piece_moved_is_never_drawn()
    {
        var aside = new StaticBatches();
        // enough corners that the bake is still under way when the next frame comes
        var ball = Primitives.Sphere(0.5f, 48, 32);
        var still = Piece("still", Vector3.Zero, Paint(Color.Red), mesh: ball);
        for (int i = 0; i < 30; i++) Piece($"more {i}", new Vector3(0, i * 0.1f, 0), Paint(Color.Red), mesh: ball);
        var moved = Piece("moved", new Vector3(2, 0, 0), Paint(Color.Red), mesh: ball);
        host.RunFrame(1f / 60f, () => aside.Update(host));
        // Moved after the first Update has started a bake that includes it, so that bake is out of
        // date when it lands.
        moved.Transform.Position = new Vector3(3, 0, 0);
        void Check()
        {
            var batch = aside.Batches.Single();
            Assert.Equal(batch.Ready, !aside.Waiting.Contains(still));
            // A ready mesh must match the present members. The outdated bake holds 32 balls, the
            // batch without the moved one 31, so the corner counts would differ.
            if (batch.Ready) Assert.Equal(batch.Renderers.Sum(r => r.Mesh!.Vertices.Length), batch.Mesh.Vertices.Length);
            Assert.Contains(moved, aside.Loose);
        }
        // Checks after each frame, so that an outdated mesh is caught in whichever frame it might
        // appear.
        for (int i = 0; i < 30; i++)
        {
            host.RunFrame(1f / 60f, () => aside.Update(host));
            Check();
            Thread.Sleep(1);
        }
        Settle(host, aside, () => aside.Batches.Single().Ready);
        Check();
        Assert.Contains(still, aside.Batches.Single().Renderers);
        Assert.DoesNotContain(moved, aside.Batches.Single().Renderers);
    }
}
