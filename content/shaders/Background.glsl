// A calm, dotted gradient from the top of the screen to its bottom. It fills the screen behind everything else,
// wherever its unit quad stands.

#include "Color"

VARYING vec2 v_Screen;
VARYING vec3 v_Color;

#ifdef VERTEX
layout(location = 0) in vec3 a_Position;

uniform vec4 _ColorGradientBright = vec4(1.0);
uniform vec4 _ColorGradientDark = vec4(1.0);

const float FARTHEST = 0.99999;
const vec2 DOTS_ON_SCREEN = vec2(5.625, 10.0);

void main() {
    vec2 corner = sign(a_Position.xy);
    gl_Position = vec4(corner, FARTHEST, 1.0);
    v_Screen = (corner * 0.5 + 0.5) * DOTS_ON_SCREEN;
    v_Color = toSrgb(corner.y > 0.0 ? _ColorGradientBright.rgb : _ColorGradientDark.rgb);
}
#endif

#ifdef FRAGMENT
uniform float _Dots = 0.1;

out vec4 o_Color;

void main() {
    vec2 cell = fract(v_Screen + vec2(0.5 * floor(v_Screen.y) + 0.69, 0.0)) - 0.5;
    float dotted = 1.0 - smoothstep(0.15, 0.165, length(cell));
    o_Color = vec4(mix(v_Color, vec3(1.0), dotted * _Dots), 1.0);
}
#endif
