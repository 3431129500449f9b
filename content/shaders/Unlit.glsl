// A surface that shows its colours as they are.

#include "Surface"

#ifdef VERTEX
void main() {
    emitVertex(a_Position, a_Normal, a_Color);
}
#endif

#ifdef FRAGMENT
void main() {
    vec4 color = surfaceColor();
    emitColor(color.rgb, color.a);
}
#endif
