/*
 * Turns the bytes of a binary glTF file into a ModelAsset. Load splits the file into its JSON text
 * and binary chunk, then a Reader walks the JSON and fetches numbers from the binary through
 * ReadAccessor. The Reader fills one shared model in a fixed order, materials, meshes, nodes,
 * skins, animations, because later steps check indices against, or write into, what earlier ones
 * added. List positions equal glTF indices throughout, so references can be stored as plain
 * numbers. Each step mirrors z itself, and all of them must agree on that conversion.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Engine.Animation;
using Engine.Mathematics;
using Engine.Graphics;

namespace Engine.Models;

/// <summary>
/// Reads binary glTF 2.0 (.glb): nodes, triangle meshes (positions, normals, first UVs, colours, joints and
/// weights), base-colour materials, skins and TRS animations. The right-handed glTF space becomes the engine's
/// left-handed one by mirroring z (winding flipped), and UVs are turned to a bottom-left origin. Embedded
/// images are not decoded; texture slots are left for the asset layer.
/// </summary>
public static class GlbLoader
{
    private const uint Magic = 0x46546C67; // "glTF"
    private const uint JsonChunk = 0x4E4F534A;
    private const uint BinChunk = 0x004E4942;

    /// <exception cref="FormatException">The bytes are not a valid glTF 2.0 binary or reference data that is not there.</exception>
    public static ModelAsset Load(string name, byte[] glb)
    {
        var (json, bin) = SplitChunks(glb);
        // JSON errors, missing properties and bad array positions surface as varied exception
        // types; they are turned into the one type callers are told to expect. A FormatException
        // raised by the reader itself passes through unchanged.
        try
        {
            // The document is disposed when Load returns, so the model must hold copied values and
            // no JsonElement.
            using var doc = JsonDocument.Parse(json);
            return new Reader(name, doc.RootElement, bin).Read();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or IndexOutOfRangeException or ArgumentException)
        {
            throw new FormatException($"Model '{name}': {e.Message}", e);
        }
    }

    /// <summary>
    /// Walks the chunks after the 12-byte header. Each has a 4-byte length, a 4-byte type and then
    /// its data; unknown types are stepped over. A missing binary chunk gives an empty array, but a
    /// missing JSON chunk is an error.
    /// </summary>
    private static (string Json, byte[] Bin) SplitChunks(byte[] glb)
    {
        // 20 bytes is the least that holds the 12-byte file header and one 8-byte chunk header, so
        // the fixed reads below stay in range.
        if (glb.Length < 20 || BinaryPrimitives.ReadUInt32LittleEndian(glb) != Magic)
            throw new FormatException("Not a binary glTF file (bad magic).");
        var version = BinaryPrimitives.ReadUInt32LittleEndian(glb.AsSpan(4));
        if (version != 2) throw new FormatException($"glTF version {version} is not supported (need 2).");
        // The smaller of the declared and the real length is used, so bytes after the declared end
        // are ignored and a too large declared length cannot lead past the array.
        var total = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(glb.AsSpan(8)), (uint)glb.Length);
        string? json = null;
        byte[] bin = [];
        var pos = 12;
        while (pos + 8 <= total)
        {
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(glb.AsSpan(pos));
            var type = BinaryPrimitives.ReadUInt32LittleEndian(glb.AsSpan(pos + 4));
            // A stored length above int.MaxValue turns negative in the cast, hence the test below
            // zero.
            if (length < 0 || pos + 8 + length > total) throw new FormatException("glTF chunk runs past the end of the file.");
            var data = glb.AsSpan(pos + 8, length);
            if (type == JsonChunk) json = Encoding.UTF8.GetString(data);
            else if (type == BinChunk) bin = data.ToArray();
            pos += 8 + length;
        }
        return (json ?? throw new FormatException("glTF file has no JSON chunk."), bin);
    }

    /// <summary>
    /// Holds the state of one load: the JSON root, the binary chunk and the model being filled.
    /// Read is meant to run once per instance, since each step appends to the same model.
    /// </summary>
    private sealed class Reader(string name, JsonElement root, byte[] bin)
    {
        private readonly ModelAsset _model = new(name);

        public ModelAsset Read()
        {
            // Nodes check their mesh index against the meshes already read, skins write bind poses
            // into meshes through nodes, and animations ask for node paths, so this order must
            // stay.
            ReadMaterials();
            if (root.TryGetProperty("meshes", out var meshes))
                foreach (var m in meshes.EnumerateArray()) _model.Meshes.Add(ReadMesh(m));
            ReadNodes();
            ReadSkins();
            if (root.TryGetProperty("animations", out var animations))
            {
                var i = 0;
                foreach (var a in animations.EnumerateArray()) _model.Animations.Add(ReadAnimation(a, i++));
            }
            return _model;
        }

        /// <summary>
        /// Adds one material per glTF entry, in file order, so that the material number kept in a
        /// SubMesh matches the list position. Without a base colour factor the material is white.
        /// </summary>
        private void ReadMaterials()
        {
            if (!root.TryGetProperty("materials", out var materials)) return;
            var i = 0;
            foreach (var m in materials.EnumerateArray())
            {
                var material = new Material(Shader.Find(ModelAsset.DefaultShaderName), Str(m, "name") ?? $"Material{i}");
                var color = Color.White;
                if (m.TryGetProperty("pbrMetallicRoughness", out var pbr) && pbr.TryGetProperty("baseColorFactor", out var f))
                    color = new Color(f[0].GetSingle(), f[1].GetSingle(), f[2].GetSingle(), f[3].GetSingle());
                material.SetColor("_Color", color);
                _model.Materials.Add(material);
                i++;
            }
        }

        /// <summary>
        /// Joins all triangle primitives of a glTF mesh into one set of vertex arrays, with one
        /// SubMesh per primitive. Each primitive's indices count from its own first vertex, so they
        /// are shifted by the number of vertices added before it.
        /// </summary>
        private Mesh ReadMesh(JsonElement m)
        {
            var mesh = new Mesh(Str(m, "name") ?? $"Mesh{_model.Meshes.Count}");
            var positions = new List<Vector3>();
            var normals = new List<Vector3>();
            var uvs = new List<Vector2>();
            var colors = new List<Color>();
            var joints = new List<Int4>();
            var weights = new List<Vector4>();
            var triangles = new List<int>();
            foreach (var p in m.GetProperty("primitives").EnumerateArray())
            {
                // Mode 4, the triangle list, is also what an absent mode means in glTF. Other
                // modes are skipped with a warning and get no SubMesh.
                var mode = p.TryGetProperty("mode", out var md) ? md.GetInt32() : 4;
                if (mode != 4)
                {
                    Logging.Log.Warning($"Model '{name}': mesh '{mesh.Name}' has a primitive of mode {mode}; only triangle lists are drawn.");
                    continue;
                }
                var attributes = p.GetProperty("attributes");
                // Vertex offset of this primitive: after a first primitive of 24 vertices, index 5
                // of the second becomes 29.
                var start = positions.Count;
                var pos = Floats(attributes.GetProperty("POSITION").GetInt32(), out _);
                var count = pos.Length / 3;
                for (var i = 0; i < count; i++) positions.Add(new Vector3(pos[i * 3], pos[i * 3 + 1], -pos[i * 3 + 2]));
                AddOptional(attributes, "NORMAL", count, normals, Vector3.UnitY, (a, i, _) => new Vector3(a[i * 3], a[i * 3 + 1], -a[i * 3 + 2]));
                // Flipping v moves the origin from the top left to the bottom left, so v = 0.25
                // becomes 0.75.
                AddOptional(attributes, "TEXCOORD_0", count, uvs, Vector2.Zero, (a, i, _) => new Vector2(a[i * 2], 1f - a[i * 2 + 1]));
                // Colours may come with three or four components; with three, alpha takes its
                // default of 1.
                AddOptional(attributes, "COLOR_0", count, colors, Color.White, (a, i, n) => n == 4
                    ? new Color(a[i * 4], a[i * 4 + 1], a[i * 4 + 2], a[i * 4 + 3])
                    : new Color(a[i * 3], a[i * 3 + 1], a[i * 3 + 2]));
                AddOptional(attributes, "WEIGHTS_0", count, weights, Vector4.Zero, (a, i, _) => new Vector4(a[i * 4], a[i * 4 + 1], a[i * 4 + 2], a[i * 4 + 3]));
                if (attributes.TryGetProperty("JOINTS_0", out var j))
                {
                    // Joint numbers are read as integers, without normalising, because they are
                    // positions in the skin's joint list.
                    var ints = Ints(j.GetInt32());
                    for (var i = 0; i < count; i++) joints.Add(new Int4(ints[i * 4], ints[i * 4 + 1], ints[i * 4 + 2], ints[i * 4 + 3]));
                }
                else
                {
                    // Zero joints keep this list as long as the positions when a primitive has
                    // none.
                    for (var i = 0; i < count; i++) joints.Add(default);
                }
                var indexStart = triangles.Count;
                // A primitive without indices uses its vertices in order, three per triangle.
                var indices = p.TryGetProperty("indices", out var ix) ? Ints(ix.GetInt32()) : Enumerable.Range(0, count).ToArray();
                // Indices left over after the last full triple are dropped. A triangle 0, 1, 2 is
                // stored as 0, 2, 1.
                for (var t = 0; t + 2 < indices.Length; t += 3)
                {
                    // Mirroring z flips the winding.
                    triangles.Add(start + Check(indices[t], count));
                    triangles.Add(start + Check(indices[t + 2], count));
                    triangles.Add(start + Check(indices[t + 1], count));
                }
                // A primitive without a material is marked with -1.
                var material = p.TryGetProperty("material", out var mat) ? mat.GetInt32() : -1;
                mesh.SubMeshes.Add(new SubMesh(indexStart, triangles.Count - indexStart, material));
            }
            mesh.Vertices = positions.ToArray();
            mesh.Normals = normals.ToArray();
            mesh.Uv = uvs.ToArray();
            mesh.Colors = colors.ToArray();
            mesh.Triangles = triangles.ToArray();
            // Bone data is set only when some vertex has a non-zero weight, so a mesh without
            // skinning carries no bone arrays.
            if (weights.Any(w => w != Vector4.Zero))
            {
                mesh.BoneIndices = joints.ToArray();
                mesh.BoneWeights = weights.ToArray();
            }
            return mesh;
        }

        /// <summary>
        /// The cast turns a negative index into a huge number, so one comparison catches both ends.
        /// Checking before the shift matters: a bad index could otherwise point at another
        /// primitive's vertices.
        /// </summary>
        private static int Check(int index, int count) =>
            (uint)index < (uint)count ? index : throw new FormatException($"Triangle index {index} is outside the primitive's {count} vertices.");

        /// <summary>
        /// Appends one value per vertex, built by make from the flat array, the vertex number and
        /// the component count. When the attribute is absent, the fallback fills in under the
        /// condition below.
        /// </summary>
        private void AddOptional<T>(JsonElement attributes, string key, int count, List<T> target, T fallback, Func<float[], int, int, T> make)
        {
            if (attributes.TryGetProperty(key, out var a))
            {
                var data = Floats(a.GetInt32(), out var components);
                // Twelve floats of three components are four values; any count other than the
                // primitive's vertex count would shift the vertices that follow.
                if (data.Length / components != count) throw new FormatException($"Attribute {key} has {data.Length / components} values for {count} vertices.");
                for (var i = 0; i < count; i++) target.Add(make(data, i, components));
            }
            else
            {
                // Keep attribute arrays aligned across primitives once any primitive has the attribute.
                if (target.Count > 0 || key == "NORMAL" || key == "TEXCOORD_0") for (var i = 0; i < count; i++) target.Add(fallback);
            }
        }

        /// <summary>
        /// Works in two passes: the first creates every node, the second links parents and
        /// children, because a child index may point at a node later in the file.
        /// </summary>
        private void ReadNodes()
        {
            if (!root.TryGetProperty("nodes", out var nodes)) return;
            var i = 0;
            foreach (var n in nodes.EnumerateArray())
            {
                Vector3 t = Vector3.Zero, s = Vector3.One;
                var r = Quaternion.Identity;
                if (n.TryGetProperty("matrix", out var m))
                {
                    // The matrix is mirrored before it is split, so the scale, rotation and
                    // translation come out in engine space already.
                    var matrix = Mirror(ReadMatrix(m));
                    if (!Matrix4x4.Decompose(matrix, out s, out r, out t)) throw new FormatException($"Node {i} has a matrix that is not a transform.");
                }
                else
                {
                    if (n.TryGetProperty("translation", out var tr)) t = new Vector3(tr[0].GetSingle(), tr[1].GetSingle(), -tr[2].GetSingle());
                    // Mirroring z reverses turns about x and y but not about z, so x and y of the
                    // quaternion change sign while z and w stay. Scale has no direction and needs
                    // no change.
                    if (n.TryGetProperty("rotation", out var ro)) r = Quaternion.Normalize(new Quaternion(-ro[0].GetSingle(), -ro[1].GetSingle(), ro[2].GetSingle(), ro[3].GetSingle()));
                    if (n.TryGetProperty("scale", out var sc)) s = new Vector3(sc[0].GetSingle(), sc[1].GetSingle(), sc[2].GetSingle());
                }
                _model.Nodes.Add(new ModelNode(Str(n, "name") is { Length: > 0 } nn ? nn : $"Node{i}", t, r, s)
                {
                    // A node without a mesh or skin gets -1. The skin number is not compared with
                    // a count here, as the skins are read later.
                    Mesh = n.TryGetProperty("mesh", out var mesh) ? CheckIndex(mesh.GetInt32(), _model.Meshes.Count, "mesh") : -1,
                    Skin = n.TryGetProperty("skin", out var skin) ? skin.GetInt32() : -1,
                });
                i++;
            }
            i = 0;
            foreach (var n in nodes.EnumerateArray())
            {
                if (n.TryGetProperty("children", out var children))
                    foreach (var c in children.EnumerateArray())
                    {
                        var child = CheckIndex(c.GetInt32(), _model.Nodes.Count, "node");
                        // A node already linked, or listed as its own child, is refused, so no
                        // node is given a second parent.
                        if (_model.Nodes[child].Parent >= 0 || child == i) throw new FormatException($"Node {child} has more than one parent.");
                        _model.Nodes[child].Parent = i;
                        _model.Nodes[i].Children.Add(child);
                    }
                i++;
            }
            // Names must be settled before ReadAnimation asks for node paths to bind its curves
            // to.
            MakeSiblingNamesUnique();
            var sceneRoots = SceneRoots();
            // A null result means the file has no scenes, and then every node without a parent is
            // a root. A scene with no node list gives an empty set instead, and the model gets no
            // roots.
            _model.RootNodes.AddRange(sceneRoots ?? Enumerable.Range(0, _model.Nodes.Count).Where(k => _model.Nodes[k].Parent < 0));
        }

        /// <summary>
        /// Root indices of the file's chosen scene, or of scene 0 when none is named; null when
        /// there is no scene at all.
        /// </summary>
        private IEnumerable<int>? SceneRoots()
        {
            if (!root.TryGetProperty("scenes", out var scenes) || scenes.GetArrayLength() == 0) return null;
            var index = root.TryGetProperty("scene", out var sc) ? sc.GetInt32() : 0;
            var scene = scenes[CheckIndex(index, scenes.GetArrayLength(), "scene")];
            return scene.TryGetProperty("nodes", out var ns) ? ns.EnumerateArray().Select(x => CheckIndex(x.GetInt32(), _model.Nodes.Count, "node")).ToList() : [];
        }

        /// <summary>
        /// Groups nodes by parent and name, leaves the first of each group alone and adds the node
        /// index to the rest. Two children "Arm" at indices 3 and 7 become "Arm" and "Arm_7".
        /// Replacing a node in its own slot keeps all indices valid.
        /// </summary>
        private void MakeSiblingNamesUnique()
        {
            var groups = _model.Nodes.Select((n, i) => (n, i)).GroupBy(x => (x.n.Parent, x.n.Name)).Where(g => g.Count() > 1);
            foreach (var g in groups)
                foreach (var (n, i) in g.Skip(1))
                    _model.Nodes[i] = n with { Name = $"{n.Name}_{i}" };
        }

        /// <summary>
        /// Adds each skin and hands its bind matrices to the meshes of the nodes that use it. The
        /// matrices are in the order of the joint list, which is also what the vertex joint numbers
        /// count in.
        /// </summary>
        private void ReadSkins()
        {
            if (!root.TryGetProperty("skins", out var skins)) return;
            var s = 0;
            foreach (var skin in skins.EnumerateArray())
            {
                var jointList = skin.GetProperty("joints").EnumerateArray().Select(j => CheckIndex(j.GetInt32(), _model.Nodes.Count, "joint")).ToArray();
                _model.Skins.Add(new ModelSkin(Str(skin, "name") ?? $"Skin{s}", jointList,
                    skin.TryGetProperty("skeleton", out var sk) ? sk.GetInt32() : -1));
                var bind = new Matrix4x4[jointList.Length];
                if (skin.TryGetProperty("inverseBindMatrices", out var ibm))
                {
                    var data = Floats(ibm.GetInt32(), out _);
                    // The matrices are mirrored like the nodes, so both stay in the same space.
                    // Too few numbers make the slice throw, which Load reports as a
                    // FormatException.
                    for (var j = 0; j < bind.Length; j++) bind[j] = Mirror(ReadMatrix(data.AsSpan(j * 16, 16)));
                }
                else
                {
                    // glTF takes absent inverse bind matrices as identity.
                    Array.Fill(bind, Matrix4x4.Identity);
                }
                foreach (var node in _model.Nodes.Where(n => n.Skin == s && n.Mesh >= 0)) _model.Meshes[node.Mesh].BindPoses = bind;
                s++;
            }
        }

        /// <summary>
        /// Builds one curve per component, such as localPosition.x, for each channel. Channels
        /// without a target node, with a path other than the three below, or with an unexpected
        /// component count are left out.
        /// </summary>
        private AnimationClip ReadAnimation(JsonElement a, int index)
        {
            var clip = new AnimationClip(Str(a, "name") is { Length: > 0 } n ? n : $"Animation{index}");
            var samplers = a.GetProperty("samplers");
            foreach (var ch in a.GetProperty("channels").EnumerateArray())
            {
                var target = ch.GetProperty("target");
                if (!target.TryGetProperty("node", out var nodeEl)) continue;
                var node = CheckIndex(nodeEl.GetInt32(), _model.Nodes.Count, "node");
                var path = target.GetProperty("path").GetString();
                var sampler = samplers[ch.GetProperty("sampler").GetInt32()];
                var times = Floats(sampler.GetProperty("input").GetInt32(), out _);
                var values = Floats(sampler.GetProperty("output").GetInt32(), out var components);
                var interpolation = Str(sampler, "interpolation") ?? "LINEAR";
                // Cubic spline output stores three values per key: in-tangent, value and
                // out-tangent.
                var stride = interpolation == "CUBICSPLINE" ? 3 : 1;
                // The signs repeat the conversion of ReadNodes, so animated values match the
                // resting pose: z of a position, x and y of a rotation.
                var (property, sign) = path switch
                {
                    "translation" => ("localPosition", new[] { 1f, 1f, -1f }),
                    "rotation" => ("localRotation", new[] { -1f, -1f, 1f, 1f }),
                    "scale" => ("localScale", new[] { 1f, 1f, 1f }),
                    _ => (null, Array.Empty<float>()),
                };
                if (property == null || components != sign.Length) continue;
                var keys = new float[times.Length][];
                for (var k = 0; k < times.Length; k++)
                {
                    // For cubic splines this picks the middle value and passes over the tangents.
                    // Key 2 of a three-component spline starts at (2 * 3 + 1) * 3 = 21.
                    var at = (k * stride + (stride == 3 ? 1 : 0)) * components;
                    if (at + components > values.Length) throw new FormatException($"Animation '{clip.Name}' has fewer values than key times.");
                    keys[k] = new float[components];
                    for (var c = 0; c < components; c++) keys[k][c] = values[at + c] * sign[c];
                }
                // Must come before the curves are made, since they take their points from these
                // keys.
                if (path == "rotation") KeepHemisphere(keys);
                var nodePath = _model.PathOf(node);
                string[] names = ["x", "y", "z", "w"];
                for (var c = 0; c < components; c++)
                {
                    var points = times.Select((t, k) => (t, keys[k][c])).ToArray();
                    // Only STEP holds its values; cubic splines are joined linearly through their
                    // key values.
                    var curve = interpolation == "STEP" ? AnimationCurve.Constant(points) : AnimationCurve.Linear(points);
                    clip.SetCurve(nodePath, "Transform", $"{property}.{names[c]}", curve);
                }
            }
            return clip;
        }

        /// <summary>
        /// A quaternion and its negative are the same rotation, but blending components between
        /// opposite signs swings the long way round. Each key is negated when its dot product with
        /// the previous, already adjusted key is negative: after (0,0,0,1), the key (0,0,0,-1)
        /// becomes (0,0,0,1).
        /// </summary>
        private static void KeepHemisphere(float[][] keys)
        {
            for (var k = 1; k < keys.Length; k++)
            {
                var dot = 0f;
                for (var c = 0; c < 4; c++) dot += keys[k][c] * keys[k - 1][c];
                if (dot < 0) for (var c = 0; c < 4; c++) keys[k][c] = -keys[k][c];
            }
        }

        private static Matrix4x4 ReadMatrix(JsonElement m)
        {
            var a = m.EnumerateArray().Select(x => x.GetSingle()).ToArray();
            if (a.Length != 16) throw new FormatException("A node matrix needs 16 numbers.");
            return ReadMatrix(a);
        }

        /// <summary>Column-major column-vector data read in order is the row-vector matrix.</summary>
        private static Matrix4x4 ReadMatrix(ReadOnlySpan<float> a) =>
            new(a[0], a[1], a[2], a[3], a[4], a[5], a[6], a[7], a[8], a[9], a[10], a[11], a[12], a[13], a[14], a[15]);

        private static readonly Matrix4x4 s_mirrorZ = Matrix4x4.CreateScale(1, 1, -1);

        /// <summary>
        /// Multiplying on both sides converts input and output alike: a translation of (1, 2, 3)
        /// becomes (1, 2, -3). The mirror is its own inverse, so products of mirrored matrices
        /// equal the mirrored product.
        /// </summary>
        private static Matrix4x4 Mirror(Matrix4x4 m) => s_mirrorZ * m * s_mirrorZ;

        private float[] Floats(int accessor, out int components)
        {
            var (data, comps) = ReadAccessor(accessor, asFloat: true);
            components = comps;
            return data;
        }

        /// <summary>
        /// Passing asFloat as false keeps raw integers even when the accessor is marked normalised.
        /// </summary>
        private int[] Ints(int accessor) => ReadAccessor(accessor, asFloat: false).Data.Select(f => (int)f).ToArray();

        /// <summary>
        /// Returns an accessor's elements as one flat float array, element i starting at i *
        /// components. Normalised integers are scaled to fractions only if asFloat is set: byte 255
        /// becomes 1, or stays 255 otherwise.
        /// </summary>
        private (float[] Data, int Components) ReadAccessor(int index, bool asFloat)
        {
            var accessors = root.GetProperty("accessors");
            var acc = accessors[CheckIndex(index, accessors.GetArrayLength(), "accessor")];
            var count = acc.GetProperty("count").GetInt32();
            var componentType = acc.GetProperty("componentType").GetInt32();
            var components = acc.GetProperty("type").GetString() switch
            {
                "SCALAR" => 1, "VEC2" => 2, "VEC3" => 3, "VEC4" => 4, "MAT4" => 16,
                var t => throw new FormatException($"Accessor {index} has unsupported type '{t}'."),
            };
            var size = componentType switch
            {
                5120 or 5121 => 1, 5122 or 5123 => 2, 5125 or 5126 => 4,
                _ => throw new FormatException($"Accessor {index} has unknown component type {componentType}."),
            };
            var normalized = acc.TryGetProperty("normalized", out var nz) && nz.GetBoolean();
            var result = new float[count * components];
            // An accessor without a buffer view counts as zeros, so the fresh array is returned
            // untouched.
            if (!acc.TryGetProperty("bufferView", out var bvEl)) return (result, components); // all zeros
            var views = root.GetProperty("bufferViews");
            var view = views[CheckIndex(bvEl.GetInt32(), views.GetArrayLength(), "buffer view")];
            // The two offsets add up: the view's place in the binary chunk and the accessor's
            // place in the view.
            var offset = (view.TryGetProperty("byteOffset", out var vo) ? vo.GetInt32() : 0) + (acc.TryGetProperty("byteOffset", out var ao) ? ao.GetInt32() : 0);
            // Without a stride the elements are packed, 12 bytes for three floats. Interleaved
            // data gives a larger step.
            var stride = view.TryGetProperty("byteStride", out var bs) ? bs.GetInt32() : components * size;
            var viewEnd = (view.TryGetProperty("byteOffset", out var vo2) ? vo2.GetInt32() : 0) + view.GetProperty("byteLength").GetInt32();
            // The last element needs only its own bytes, not a full stride. Three elements of 12
            // bytes at stride 32 end at 2 * 32 + 12 = 76. The limit is the view's end or the
            // chunk's, whichever comes first.
            if (count > 0 && (offset + (count - 1) * stride + components * size > Math.Min(viewEnd, bin.Length)))
                throw new FormatException($"Accessor {index} reads past the end of its buffer.");
            var span = bin.AsSpan();
            for (var i = 0; i < count; i++)
            {
                for (var c = 0; c < components; c++)
                {
                    var at = offset + i * stride + c * size;
                    float v = componentType switch
                    {
                        5126 => BinaryPrimitives.ReadSingleLittleEndian(span[at..]),
                        5125 => BinaryPrimitives.ReadUInt32LittleEndian(span[at..]),
                        5123 => BinaryPrimitives.ReadUInt16LittleEndian(span[at..]) / (normalized && asFloat ? 65535f : 1f),
                        5122 => BinaryPrimitives.ReadInt16LittleEndian(span[at..]) / (normalized && asFloat ? 32767f : 1f),
                        5121 => span[at] / (normalized && asFloat ? 255f : 1f),
                        _ => (sbyte)span[at] / (normalized && asFloat ? 127f : 1f),
                    };
                    result[i * components + c] = v;
                }
            }
            return (result, components);
        }

        /// <summary>
        /// Guards references between parts of the JSON and returns the index, so it can wrap an
        /// expression. The cast makes -1 a huge number, which fails the same comparison as an index
        /// that is too large.
        /// </summary>
        private static int CheckIndex(int index, int count, string what) =>
            (uint)index < (uint)count ? index : throw new FormatException($"Reference to {what} {index}, but there are only {count}.");

        /// <summary>
        /// A missing key and a value that is not a string both give null, which lets callers supply
        /// a default with ??.
        /// </summary>
        private static string? Str(JsonElement e, string key) =>
            e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
    }
}
