// What the two jam shaders share: fifty copies of one small piece, each numbered by its colour's alpha, lit glossy.

#include "Lighting"

const int COPIES = 50;

#ifdef VERTEX
int copyNumber() {
    return int(a_Color.a * float(COPIES - 1) + 0.5);
}
#endif

#ifdef FRAGMENT
const float JAM_GLOSS = 0.85;

vec3 jamLight() {
    return shade(surfaceColor().rgb, JAM_GLOSS, 0.0);
}
#endif
