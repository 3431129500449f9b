// A tinted picture.

#include "Quad"

#ifdef VERTEX
void main() {
    emitVertex();
}
#endif

#ifdef FRAGMENT
void main() {
    emitColor(quadTexel());
}
#endif
