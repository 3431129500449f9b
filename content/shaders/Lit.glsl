// The standard surface.

#include "Lighting"

#ifdef VERTEX
void main() {
    emitVertex(a_Position, a_Normal, a_Color);
}
#endif

#ifdef FRAGMENT
uniform float _Gloss = 0.0;
uniform float _Metal = 0.0;
uniform vec4 _Emission = vec4(0.0);

// A flat colour laid over the lit surface, as strongly as its power says.
uniform vec4 _OverlapedColor = vec4(1.0);
uniform float _OverlapedPower = 0.0;

void main() {
    vec4 color = surfaceColor();
    vec3 light = shade(color.rgb, _Gloss, _Metal) + _Emission.rgb;
    emitColor(mix(light, _OverlapedColor.rgb, _OverlapedPower), color.a);
}
#endif
