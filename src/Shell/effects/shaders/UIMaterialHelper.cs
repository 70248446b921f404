/*
 * Drives shader parameters of one image from serialized fields, in three slots that each hold a
 * type, a name and one value per type. Update spends its first run on setup, swapping the image
 * onto a private material, and from the next run on writes the slots through Apply. The material
 * is read from the image again on each run, so the values go to whatever it draws with then.
 * OnDestroy undoes the swap.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Mathematics;
using Engine.Serialization;

namespace GameSpace;

/// <summary>
/// Writes up to three authored parameters to the node's image every frame. On its first frame it gives the image
/// its own copy of its material (made once, destroyed with the helper, which puts the original back).
/// </summary>
public sealed class UIMaterialHelper : Behaviour
{
    private Material? _copy;
    private Material? _original;

    [Serialized] public int Count = 1;
    [Serialized] public PropType propType = PropType.Texture;
    [Serialized] public string propName = "_MainTex";
    [Serialized] public Color colorValue = Color.White;
    [Serialized] public Vector4 vectorValue;
    [Serialized] public float floatValue;
    [Serialized] public PropType propType1 = PropType.Texture;
    [Serialized] public string propName1 = "_MainTex";
    [Serialized] public Color colorValue1 = Color.White;
    [Serialized] public Vector4 vectorValue1;
    [Serialized] public float floatValue1;
    [Serialized] public PropType propType2 = PropType.Texture;
    [Serialized] public string propName2 = "_MainTex";
    [Serialized] public Color colorValue2 = Color.White;
    [Serialized] public Vector4 vectorValue2;
    [Serialized] public float floatValue2;
    public UGF_Image? m_UGF_Image;
    public bool init;

    /// <summary>The image's drawn material, the image being looked up first when not yet known.</summary>
    public Material? m_Material => (m_UGF_Image ??= GetComponent<UGF_Image>())?.Material;

    protected override void Update()
    {
        if (!init)
        {
            m_UGF_Image ??= GetComponent<UGF_Image>();
            if (_copy is null && m_UGF_Image?.Material is { } material)
            {
                _original = material;
                _copy = new Material(material);
                m_UGF_Image.Material = _copy;
            }
            // Set even when no image or material was found, so the copy is attempted only once.
            init = true;
            return;
        }
        if (m_Material is not { } drawn) return;
        Apply(drawn, propType, propName, colorValue, vectorValue, floatValue);
        // The first slot is written whatever Count holds; 2 adds the second and 3 or more the
        // third.
        if (Count >= 2) Apply(drawn, propType1, propName1, colorValue1, vectorValue1, floatValue1);
        if (Count >= 3) Apply(drawn, propType2, propName2, colorValue2, vectorValue2, floatValue2);
    }

    protected override void OnDestroy()
    {
        if (_copy is null) return;
        // The original goes back only while the image still draws with the copy, so a material
        // assigned since then stays; an original already destroyed leaves null.
        if (m_UGF_Image is { IsAlive: true } image && ReferenceEquals(image.Material, _copy))
            image.Material = _original is { IsAlive: true } ? _original : null;
        Destroy(_copy);
        _copy = null;
    }

    private static void Apply(Material material, PropType type, string name, Color color, Vector4 vector, float value)
    {
        // Range is written as a float; Texture, the default type, matches no case and writes
        // nothing.
        switch (type)
        {
            case PropType.Float or PropType.Range: material.SetFloat(name, value); break;
            case PropType.Vector: material.SetVector(name, vector); break;
            case PropType.Color: material.SetColor(name, color); break;
        }
    }
}
