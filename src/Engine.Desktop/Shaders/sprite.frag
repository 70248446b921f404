#version 330
// Textured, vertex-coloured sprites and UI, with optional effects compiled in as variants:
// inner outline, glow, dissolve fade and greyscale (applied in that order, so greyscale stays grey).
in vec4 v_color;
in vec2 v_uv0;

uniform sampler2D _MainTex;

#ifdef INNER_OUTLINE_ON
uniform float _InnerOutlineThickness;
uniform float _InnerOutlineAlpha;
uniform float _InnerOutlineGlow;
uniform vec4 _InnerOutlineColor;
#endif
#ifdef GLOW_ON
uniform float _Glow;
uniform vec4 _GlowColor;
#endif
#ifdef FADE_ON
uniform float _FadeAmount;
uniform sampler2D _FadeTex;
uniform vec4 _FadeBurnColor;
#endif
#ifdef GREYSCALE_ON
uniform float _GreyscaleLuminosity;
#endif

out vec4 fragColor;

void main()
{
    vec4 c = texture(_MainTex, v_uv0) * v_color;

#ifdef INNER_OUTLINE_ON
    vec2 d = max(_InnerOutlineThickness, 1.0) / vec2(textureSize(_MainTex, 0));
    float around = min(
        min(texture(_MainTex, v_uv0 + vec2(d.x, 0.0)).a, texture(_MainTex, v_uv0 - vec2(d.x, 0.0)).a),
        min(texture(_MainTex, v_uv0 + vec2(0.0, d.y)).a, texture(_MainTex, v_uv0 - vec2(0.0, d.y)).a));
    float edge = clamp(c.a - around * v_color.a, 0.0, 1.0) * _InnerOutlineAlpha;
    c.rgb = mix(c.rgb, _InnerOutlineColor.rgb * _InnerOutlineGlow, clamp(edge, 0.0, 1.0));
#endif

#ifdef GLOW_ON
    c.rgb += _GlowColor.rgb * _Glow * c.a;
#endif

#ifdef FADE_ON
    float noise = texture(_FadeTex, v_uv0).r * 0.999;
    float left = _FadeAmount - noise;
    if (left < 0.0) discard;
    float burn = (1.0 - smoothstep(0.0, 0.08, left)) * step(_FadeAmount, 0.999);
    c.rgb = mix(c.rgb, _FadeBurnColor.rgb, burn);
#endif

#ifdef GREYSCALE_ON
    float luminance = dot(c.rgb, vec3(0.299, 0.587, 0.114));
    c.rgb = vec3(clamp(luminance + _GreyscaleLuminosity, 0.0, 1.0));
#endif

    fragColor = c;
}
