// What every shader for quads shares. Quads are not lit, so their colours stay sRGB. Colours and textures are
// multiplied by their alpha.

VARYING vec2 v_Uv;
VARYING vec4 v_Color;
VARYING float v_Edge;

#ifdef VERTEX
layout(location = 0) in vec3 a_Position;
layout(location = 1) in vec2 a_Uv;
layout(location = 2) in vec4 a_Color;
layout(location = 3) in float a_Edge;

uniform mat4 u_WorldToClip;

void emitVertex() {
    gl_Position = u_WorldToClip * vec4(a_Position, 1.0);
    v_Uv = a_Uv;
    v_Color = vec4(a_Color.rgb, 1.0) * a_Color.a;
    v_Edge = a_Edge;
}
#endif

#ifdef FRAGMENT
uniform sampler2D u_Texture;

out vec4 o_Color;

vec4 quadTexel() {
#ifdef TEXTURED
    return texture(u_Texture, v_Uv);
#else
    return vec4(1.0);
#endif
}

// As a mask's shape, only the picture's own outline counts, however faint its tint.
void emitColor(vec4 picture) {
#ifdef MASK
    if (picture.a < 0.5)
        discard;
#endif
    o_Color = picture * v_Color;
}
#endif
