/*
 * Builds a small binary glTF file in memory, loads it and checks the model, its animation and its
 * rejection when damaged. The JSON text describes the scene and the layout of a 200-byte buffer,
 * another helper fills that buffer, and a third wraps both in the GLB container. The loader
 * mirrors z into the engine's left-handed space, which shows in positions, winding and bounds. The
 * instance test then plays the clip in a host and follows the vertices through skinning into the
 * draw list.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Engine.Cameras;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Models;

namespace Engine.Tests.Models;

public sealed class GlbLoaderTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A skinned triangle: Root with Body (mesh, skin, at z 1) and Bone (at y 1); one clip moves the bone from
    /// x 0 to x 2 over a second. Buffer: positions 0, indices 36, joints 44, weights 56, bind matrices 104,
    /// times 168, translations 176.
    /// </summary>
    private static string Json(int positionCount = 3) => $$"""
        {
          "asset": { "version": "2.0" },
          "scene": 0,
          "scenes": [{ "nodes": [0] }],
          "nodes": [
            { "name": "Root", "children": [1, 2] },
            { "name": "Body", "mesh": 0, "skin": 0, "translation": [0, 0, 1] },
            { "name": "Bone", "translation": [0, 1, 0] }
          ],
          "meshes": [{ "name": "Tri", "primitives": [{ "attributes": { "POSITION": 0, "JOINTS_0": 2, "WEIGHTS_0": 3 }, "indices": 1, "material": 0 }] }],
          "materials": [{ "name": "Red", "pbrMetallicRoughness": { "baseColorFactor": [1, 0, 0, 1] } }],
          "skins": [{ "joints": [2], "inverseBindMatrices": 4 }],
          "animations": [{
            "name": "Slide",
            "samplers": [{ "input": 5, "output": 6, "interpolation": "LINEAR" }],
            "channels": [{ "sampler": 0, "target": { "node": 2, "path": "translation" } }]
          }],
          "buffers": [{ "byteLength": 200 }],
          "bufferViews": [
            { "buffer": 0, "byteOffset": 0, "byteLength": 36 },
            { "buffer": 0, "byteOffset": 36, "byteLength": 6 },
            { "buffer": 0, "byteOffset": 44, "byteLength": 12 },
            { "buffer": 0, "byteOffset": 56, "byteLength": 48 },
            { "buffer": 0, "byteOffset": 104, "byteLength": 64 },
            { "buffer": 0, "byteOffset": 168, "byteLength": 8 },
            { "buffer": 0, "byteOffset": 176, "byteLength": 24 }
          ],
          "accessors": [
            { "bufferView": 0, "componentType": 5126, "count": {{positionCount}}, "type": "VEC3", "min": [0, 0, 0], "max": [1, 1, 0] },
            { "bufferView": 1, "componentType": 5123, "count": 3, "type": "SCALAR" },
            { "bufferView": 2, "componentType": 5121, "count": 3, "type": "VEC4" },
            { "bufferView": 3, "componentType": 5126, "count": 3, "type": "VEC4" },
            { "bufferView": 4, "componentType": 5126, "count": 1, "type": "MAT4" },
            { "bufferView": 5, "componentType": 5126, "count": 2, "type": "SCALAR" },
            { "bufferView": 6, "componentType": 5126, "count": 2, "type": "VEC3" }
          ]
        }
        """;

    /// <summary>
    /// Every offset here must match a bufferViews entry in the JSON; move one and the other has to
    /// follow. The indices end at byte 42 and the joints start at 44, which leaves two unused
    /// bytes.
    /// </summary>
    private static byte[] Bin()
    {
        var bin = new byte[200];
        // Each vertex has weight 1 on its first joint and 0 on the rest, so it moves rigidly with
        // the bone. The translation keys are (0, 1, 0) at time 0 and (2, 1, 0) at time 1.
        var floats = new List<(int Offset, float[] Values)>
        {
            (0, [0, 0, 0, 1, 0, 0, 0, 1, 0]),
            (56, [1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0]),
            // Inverse bind of the bone at (0, 1, 0), column-major: translation (0, -1, 0) in the last column.
            (104, [1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, -1, 0, 1]),
            (168, [0, 1]),
            (176, [0, 1, 0, 2, 1, 0]),
        };
        // A float takes 4 bytes, so value i goes to offset + i * 4. glTF buffers are little-endian
        // whatever the machine.
        foreach (var (offset, values) in floats)
            for (var i = 0; i < values.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(bin.AsSpan(offset + i * 4), values[i]);
        BinaryPrimitives.WriteUInt16LittleEndian(bin.AsSpan(36), 0);
        BinaryPrimitives.WriteUInt16LittleEndian(bin.AsSpan(38), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(bin.AsSpan(40), 2);
        return bin; // joints at 44 stay zero: every vertex follows joint 0
    }

    /// <summary>
    /// Wraps the two parts as a 12-byte header followed by a JSON chunk and a binary chunk, each
    /// with an 8-byte header. Only the JSON is padded here, so the binary part must already be a
    /// multiple of 4 long, as 200 is.
    /// </summary>
    private static byte[] Glb(string json, byte[] bin, uint version = 2)
    {
        var jsonBytes = Encoding.UTF8.GetBytes(json);
        // Chunks are aligned to 4 bytes. A length with remainder 1 gets 3 spaces, and the outer %
        // 4 turns the 4 that remainder 0 would give into 0. Spaces leave the JSON valid.
        var jsonPadded = jsonBytes.Concat(Enumerable.Repeat((byte)' ', (4 - jsonBytes.Length % 4) % 4)).ToArray();
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write(0x46546C67u);
        w.Write(version);
        // Total length of the file: the header, two chunk headers and both payloads, counted with
        // the padded JSON.
        w.Write(12 + 8 + jsonPadded.Length + 8 + bin.Length);
        w.Write(jsonPadded.Length); w.Write(0x4E4F534Au); w.Write(jsonPadded);
        w.Write(bin.Length); w.Write(0x004E4942u); w.Write(bin);
        return ms.ToArray();
    }

    [Fact]
    public void Loads_hierarchy_mesh_material_skin_and_animation_in_engine_space()
    {
        var model = GlbLoader.Load("hero", Glb(Json(), Bin()));

        Assert.Equal(["Root", "Body", "Bone"], model.Nodes.Select(n => n.Name));
        Assert.Equal([0], model.RootNodes);
        Assert.Equal(new Vector3(0, 0, -1), model.Nodes[1].Translation); // z mirrored into left-handed space
        var mesh = model.Meshes.Single();
        Assert.Equal([0, 2, 1], mesh.Triangles); // winding flipped with the mirror
        Assert.Equal(Bounds.FromMinMax(Vector3.Zero, new Vector3(1, 1, 0)), mesh.Bounds);
        Assert.True(mesh.IsSkinned);
        Assert.Equal(Color.Red, model.Materials[0].GetColor("_Color"));
        Assert.Equal([2], model.Skins[0].Joints);
        var clip = model.Animations.Single();
        Assert.Equal(("Slide", 1f), (clip.Name, clip.Length));
        // The animation channel names node 2 by index; the loader turns that into a path of names
        // that includes the root.
        Assert.Equal("Root/Bone", clip.Curves[0].Binding.Path);
        // The mesh's own bounds lie at z 0, but the model's include the node transforms, and Body
        // sits at z -1 after mirroring.
        Assert.Equal(new Vector3(0, 0, -1), model.Bounds.Min);
    }

    [Fact]
    public void Instance_animates_its_bones_and_skins_the_mesh_on_the_cpu()
    {
        var model = GlbLoader.Load("hero", Glb(Json(), Bin()));
        var instance = model.Instantiate();
        var renderer = instance.GetComponentInChildren<SkinnedMeshRenderer>()!;
        var camera = new GameObject("studio").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);

        // Vertex 1 is (1, 0, 0). The inverse bind matrix takes it to (1, -1, 0) and the bone at y
        // 1 brings it back. Body's z of -1 does not appear, so a skinned vertex follows its joints
        // and not the mesh's node.
        Assert.Equal(new Vector3(1, 0, 0), renderer.Skin(renderer.SharedMesh!, 1)); // rest pose: bind cancels the bone
        var player = instance.GetComponent<Engine.Animation.Animation>()!;
        Assert.True(player.Play("Slide"));
        // Four frames of 0.25 s reach the clip's full length of 1 s, where the bone must be at the
        // last key and not back at the first.
        _host.RunFrames(4, 0.25);

        Assert.Equal(new Vector3(2, 1, 0), instance.Transform.Find("Root/Bone")!.LocalPosition);
        // The bone is now at (2, 1, 0), so the same vertex goes from (1, -1, 0) to (3, 0, 0).
        Assert.Equal(new Vector3(3, 0, 0), renderer.Skin(renderer.SharedMesh!, 1));
        var pass = _host.DrawList.Passes[0];
        Assert.True(pass.DepthTest);
        Assert.Equal(3, pass.VertexCount);
        // Vertex 2 is (0, 1, 0), which the inverse bind takes to the origin and the bone to (2, 1,
        // 0). The pass keeps mesh order here: in triangle order 0, 2, 1 this slot would hold
        // vertex 1 at (3, 0, 0).
        Assert.Equal(new Vector3(2, 1, 0), pass.Vertices[2].Position);
        Assert.Equal(Color.Red, pass.Vertices[0].Color);
    }

    /// <summary>
    /// Each file fails at a different stage. Thirty positions of 12 bytes need 360 bytes where the
    /// view has 36, and the cut at 100 bytes falls inside the JSON chunk, whose header still states
    /// the full length.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "bad magic", Encoding.ASCII.GetBytes("PNG not a model at all") },
        { "version 1", Glb(Json(), Bin(), version: 1) },
        { "accessor past the buffer", Glb(Json(positionCount: 30), Bin()) },
        { "malformed json", Glb("{ \"nodes\": [", Bin()) },
        { "truncated chunk", Glb(Json(), Bin())[..100] },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Bad_files_are_rejected_with_a_format_error(string name, byte[] glb)
    {
        // Assert.Throws accepts only the exact type, so errors from JSON parsing or from reading
        // past the data must reach the caller as FormatException.
        var e = Assert.Throws<FormatException>(() => GlbLoader.Load("bad", glb));
        Assert.False(string.IsNullOrEmpty(e.Message), name);
    }
}
