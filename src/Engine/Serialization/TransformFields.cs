/*
 * Gives transforms their own field layout in place of the stored members TypeModel would list.
 * NodeTreeWriter calls Write; NodeTreeReader calls Read while it creates the node, ahead of the
 * other components' members, which works because no value here is a reference. Both methods must
 * agree on the key names and on the RectTransform test.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Core;

namespace Engine.Serialization;

/// <summary>The stored placement of a node: local position, rotation, scale; for UI rects the rect fields instead of the position.</summary>
internal static class TransformFields
{
    public static JsonObject Write(Transform t)
    {
        var o = new JsonObject();
        // The codec calls this only for EngineObject values, and none are passed here.
        Func<EngineObject, JsonNode?> noRefs = _ => null;
        if (t is RectTransform rt)
        {
            o["AnchorMin"] = ValueCodec.Write(typeof(Vector2), rt.AnchorMin, noRefs);
            o["AnchorMax"] = ValueCodec.Write(typeof(Vector2), rt.AnchorMax, noRefs);
            o["Pivot"] = ValueCodec.Write(typeof(Vector2), rt.Pivot, noRefs);
            o["SizeDelta"] = ValueCodec.Write(typeof(Vector2), rt.SizeDelta, noRefs);
            o["AnchoredPosition"] = ValueCodec.Write(typeof(Vector3), rt.AnchoredPosition3D, noRefs);
        }
        else
        {
            o["LocalPosition"] = ValueCodec.Write(typeof(Vector3), t.LocalPosition, noRefs);
        }
        o["LocalRotation"] = ValueCodec.Write(typeof(Quaternion), t.LocalRotation, noRefs);
        o["LocalScale"] = ValueCodec.Write(typeof(Vector3), t.LocalScale, noRefs);
        return o;
    }

    public static void Read(Transform t, JsonObject o, string path)
    {
        // A missing or null key yields the fallback, which the calls below pass as the current
        // value, so a partial object changes only what it names: LocalScale alone leaves position
        // and rotation as they were.
        T Get<T>(string name, T fallback) =>
            o[name] is { } node ? (T)ValueCodec.Read(typeof(T), node, $"{path}.{name}", (_, _, p) => throw new SerializationException($"{p}: references are not allowed here"))! : fallback;

        if (t is RectTransform rt)
        {
            rt.AnchorMin = Get("AnchorMin", rt.AnchorMin);
            rt.AnchorMax = Get("AnchorMax", rt.AnchorMax);
            rt.Pivot = Get("Pivot", rt.Pivot);
            rt.SizeDelta = Get("SizeDelta", rt.SizeDelta);
            rt.AnchoredPosition3D = Get("AnchoredPosition", rt.AnchoredPosition3D);
        }
        else
        {
            t.LocalPosition = Get("LocalPosition", t.LocalPosition);
        }
        t.LocalRotation = Get("LocalRotation", t.LocalRotation);
        t.LocalScale = Get("LocalScale", t.LocalScale);
    }
}
