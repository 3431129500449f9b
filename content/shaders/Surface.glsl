// What every shader for meshes shares.
//
// A shader is one file, compiled once with VERTEX and once with FRAGMENT defined. Uniforms named u_... come from the
// renderer. Every other uniform is the material's property of that name (colours arrive linear), and keeps the value
// that it is declared with when the material has none.

#include "Color"

VARYING vec3 v_Position;
VARYING vec2 v_Uv;
VARYING vec3 v_Shadow;

// Taken from inside the triangle, or thin ones would sparkle at smoothed edges.
centroid VARYING vec3 v_Normal;
centroid VARYING vec4 v_Color;

#ifdef VERTEX
layout(location = 0) in vec3 a_Position;
layout(location = 1) in vec2 a_Uv;
layout(location = 2) in vec4 a_Color;
layout(location = 3) in vec3 a_Normal;

uniform mat4 u_LocalToWorld;
uniform mat4 u_NormalToWorld;
uniform mat4 u_WorldToClip;
uniform mat4 u_WorldToShadow;

// Hands on a vertex, given in the mesh's own space with an sRGB colour.
void emitVertex(vec3 position, vec3 normal, vec4 color) {
    vec4 world = u_LocalToWorld * vec4(position, 1.0);
    gl_Position = u_WorldToClip * world;
    v_Position = world.xyz;
    v_Normal = normalize(mat3(u_NormalToWorld) * normal);
    v_Uv = a_Uv;
    v_Color = vec4(toLinear(color.rgb), color.a);

    // Looked up a little off the surface, which would otherwise speckle itself with its own shadow.
    const float LIFT = 0.0055;
    vec3 lift = normalize(mat3(u_WorldToShadow) * v_Normal) * LIFT;
    v_Shadow = ((u_WorldToShadow * world).xyz + lift) * 0.5 + 0.5;
}
#endif

#ifdef FRAGMENT
uniform vec4 _Color = vec4(1.0);
uniform vec4 _MainColor = vec4(1.0);
uniform sampler2D _MainTex;
uniform vec4 u_Tint;

out vec4 o_Color;

vec4 surfaceColor() {
    vec4 color = v_Color * _Color * _MainColor * u_Tint;
#ifdef TEXTURED
    // Textures are stored multiplied by their alpha.
    vec4 texel = texture(_MainTex, v_Uv);
    color *= vec4(toLinear(texel.rgb / max(texel.a, 0.004)), texel.a);
#endif
    return color;
}

void emitColor(vec3 light, float alpha) {
    o_Color = vec4(toSrgb(light), 1.0) * alpha;
}
#endif
