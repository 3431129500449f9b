// The jam falling from the jar: fifty drops over a small area, each dropping once from the jar's mouth onto the
// topping. A drop's number rides in its colour's alpha and its place over the area in its texture coordinate; its entry
// in "heights" falls steadily from where it waits above the mouth.

#include "JamSurface"

// From just under the jar's mouth to the topping, measured from the stream's origin one unit above the belt.
const float TOP = 0.55;
const float FALL = 1.1;

#ifdef VERTEX
uniform float heights[COPIES];

void main() {
    int copy = copyNumber();
    float fallen = heights[copy];
    float y = TOP + fallen;

    // Drawn out as it falls, plump as it lands.
    float stretch = mix(2.2, 1.0, smoothstep(-0.3, -0.5, y));
    vec3 drop = (a_Position * 0.3 + a_Normal * 0.07) * vec3(1.0, stretch, 1.0);
    vec3 position = drop + vec3(a_Uv.x * 0.6, y, a_Uv.y * 0.6);
    emitVertex(position, a_Normal, vec4(a_Color.rgb, 1.0));
    if (fallen > 0.0 || fallen < -FALL)
        gl_Position = vec4(0.0);
}
#endif

#ifdef FRAGMENT
void main() {
    emitColor(jamLight(), 1.0);
}
#endif
