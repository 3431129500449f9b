// Glyphs from a distance field, with an edge one pixel wide at any scale.

#include "Quad"

#ifdef VERTEX
void main() {
    emitVertex();
}
#endif

#ifdef FRAGMENT
// The field runs from 0 to 1 over twice DistanceField.Reach.
const float FIELD_PER_TEXEL = 1.0 / 28.0;

void main() {
    // The field's own slope would do in theory, but eight bits make it noisy and it is flat in narrow gaps.
    vec2 texel = v_Uv * vec2(textureSize(u_Texture, 0));
    float texelsPerPixel = 0.5 * (length(dFdx(texel)) + length(dFdy(texel)));

    // The upper limit keeps the corners of a tiny glyph's quad clear.
    float softness = clamp(texelsPerPixel * FIELD_PER_TEXEL, 1e-4, 2.0 * v_Edge);
    emitColor(vec4(clamp((quadTexel().a - v_Edge) / softness + 0.5, 0.0, 1.0)));
}
#endif
