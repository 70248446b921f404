#version 330
// Outlined glyphs: quads arrive enlarged by the outline width, uv1 and uv2 hold the glyph's own
// texture rectangle; coverage outside it is empty, and the outline is the coverage found within
// _OutlineWidth texels around each pixel.
in vec4 v_color;
in vec2 v_uv0;
in vec2 v_uv1;
in vec2 v_uv2;

uniform sampler2D _MainTex;
uniform float _OutlineWidth;
uniform vec4 _OutlineColor;

out vec4 fragColor;

vec2 rectMin;
vec2 rectMax;

float coverage(vec2 uv)
{
    if (any(lessThan(uv, rectMin)) || any(greaterThan(uv, rectMax))) return 0.0;
    return texture(_MainTex, uv).a;
}

void main()
{
    bool hasRect = all(greaterThan(v_uv2, v_uv1));
    rectMin = hasRect ? v_uv1 : vec2(0.0);
    rectMax = hasRect ? v_uv2 : vec2(1.0);
    vec2 texel = 1.0 / vec2(textureSize(_MainTex, 0));
    float glyph = coverage(v_uv0);
    float ring = 0.0;
    for (int i = 0; i < 12; i++)
    {
        float angle = 6.2831853 * float(i) / 12.0;
        ring = max(ring, coverage(v_uv0 + vec2(cos(angle), sin(angle)) * texel * _OutlineWidth));
    }
    vec3 rgb = mix(_OutlineColor.rgb, v_color.rgb, glyph);
    float alpha = max(glyph * v_color.a, ring * _OutlineColor.a * v_color.a);
    fragColor = vec4(rgb, alpha);
}
