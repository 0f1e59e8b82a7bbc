/*
 * Sends one coloured, tiled mesh on a mirrored and turned object down two paths: StaticBatches
 * bakes it during a host frame, then StreamBatches writes it into a GPU mesh inside an open raylib
 * window. The baked mesh serves as the expected value, compared vertex by vertex with the streamed
 * arrays and then index by index. Baking comes before the window opens; the streamed batches are
 * disposed at the end of the try block, before the finally closes the window that owns their GPU
 * data.
 */
using System.Numerics;
using Raylib_cs;
using Rivercross.Desktop.Rendering;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using Color = Rivercross.Platform.Rendering.Color;
using Material = Rivercross.Platform.Rendering.Material;
using Mesh = Rivercross.Platform.Rendering.Mesh;

namespace Rivercross.Desktop.Tests.Rendering;

/// <summary>The small moving meshes written each frame must come out as the still ones baked once: two ways to the same corners.</summary>
[Collection("Game scenes")]
public sealed unsafe class StreamBatchesTests
{
    [WindowFact]
    public void A_streamed_piece_has_the_corners_its_baked_twin_has()
    {
        var mesh = Primitives.Cylinder(0.4f, 1.2f, 10);
        // Green cycles through 0, 0.5 and 1 from vertex to vertex, so colours shifted by one place
        // would not pass the comparison below.
        mesh.Colors = mesh.Vertices.Select((_, i) => new Color(1f, i % 3 / 2f, 0.25f)).ToArray();
        var material = new Material("hull", new Color(0.8f, 0.3f, 0.55f)) { Tiling = new Vector2(2, 3) };
        var host = new Host(new HostOptions { RethrowErrors = true });
        var o = host.Create("wheel");
        o.Transform.LocalPosition = new Vector3(4, 1, -2);
        o.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 1.1f, 0.2f);
        // mirrored and stretched: the normals and the triangle order are where the two could part
        o.Transform.LocalScale = new Vector3(-1.5f, 0.7f, 2f);
        o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
        var statics = new StaticBatches { BakeAside = false };
        host.RunFrame(1f / 60f, () => statics.Update(host));
        var baked = statics.Batches.Single().Mesh;

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(64, 64, "stream test");
        try
        {
            using var streams = new StreamBatches();
            streams.BeginFrame();
            streams.Begin();
            Assert.True(streams.TryAdd(mesh, material, o.Transform.LocalToWorld, 1f));
            // A mesh this dense is refused. Single() and the vertex count below then show that the
            // refusal left nothing behind in the batch.
            Assert.False(streams.TryAdd(Primitives.Sphere(1, 48, 32), material, Matrix4x4.Identity, 1f));
            var f = streams.Finish().Single();
            var gpu = f.Gpu;
            Assert.Equal(baked.Vertices.Length, gpu.VertexCount);
            Assert.Equal(baked.Triangles.Length / 3, gpu.TriangleCount);
            // With a white batch material, the piece's own tint has to arrive through the vertex
            // colours checked below.
            Assert.Equal(Color.White, f.Material.Color);
            for (int i = 0; i < gpu.VertexCount; i++)
            {
                // The GPU arrays are flat, three floats to a position, so vertex 2 sits at 6, 7
                // and 8. Positions must match exactly, while normals get a small tolerance.
                Assert.Equal(baked.Vertices[i], new Vector3(gpu.Vertices[i * 3], gpu.Vertices[i * 3 + 1], gpu.Vertices[i * 3 + 2]));
                var n = new Vector3(gpu.Normals[i * 3], gpu.Normals[i * 3 + 1], gpu.Normals[i * 3 + 2]);
                Assert.True(Vector3.Distance(baked.Normals[i], n) < 1e-5f, $"normal {i}: {baked.Normals[i]} against {n}");
                Assert.Equal(baked.Uvs[i], new Vector2(gpu.TexCoords[i * 2], gpu.TexCoords[i * 2 + 1]));
                var c = baked.Colors[i];
                var bytes = new[] { c.R, c.G, c.B, c.A }.Select(v => (int)MathF.Round(v * 255f)).ToArray();
                // One step either way allows for a different rounding: 0.5 becomes 127.5, which
                // Round takes to 128, so a writer that truncates to 127 still passes.
                for (int k = 0; k < 4; k++) Assert.InRange(gpu.Colors[i * 4 + k], bytes[k] - 1, bytes[k] + 1);
            }
            for (int i = 0; i < baked.Triangles.Length; i++) Assert.Equal(baked.Triangles[i], gpu.Indices[i]);
        }
        finally { Raylib.CloseWindow(); }
    }
}
