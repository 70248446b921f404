#version 330
layout(location = 0) in vec3 a_position;
layout(location = 1) in vec4 a_color;
layout(location = 2) in vec2 a_uv0;
layout(location = 3) in vec2 a_uv1;
layout(location = 4) in vec2 a_uv2;
layout(location = 5) in vec2 a_uv3;

uniform mat4 u_viewProjection;
// 1 while the texture holds colour premultiplied by alpha (render textures): the tint is premultiplied to match.
uniform float u_premultiplied;

out vec4 v_color;
out vec2 v_uv0;
#ifdef EXTRA_UVS
out vec2 v_uv1;
out vec2 v_uv2;
out vec2 v_uv3;
#endif

void main()
{
    v_color = u_premultiplied > 0.5 ? vec4(a_color.rgb * a_color.a, a_color.a) : a_color;
    v_uv0 = a_uv0;
#ifdef EXTRA_UVS
    v_uv1 = a_uv1;
    v_uv2 = a_uv2;
    v_uv3 = a_uv3;
#endif
    gl_Position = u_viewProjection * vec4(a_position, 1.0);
}
