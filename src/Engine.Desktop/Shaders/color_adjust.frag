#version 330
// Brightness scales, saturation blends from grey, contrast stretches around mid grey; 1 leaves each unchanged.
in vec4 v_color;
in vec2 v_uv0;

uniform sampler2D _MainTex;
uniform float _Brightness;
uniform float _Saturation;
uniform float _Contrast;

out vec4 fragColor;

void main()
{
    vec4 c = texture(_MainTex, v_uv0) * v_color;
    vec3 rgb = c.rgb * _Brightness;
    float luminance = dot(rgb, vec3(0.299, 0.587, 0.114));
    rgb = mix(vec3(luminance), rgb, _Saturation);
    rgb = (rgb - 0.5) * _Contrast + 0.5;
    fragColor = vec4(clamp(rgb, 0.0, 1.0), c.a);
}
