#version 330
// A rising flow: the picture is revealed from the bottom up to Vector1_30D29D1B (0..1 of its height),
// with a bright band at the rising edge and stripes streaming upwards inside.
in vec4 v_color;
in vec2 v_uv0;

uniform sampler2D _MainTex;
uniform float Vector1_30D29D1B;
uniform vec4 _FlowColor;
uniform float u_time;

out vec4 fragColor;

void main()
{
    vec4 c = texture(_MainTex, v_uv0) * v_color;
    float level = Vector1_30D29D1B;
    if (v_uv0.y > level) discard;
    float band = 1.0 - smoothstep(0.0, 0.08, level - v_uv0.y);
    float stripes = 0.5 + 0.5 * sin(v_uv0.y * 40.0 - u_time * 6.0);
    c.rgb = mix(c.rgb, _FlowColor.rgb, clamp(band + stripes * 0.15, 0.0, 1.0));
    fragColor = c;
}
