#version 330
// A health bar: the part left of _Health / _MaximumHealth (along u) is filled, tinted from red (empty)
// to green (full); the rest is dimmed.
in vec4 v_color;
in vec2 v_uv0;

uniform sampler2D _MainTex;
uniform float _Health;
uniform float _MaximumHealth;

out vec4 fragColor;

void main()
{
    vec4 c = texture(_MainTex, v_uv0) * v_color;
    float fill = clamp(_Health / max(_MaximumHealth, 0.00001), 0.0, 1.0);
    vec3 tint = mix(vec3(0.9, 0.15, 0.1), vec3(0.2, 0.85, 0.25), fill);
    c.rgb *= v_uv0.x <= fill ? tint : vec3(0.18);
    fragColor = c;
}
