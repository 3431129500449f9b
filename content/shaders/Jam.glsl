// The jam that gathers on a finished topping: fifty small pieces, each swelling into a glossy blob in its turn.
// A piece's number rides in its colour's alpha; its entry in "scales" counts down to the moment it is full.

#include "JamSurface"

#ifdef VERTEX
uniform float scales[COPIES];

void main() {
    int copy = copyNumber();
    float grown = smoothstep(1.0, 0.0, scales[copy]);

    // Corners pushed out along their slanted normals round the little box into a blob.
    float swell = 0.07 * grown * (1.0 + 0.35 * sin(float(copy) * 2.1));
    vec3 position = a_Position + a_Normal * swell;
    emitVertex(position, a_Normal, vec4(a_Color.rgb, 1.0));
    if (grown < 0.02)
        gl_Position = vec4(0.0);
}
#endif

#ifdef FRAGMENT
void main() {
    emitColor(jamLight(), 1.0);
}
#endif
