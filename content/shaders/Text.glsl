// Glyphs from a distance field, with an edge one pixel wide at any scale.

#include "Quad"

#ifdef VERTEX
void main() {
    emitVertex();
}
#endif

#ifdef FRAGMENT
void main() {
    float field = quadTexel().a;
    float perPixel = max(length(vec2(dFdx(field), dFdy(field))), 1e-4);
    emitColor(vec4(clamp((field - v_Edge) / perPixel + 0.5, 0.0, 1.0)));
}
#endif
